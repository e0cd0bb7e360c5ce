/*
 * Checks countdown texts and the day and week arithmetic against a virtual calendar that moves
 * only when a test advances it.
 */
using Tablorn.Game.App.Timing;

namespace Tablorn.Game.Tests.App.Timing;

// The calendar starts on Saturday 26 December 2026, at noon.
public sealed class DateTests : ShellTest
{
    /// <summary>
    /// The largest field takes whatever does not fit: 360,754 seconds are 100 hours or 6012 minutes
    /// where no days are shown. The spaced format drops the hours and keeps 12:34.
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
    /// Only an earlier stored date, or none, makes today new. Equal and later dates do not.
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
        // On this Sunday the weekday must be 7, and Monday the 21st, six days back, not the day
        // after.
        Game.Calendar.Advance(TimeSpan.FromDays(1));

        Assert.Equal(7, TimeUtil.GetCurrentDayOfWeek());
        Assert.Equal(new DateTime(2026, 12, 21), TimeUtil.GetCurrentMonday());
        Assert.Equal(12 * 3600, TimeUtils.GetDayRemainingTime());
        Assert.True(TimeUtil.isToday($"{TimeUtil.DateTime2Unix(TimeUtil.GetCurrentSunday())}"));
    }
}
