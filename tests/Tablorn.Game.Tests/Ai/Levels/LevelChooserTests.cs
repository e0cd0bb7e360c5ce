/*
 * Checks how an opponent's strength is chosen from the player's level, the club's history, the
 * configured bands and a draw out of 1000. Chooser saves the player and the bands first and then
 * builds the object under test; a test calls Choose with a fixed draw and reads the level and the
 * top flag. Separate tests cover play without bands, all-in series and a forced level, which
 * overrides the rest.
 */
using Tablorn.Game.Ai.Levels;
using Tablorn.Game.App.Diagnostics;

namespace Tablorn.Game.Tests.Ai.Levels;

public sealed class LevelChooserTests : ShellTest
{
    /// <summary>
    /// The shares add up to 0.2, 0.5, 0.625, 0.75 and 0.9, so draws to 200 give the first level, to
    /// 500 the second, and 751 to 900 the last. Upper limits are inclusive, which is why 200 and
    /// 201 differ. The top flag follows the draw for a beginner, who gets SuperStupid with it set,
    /// but a first game's step down from God to Crazy clears it.
    /// </summary>
    [Theory]
    [InlineData(5, 1, 200, AILevel.Stupid, false)]
    [InlineData(5, 1, 201, AILevel.Normal, false)]
    [InlineData(5, 1, 900, AILevel.God, true)]
    [InlineData(5, 1, 901, AILevel.Normal, false)] // Beyond the last band.
    [InlineData(5, 0, 200, AILevel.SuperStupid, false)] // The first game in a club is a level easier.
    [InlineData(5, 0, 900, AILevel.Crazy, false)]
    [InlineData(2, 1, 900, AILevel.SuperStupid, true)] // A beginner never meets the drawn level.
    [InlineData(1, 1, 200, AILevel.Normal, false)]
    [InlineData(40, 1, 900, AILevel.Normal, false)] // No band holds this player.
    public void The_draw_picks_a_band_and_newcomers_are_spared(
        int userLevel,
        int games,
        int draw,
        AILevel level,
        bool isTop
    )
    {
        var chooser = Chooser(
            userLevel,
            new() { id = ClubIds.First, battle_times = games },
            Band(1, 30, 0.2, 0.3, 0.125, 0.125, 0.15)
        );

        chooser.Choose(draw);

        Assert.Equal((level, isTop), (chooser.Level, chooser.IS_CURRENT_TOP_AI));
    }

    /// <summary>
    /// With no bands saved the draw has no say: the same draw of 1 gives three different levels.
    /// </summary>
    [Theory]
    [InlineData(3, AILevel.Stupid)]
    [InlineData(21, AILevel.Crazy)]
    [InlineData(26, AILevel.God)]
    public void Without_bands_the_players_level_decides(int userLevel, AILevel level)
    {
        var chooser = Chooser(userLevel, new());

        chooser.Choose(1);

        Assert.Equal(level, chooser.Level);
    }

    /// <summary>
    /// Here the round picks the band, not the player's level: level 5 lies in the band 1 to 9, yet
    /// the second round uses the band 10 to 99.
    /// </summary>
    [Theory]
    [InlineData(2, 1, AILevel.Great)]
    [InlineData(2, 2, AILevel.Crazy)]
    [InlineData(1, 1, AILevel.Normal)] // Too few bands for the first round.
    public void An_all_in_series_gets_harder_after_its_first_round(int bandCount, int round, AILevel level)
    {
        // One save without clearing moves the series on to round 2, the highest used here. It has
        // to come before Choose.
        if (round > 1)
            Saves.SavePvpAllInRound(clear: false);
        // Each band puts its whole share on one level, so the level that comes out tells which
        // band was used, whatever the draw.
        CoinMarketWinRateControlModel[] bands = [Band(1, 9, 0, 0, 1, 0, 0), Band(10, 99, 0, 0, 0, 1, 0)];
        var chooser = Chooser(
            5,
            new()
            {
                id = ClubIds.First,
                is_all_in = 1,
                battle_times = 1,
            },
            bands[..bandCount]
        );

        chooser.Choose(500);

        Assert.Equal(level, chooser.Level);
    }

    /// <summary>
    /// The top flag goes with the forced level: 6 sets it even at draw 901, and 1 leaves it unset
    /// at draw 900, which would have set it otherwise.
    /// </summary>
    [Theory]
    [InlineData(6, 2, 200, AILevel.God, true)] // Even a beginner, whom the draw spares.
    [InlineData(6, 40, 901, AILevel.God, true)]
    [InlineData(1, 26, 900, AILevel.SuperStupid, false)]
    [InlineData(4, 5, 200, AILevel.Great, false)]
    public void A_forced_level_wins_over_the_draw_and_the_players_level(
        int forced,
        int userLevel,
        int draw,
        AILevel level,
        bool isTop
    )
    {
        var chooser = Chooser(
            userLevel,
            new() { id = ClubIds.First, battle_times = 1 },
            Band(1, 30, 0.2, 0.3, 0.125, 0.125, 0.15)
        );
        // Has to be set before Choose is called.
        GMController.instance.curAILevel = forced;

        chooser.Choose(draw);

        Assert.Equal((level, isTop), (chooser.Level, chooser.IS_CURRENT_TOP_AI));
    }

    /// <summary>
    /// Passing no bands saves an empty list, which is the case without bands.
    /// </summary>
    private static LevelChooser Chooser(
        int userLevel,
        CoinsMarketModel club,
        params CoinMarketWinRateControlModel[] bands
    )
    {
        Saves.SaveUserInfo(new UserModel { user_id = 2, lv = userLevel });
        Saves.SaveCKAIConfigs([.. bands]);
        return new LevelChooser(club);
    }

    /// <summary>
    /// Shares are fractions of one, in order from the weakest level, Stupid, to God. Five are
    /// needed: fewer would throw on the index.
    /// </summary>
    private static CoinMarketWinRateControlModel Band(int low, int high, params double[] shares) =>
        new()
        {
            low_lv = low,
            high_lv = high,
            rate_control = new()
            {
                LevelPercent1 = shares[0],
                LevelPercent2 = shares[1],
                LevelPercent3 = shares[2],
                LevelPercent4 = shares[3],
                LevelPercent5 = shares[4],
            },
        };
}
