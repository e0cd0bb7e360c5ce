namespace Tablorn.Engine.Time;

/// <summary>A calendar, in UTC, that moves only with a world's frames or when told to. A server may share it.</summary>
public sealed class VirtualCalendar(DateTimeOffset start) : TimeProvider
{
    public static readonly DateTimeOffset DefaultStart = new(2026, 12, 26, 12, 0, 0, TimeSpan.Zero);

    private long _ticks = start.UtcTicks;

    public VirtualCalendar()
        : this(DefaultStart) { }

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => new(Interlocked.Read(ref _ticks), TimeSpan.Zero);

    public void Advance(TimeSpan span) => Interlocked.Add(ref _ticks, span.Ticks);
}
