namespace Tablorn.Engine.Time;

/// <summary>
/// A real calendar, read once a frame. A desktop gives no notice before it suspends a program, so a long gap between
/// two frames is told to the scripts afterwards: first with the time at which it began, then with the present one.
/// </summary>
public sealed class WatchedCalendar(TimeProvider source) : TimeProvider
{
    private static readonly TimeSpan ShortestSuspension = TimeSpan.FromSeconds(10);

    private DateTimeOffset _now = source.GetUtcNow();

    public override TimeZoneInfo LocalTimeZone => source.LocalTimeZone;

    public override DateTimeOffset GetUtcNow() => _now;

    /// <summary>Moves on to the present. The host calls it before each frame.</summary>
    public void CatchUp(World world)
    {
        var now = source.GetUtcNow();
        var wasSuspended = now - _now >= ShortestSuspension;
        if (wasSuspended)
            world.Faults.Guard(world.Lifetime.ReportSuspension, true);
        _now = now;
        if (wasSuspended)
            world.Faults.Guard(world.Lifetime.ReportSuspension, false);
    }
}
