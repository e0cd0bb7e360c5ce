namespace Tablorn.Engine.Time;

/// <summary>A world's time. It counts fixed frames, so it never depends on how fast they are played.</summary>
public sealed class Clock(TimeProvider? calendar)
{
    public const int FramesPerSecond = 60;
    public const float FrameSeconds = 1f / FramesPerSecond;

    private readonly TimeProvider _calendar = calendar ?? new VirtualCalendar();

    public long Frame { get; private set; }

    /// <summary>How fast game time runs. A change counts from the next frame.</summary>
    public float TimeScale
    {
        get;
        set =>
            field =
                float.IsFinite(value) && value >= 0
                    ? value
                    : throw new ArgumentOutOfRangeException(nameof(value), value, "Time runs forwards.");
    } = 1;

    /// <summary>The game time that this frame covers, in seconds.</summary>
    public float DeltaTime { get; private set; } = FrameSeconds;

    /// <summary>Game time since the world began, in seconds.</summary>
    public double Time { get; private set; }
    public double UnscaledTime => (double)Frame / FramesPerSecond;

    public DateTimeOffset UtcNow => _calendar.GetUtcNow();
    public DateTime LocalNow => _calendar.GetLocalNow().DateTime;
    public DateTime Today => LocalNow.Date;
    public TimeZoneInfo TimeZone => _calendar.LocalTimeZone;

    public double TimeIn(TimeMode mode) => mode == TimeMode.Scaled ? Time : UnscaledTime;

    public float DeltaIn(TimeMode mode) => mode == TimeMode.Scaled ? DeltaTime : FrameSeconds;

    internal void Tick()
    {
        Frame++;
        DeltaTime = FrameSeconds * TimeScale;
        Time += (double)TimeScale / FramesPerSecond;
        (_calendar as VirtualCalendar)?.Advance(TimeSpan.FromSeconds(1.0 / FramesPerSecond));
    }
}
