/*
 * Checks the helpers that turn amounts, times, keys and server replies into what the game shows or
 * acts on, and the log that is split by day. Time comes from the virtual calendar, which stands
 * still until a test advances it, so the expected dates and log lines are exact. Text look-ups
 * depend on I18N.init, and one test covers both sides of that call.
 */
using Tablorn.Game.App.Diagnostics;
using Tablorn.Game.App.Effects;
using Tablorn.Game.App.Texts;
using Tablorn.Game.App.Timing;
using Tablorn.Game.App.Utilities;

namespace Tablorn.Game.Tests.App;

// The calendar starts on Saturday 26 December 2026, at noon.
public sealed class TextAndTimeTests : ShellTest
{
    /// <summary>
    /// The unit is chosen before rounding, so 999,999 becomes 1000.0k and not 1M. Halves round up,
    /// as 1.25 to 1.3, exact multiples lose the decimal, and negative amounts stay in full.
    /// </summary>
    [Theory]
    [InlineData(-200_000, "-200000")]
    [InlineData(99_999, "99999")]
    [InlineData(100_000, "100k")]
    [InlineData(123_450, "123.5k")]
    [InlineData(999_999, "1000.0k")]
    [InlineData(1_250_000, "1.3M")]
    [InlineData(3_000_000_000, "3B")]
    public void Amounts_shorten_from_a_hundred_thousand(long coins, string text) =>
        Assert.Equal(text, UtilMethod.instance.getCoinsFormat(coins));

    /// <summary>
    /// 93,785 seconds are 1 day, 2 hours, 3 minutes and 5 seconds. Formats without days count 26
    /// hours, those without hours 1563 minutes. The third drops the seconds, and the last shows
    /// only the minutes within the hour, with spaced digits.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00:00|00:00|00:00:00|00d 00h 00m 00s|0 0 : 0 0")]
    [InlineData(93_785, "26:03:05|1563:05|01:02:03|01d 02h 03m 05s|0 3 : 0 5")]
    [InlineData(360_754, "100:12:34|6012:34|04:04:12|04d 04h 12m 34s|1 2 : 3 4")]
    public void Countdown_texts_pad_every_field_and_never_cut_the_first(int seconds, string texts) =>
        Assert.Equal(
            texts.Split('|'),
            (string[])
                [
                    TimeUtils.SecondFormatHhMmSs(seconds),
                    TimeUtils.SecondFormatMmSs(seconds),
                    TimeUtils.SecondFormatDdHhMm(seconds),
                    TimeUtils.SecondFormatDdHhMmSs(seconds),
                    UtilMethod.instance.getTimeFormatMinute(seconds),
                ]
        );

    /// <summary>
    /// An empty text counts as a new day. A stored date in the future does not, so turning the
    /// clock back gains nothing.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("1970/1/1", true)]
    [InlineData("2026/12/25", true)]
    [InlineData("2026/12/26", false)]
    [InlineData("2026/12/27", false)]
    public void A_day_is_new_only_after_the_stored_one(string stored, bool isNew) =>
        Assert.Equal(isNew, GlobalFunc.isNewDay(stored));

    [Fact]
    public void A_week_runs_from_Monday_to_Sunday()
    {
        // This makes it Sunday 27 December at noon, the day on which a week that began on Sunday
        // would give other answers.
        Game.Calendar.Advance(TimeSpan.FromDays(1));

        Assert.Equal(7, TimeUtil.GetCurrentDayOfWeek());
        Assert.Equal(new DateTime(2026, 12, 21), TimeUtil.GetCurrentMonday());
        Assert.Equal(12 * 3600, TimeUtils.GetDayRemainingTime());
        Assert.True(TimeUtil.isToday($"{TimeUtil.DateTime2Unix(TimeUtil.GetCurrentSunday())}"));
    }

    [Fact]
    public void A_refused_tap_does_not_prolong_the_guard()
    {
        bool TapAfter(int milliseconds)
        {
            Game.Calendar.Advance(TimeSpan.FromMilliseconds(milliseconds));
            return UtilMethod.instance.IsFastClick(1200);
        }

        // True means refused. The tap at 1000 ms falls within 1200 of the first, while the one at
        // 1300 passes because time is measured from the accepted tap, not the refused one. A clock
        // that has gone back 50 ms does not block a tap.
        Assert.Equal([false, true, false, false], (bool[])[TapAfter(0), TapAfter(1000), TapAfter(300), TapAfter(-50)]);
    }

    [Fact]
    public void A_key_shows_as_itself_before_the_table_is_read_and_as_nothing_if_the_table_lacks_it()
    {
        Assert.Equal("time_out", I18N.getText("time_out"));

        I18N.init();

        Assert.Equal("", I18N.getText("no_such_key"));
        // The first argument fills the gap in the text, and the surplus one is ignored.
        Assert.Equal("You ran out of time", I18N.getText("time_out", I18N.getText("you"), "spare"));
        Assert.Equal("Player 1 to break", I18N.getsentenceText("practice_player_one", "practice_breaking"));
    }

    /// <summary>
    /// Code 202 gives null although data is present, and a reply that is not JSON gives null
    /// instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("""{"code":200,"data":{"cost_num":50}}""", 50)]
    [InlineData("""{"code":202,"data":{"cost_num":50}}""", null)]
    [InlineData("<html>", null)]
    public void A_reply_without_a_record_gives_its_data_only_on_success(string reply, int? cost) =>
        Assert.Equal(cost, (int?)UtilMethod.instance.simpleNetVirification(reply)?["cost_num"]);

    [Fact]
    public void Each_day_has_its_log_file()
    {
        // Noon plus this span is 23:59:59, so the next two seconds cross midnight. Each file is
        // compared whole, which also shows that neither entry landed in the other's file.
        Game.Calendar.Advance(new TimeSpan(11, 59, 59));
        LogUtils.Info("late");
        Game.Calendar.Advance(TimeSpan.FromSeconds(2));
        LogUtils.Error("early");

        Assert.Equal(
            "[2026-12-26 23:59:59.59]  信息:late\r\n",
            File.ReadAllText($"{World.DataFolder}/log/2026-12-26.log")
        );
        Assert.Equal(
            "[2026-12-27 00:00:01.01]  错误:early\r\n",
            File.ReadAllText($"{World.DataFolder}/log/2026-12-27.log")
        );
    }

    [Fact]
    public void A_log_that_cannot_be_written_does_not_trouble_the_caller()
    {
        // A plain file takes the name of the log folder, so the folder cannot be made. The call
        // below has to swallow that failure.
        File.WriteAllText($"{World.DataFolder}/log", "in the way");

        LogUtils.Error("lost");

        Assert.Equal("in the way", File.ReadAllText($"{World.DataFolder}/log"));
    }
}
