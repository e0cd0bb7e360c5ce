/*
 * Feeds a watched clock gaps of 2, 600 and 1 seconds and checks that only the long one is
 * announced as a suspension.
 */
using Tablorn.Engine.Time;

namespace Tablorn.Engine.Tests.Time;

public sealed class WatchedCalendarTests : WorldTest
{
    [Fact]
    public void Only_a_long_gap_is_a_suspension_and_scripts_can_measure_it()
    {
        var real = new VirtualCalendar();
        var calendar = new WatchedCalendar(real);
        var heard = new List<(bool IsSuspended, double Seconds)>();
        World.Lifetime.SuspensionChanged += isSuspended =>
            heard.Add((isSuspended, (calendar.GetUtcNow() - VirtualCalendar.DefaultStart).TotalSeconds));

        foreach (var gap in (int[])[2, 600, 1])
        {
            real.Advance(TimeSpan.FromSeconds(gap));
            calendar.CatchUp(World);
        }

        // During the first call the calendar still reads 2 s, where the gap began, and during the
        // second 602 s, so a listener can subtract the two to get 600.
        Assert.Equal([(true, 2), (false, 602)], heard);
    }
}
