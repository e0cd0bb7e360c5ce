/*
 * Checks how a finished match is booked and how a computer opponent is fitted to the player and
 * club. A settlement compares new totals with the saved user, so each test saves a user before it
 * calls getSettlementData.
 */
using Tablorn.Game.Modes.LevelUp;
using Tablorn.Protocol.Shop;

namespace Tablorn.Game.Tests.App.Utilities;

public sealed class SettlementTests : ShellTest
{
    [Theory]
    [InlineData(4, 3)]
    [InlineData(5, 5)]
    public void A_settlement_becomes_gains_and_waits_longer_for_a_level_up(int level, double seconds)
    {
        var isComplete = false;
        var totals = new CoinsMarketExpendModel
        {
            coins = 1100,
            exp = 70,
            lv = level,
        };

        Saves.SaveUserInfo(
            new()
            {
                coins = 1000,
                exp = 50,
                lv = 4,
            }
        );

        // Gains are the totals less the saved values, 1100 - 1000 coins and 70 - 50 exp, and the
        // totals then replace what was saved.
        var gains = UtilMethod.instance.getSettlementData(totals, () => isComplete = true);

        var saved = User;
        Assert.Equal((100, 20), (gains.coins, gains.exp));
        Assert.Equal((1100, 70, level), (saved.coins, saved.exp, saved.lv));
        Game.Wait(1);
        Assert.Equal(level > 4, UILayer.instance.existPanel(LevelUpDialogScript.PanelName));
        // Together with the second above, this stops 0.1 seconds short of the expected delay, and
        // the next wait ends 0.1 past it.
        Game.Wait(seconds - 1.1);
        Assert.False(isComplete);
        Game.Wait(0.2);
        Assert.True(isComplete);
    }

    [Fact]
    public void A_losers_totals_are_not_raised_by_the_rewards_that_they_include()
    {
        var totals = new CoinsMarketExpendModel
        {
            coins = 1200,
            reward_list = [new() { type = MallConstants.REWARD_TYPE_COINS, value = 200 }],
        };

        Saves.SaveUserInfo(new() { coins = 1000 });

        var gains = UtilMethod.instance.getSettlementData(totals, () => { });

        // The reward of 200 is already in the total of 1200. Adding it again would give 1400.
        Assert.Equal((200, 1200), (gains.coins, User.coins));
    }

    /// <summary>
    /// Levels run from two below the player to three above, but not under 1 or under the club's
    /// minimum: for player 10 and club 12, only 12 and 13 remain. 200 draws make each possible
    /// level turn up.
    /// </summary>
    [Theory]
    [InlineData(1, 0, new[] { 1, 2, 3, 4 })]
    [InlineData(10, 12, new[] { 12, 13 })]
    [InlineData(10, 1, new[] { 8, 9, 10, 11, 12, 13 })]
    public void An_opponent_is_near_the_players_level_and_fit_for_the_club(int player, int club, int[] levels) =>
        Assert.Equal(
            levels,
            Enumerable.Range(0, 200).Select(_ => UtilMethod.instance.GenerateAIevel(player, club)).Distinct().Order()
        );

    /// <summary>
    /// Club 10102 accepts level 1 but not 3, so a cache of 3 and 5 falls back to the Beginner Cue.
    /// </summary>
    [Theory]
    [InlineData(10102, new[] { 1, 3, 5 }, "Level 1")]
    [InlineData(10101, new[] { 2, 3 }, "Level 2")]
    [InlineData(10102, new[] { 3, 5 }, "Beginner Cue")]
    public void An_opponents_cue_is_no_better_than_the_club_allows(int club, int[] cached, string name)
    {
        Saves.SaveCacheCue(new() { data = [.. cached.Select(lv => new CueModel { lv = lv, name = $"Level {lv}" })] });

        Assert.Equal(name, UtilMethod.instance.GenerateAICue(new() { id = club }).name);
    }
}
