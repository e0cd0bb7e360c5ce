/*
 * Checks the arithmetic of a level's result: stars, total score, charges, gift boxes and a level
 * passed at once. The tests set the shared level's counters directly, mostly through Start, and no
 * table is opened. Totals use the real formulas, while gift boxes depend on the saved level list
 * and the saved clears.
 */
using Tablorn.Game.Table.Scoring;
using Tablorn.Protocol.Levels;
using Tablorn.Protocol.Shop;
using static Tablorn.Game.App.GlobalDef;

namespace Tablorn.Game.Tests.Table.Scoring;

public sealed class LevelScoreTests : ShellTest
{
    private static PVEController Level => PVEController.instance;

    /// <summary>
    /// The steps are at 0.1, 0.5 and 0.7, each reached from its own value on. NaN fails every
    /// comparison and so earns nothing, while a share above 1 still earns three.
    /// </summary>
    [Theory]
    [InlineData(0.09f, 0)]
    [InlineData(0.1f, 1)]
    [InlineData(0.49f, 1)]
    [InlineData(0.5f, 2)]
    [InlineData(0.69f, 2)]
    [InlineData(0.7f, 2)] // 0.7 in single precision lies just below 0.7.
    [InlineData(0.71f, 3)]
    [InlineData(1.5f, 3)]
    [InlineData(float.PositiveInfinity, 3)]
    [InlineData(float.NaN, 0)]
    [InlineData(-1f, 0)]
    public void A_share_of_the_full_score_earns_its_stars(float share, int stars) =>
        Assert.Equal(stars, PVEController.getLevelStars(share));

    /// <summary>
    /// A half-minute just begun counts in full: 30 seconds make one cue and 31 make two. No time
    /// left makes none.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(30, 1)]
    [InlineData(31, 2)]
    [InlineData(90, 3)]
    public void Seconds_count_as_half_minutes_rounded_up(int seconds, int cues) =>
        Assert.Equal(cues, PVEController.timerToHp(seconds));

    /// <summary>Levels of 4 balls: the full score is 20 a ball and 300 a cue, or half-minute.</summary>
    [Theory]
    [InlineData(false, 3, 0, 4, 4, 3, 0, 80 + 900)]
    [InlineData(false, 3, 0, 4, 2, 3, 0, 60 + 900)] // Two balls in one stroke: one combo step less.
    [InlineData(false, 3, 0, 4, 4, 1, 2, 80 + 300)]
    [InlineData(false, 3, 0, 0, 0, 0, 5, 303)] // Never below 31 % of the full score, truncated.
    [InlineData(true, 0, 90, 4, 4, 31, 59, 80 + 600)] // 31 seconds left count as two cues.
    [InlineData(true, 2, 90, 0, 0, 0, 90, 210)] // A timed level's floor counts the layout's cues.
    public void The_total_counts_balls_streak_steps_and_what_is_left(
        bool timed,
        int cues,
        int seconds,
        int potted,
        int steps,
        int left,
        int lost,
        int total
    )
    {
        Start(timed, cues, seconds, balls: 4);
        Level.potedCount = potted;
        // Each step is worth 10, and so is each ball. Four balls with only two steps give 40 + 20
        // = 60 in place of 80.
        for (var step = 0; step < steps; step++)
            Level.curContinuousScore += FormulaManager.getcomboScore(1);
        // The charge comes first because it also lowers the limit, which is then set to the row's
        // own value. Only the count of what was lost remains from it.
        Level.minusHp(lost);
        if (timed)
            Level.curTimer = left;
        else
            Level.curHp = left;

        // The floor for 3 cues is 31 % of 980, or 303.8, cut to 303. The timed row with 2 cues in
        // its layout takes 31 % of 680, or 210.8, cut to 210, although its 90 seconds would make
        // three cues.
        Assert.Equal(total, Level.getTotalScore());
    }

    [Theory]
    [InlineData(false, 3, 1, 2)]
    [InlineData(false, 3, 5, 0)]
    [InlineData(true, 60, 90, 0)]
    [InlineData(true, 60, 30, 30)]
    public void A_charge_never_takes_the_limit_below_0_and_counts_in_full(bool timed, int limit, int charge, int left)
    {
        // The limit that is not in use starts at 0 and must still be 0 after the charge.
        Start(timed, timed ? 0 : limit, timed ? limit : 0, balls: 3);
        Level.minusHp(charge);
        // A charge of 5 on 3 cues leaves 0 but is counted as 5, so the excess is not forgotten.
        Assert.Equal(
            (left, 0, charge),
            (timed ? Level.curTimer : Level.curHp, timed ? Level.curHp : Level.curTimer, Level.minusHpCount)
        );
    }

    [Theory]
    [InlineData(5, 4, true)]
    [InlineData(5, 5, false)] // A replay gets no box.
    [InlineData(6, 5, false)] // No box on this level.
    [InlineData(61, 60, false)] // Beyond the list.
    public void The_gift_box_comes_only_with_a_first_clear(int level, int cleared, bool box)
    {
        // The list holds levels 1 to 60. Index 4 is level 5, the only one given a box.
        var config = Enumerable.Range(1, 60).Select(id => new PveConfigModel { id = id }).ToList();
        config[4].gift_packages =
        [
            new() { type = MallConstants.REWARD_TYPE_COINS, value = 200 },
            new()
            {
                type = MallConstants.REWARD_TYPE_CUE,
                value = 2,
                data = new() { cue_id = 2 },
            },
        ];
        Saves.SavePveConfig(new ConfigDataModel { data = config });
        // Levels 1 up to the cleared one are saved as passed, so level 5 is a first clear only
        // when 4 are.
        Saves.SavePveGateInfo(
            new() { data = [.. Enumerable.Range(1, cleared).Select(id => new GateModel { gid = id, star = 3 })] },
            force: true
        );

        Assert.Equal(box, Level.checkGiftBox(level));
        // The check also fills in the contents of the box. Without a box the coins must stay 0 and
        // the cue null.
        Assert.Equal(box ? (200, 2) : (0, (int?)null), (Level.boxCoins, Level.boxCue?.cue_id));
    }

    [Fact]
    public void A_pass_clears_the_level_with_everything_left()
    {
        Start(timed: true, cues: 2, seconds: 60, balls: 5);
        // Leaves 15 of 60 seconds, so the full clock below shows that the pass gives the time
        // back.
        Level.minusHp(45);
        Level.clearance();
        Assert.True(
            Level is { isGameOver: true, gameResult: kGameResult.kPWin, potedCount: 5, curTimer: 60, curHp: 2 }
        );
    }

    private static void Start(bool timed, int cues, int seconds, int balls)
    {
        // Start sets only the limits and the number of balls. The other counters, such as the
        // streak score that a test adds to, begin from what the reset leaves.
        Level.PveReset();
        Level.IsCountDown = timed;
        Level.maxHp = Level.curHp = cues;
        Level.maxTimer = Level.curTimer = seconds;
        Level.maxPotedCount = balls;
    }
}
