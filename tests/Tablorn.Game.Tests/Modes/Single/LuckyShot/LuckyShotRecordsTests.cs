/*
 * Checks how the remaining free and paid shots, together with the calendar, decide the state,
 * cloth and layout of the Lucky Shot. Most cases pass the records in directly; one empties the
 * cache to exercise the fallbacks.
 */
using Tablorn.Game.Table.LuckyShot;
using Tablorn.Protocol.Levels;

namespace Tablorn.Game.Tests.Modes.Single.LuckyShot;

public sealed class LuckyShotRecordsTests : ShellTest
{
    /// <summary>The driver's calendar starts on a Saturday.</summary>
    private const int DaysToThursday = 5;

    /// <summary>
    /// Saturday plus three days.
    /// </summary>
    private const int DaysToTuesday = 3;

    /// <summary>
    /// Free shots win over paid ones when both are left. Zero and negative counts alike mean none,
    /// and that state still gets the gold cloth.
    /// </summary>
    [Theory]
    [InlineData(2, 3, LuckyShotUtils.STATE_FREE, "table_luckyshot_normal")]
    [InlineData(0, 3, LuckyShotUtils.STATE_PAY, "table_luckyshot_gold")]
    [InlineData(0, 0, LuckyShotUtils.STATE_NONE, "table_luckyshot_gold")]
    [InlineData(-1, -2, LuckyShotUtils.STATE_NONE, "table_luckyshot_gold")]
    public void The_counts_left_decide_the_kind_of_shot_and_its_cloth(int free, int paid, int state, string cloth)
    {
        var shots = new LuckyShotResponse
        {
            data = new() { free_times = free, pay_times = paid },
        };
        Assert.Equal(state, LuckyShotUtils.CheckLuckyShotState(shots));
        Assert.Equal(cloth, LuckyShotUtils.GetLuckyShotTableName(state));
    }

    [Fact]
    public void With_no_cached_records_no_shot_is_left_the_cloth_is_gold_and_the_layout_is_the_first()
    {
        Saves.SaveCacheLuckyShot(null);
        Saves.SaveCacheLuckyShotInfo(null);
        Assert.Equal(LuckyShotUtils.STATE_NONE, LuckyShotUtils.CheckLuckyShotState(Saves.GetCacheLuckyShot()));
        Assert.Equal("table_luckyshot_gold", LuckyShotUtils.CachedTableName());
        Assert.Equal("1", LuckyShotUtils.GetLuckyShotLevel());
    }

    /// <summary>
    /// Tuesday takes the third entry, which fits an index counted from Sunday as 0. Thursday would
    /// then be index 4, beyond a list of three, so it falls back to the first entry, 11. With
    /// neither kind left, the paid list is used, hence 23.
    /// </summary>
    [Theory]
    [InlineData(DaysToThursday, 1, 0, "11")]
    [InlineData(DaysToTuesday, 1, 0, "13")]
    [InlineData(DaysToTuesday, 0, 1, "23")]
    [InlineData(DaysToTuesday, 0, 0, "23")]
    public void The_layout_is_the_days_entry_of_the_kind_left_or_the_first_when_the_list_is_short(
        int days,
        int free,
        int paid,
        string layout
    )
    {
        Game.Calendar.Advance(TimeSpan.FromDays(days));
        var shots = new LuckyShotResponse
        {
            data = new() { free_times = free, pay_times = paid },
        };
        var info = new LuckyShotInfoResponse
        {
            data = new()
            {
                free = new() { lucky_shot_info = new() { ball_game = [11, 12, 13] } },
                pay = new() { lucky_shot_info = new() { ball_game = [21, 22, 23] } },
            },
        };
        Assert.Equal(layout, LuckyShotUtils.GetLuckyShotLevel(shots, info));
    }
}
