/*
 * Checks that a hand-driven clock fires its timers by simulated time alone, in order of their due
 * times, with each callback seeing the elapsed time at which it fires.
 */
using Tablorn.Engine.Time;

namespace Tablorn.Engine.Tests.Time;

public sealed class VirtualCalendarTests
{
    [Fact]
    public void Timers_and_timestamps_move_with_the_calendar_alone()
    {
        var calendar = new VirtualCalendar();
        var fired = new List<string>();
        var begun = calendar.GetTimestamp();
        using var beat = calendar.CreateTimer(
            _ => fired.Add($"beat {calendar.GetElapsedTime(begun).TotalSeconds}"),
            null,
            TimeSpan.FromSeconds(1),
            TimeSpan.FromSeconds(1)
        );
        using var once = calendar.CreateTimer(
            _ => fired.Add("once"),
            null,
            TimeSpan.FromSeconds(1.5),
            Timeout.InfiniteTimeSpan
        );
        var stopped = calendar.CreateTimer(_ => fired.Add("stopped"), null, TimeSpan.FromSeconds(2), TimeSpan.Zero);

        // Real time passes here, and no timer may notice.
        Thread.Sleep(50);
        Assert.Empty(fired);
        stopped.Dispose();
        // These steps reach 0.5, 1, 2 and 3 s. The step from 1 to 2 passes the 1.5 s mark, so
        // "once" is listed before "beat 2".
        foreach (var step in (double[])[0.5, 0.5, 1, 1])
            calendar.Advance(TimeSpan.FromSeconds(step));
        // A long leap fires a repeating timer once, and its period runs on from there.
        calendar.Advance(TimeSpan.FromHours(1));
        // The leap ended at 3603 s with a single beat. The next is due one period later, at 3604,
        // not at the beats that were skipped.
        calendar.Advance(TimeSpan.FromSeconds(1));

        Assert.Equal(["beat 1", "once", "beat 2", "beat 3", "beat 3603", "beat 3604"], fired);
    }
}
