/*
 * Checks that log lines land in a file named after the calendar's day, and that a failed write
 * does not reach the caller.
 */
using Tablorn.Game.App.Diagnostics;

namespace Tablorn.Game.Tests.App.Diagnostics;

// The calendar starts on 26 December 2026, at noon.
public sealed class LogTests : ShellTest
{
    [Fact]
    public void Each_day_has_its_log_file()
    {
        // Noon plus 11:59:59 is one second before midnight, and two seconds more make it 00:00:01
        // on the next day.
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
        // A file stands where the log folder belongs, so nothing can be written beneath it.
        File.WriteAllText($"{World.DataFolder}/log", "in the way");

        LogUtils.Error("lost");

        Assert.Equal("in the way", File.ReadAllText($"{World.DataFolder}/log"));
    }
}
