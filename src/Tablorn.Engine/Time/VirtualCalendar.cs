namespace Tablorn.Engine.Time;

/// <summary>
/// A calendar, in UTC, that moves only with a world's frames or when told to. A server may share it. Its timestamps
/// and its timers follow it too: a timer fires on the thread that moves the calendar.
/// </summary>
public sealed class VirtualCalendar(DateTimeOffset start) : TimeProvider
{
    public static readonly DateTimeOffset DefaultStart = new(2026, 12, 26, 12, 0, 0, TimeSpan.Zero);

    private readonly Lock _timersLock = new();
    private readonly List<VirtualTimer> _timers = [];
    private long _ticks = start.UtcTicks;

    public VirtualCalendar()
        : this(DefaultStart) { }

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override DateTimeOffset GetUtcNow() => new(Interlocked.Read(ref _ticks), TimeSpan.Zero);

    public override long GetTimestamp() => Interlocked.Read(ref _ticks);

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new VirtualTimer(this, callback, state);
        timer.Change(dueTime, period);
        return timer;
    }

    public void Advance(TimeSpan span)
    {
        var now = Interlocked.Add(ref _ticks, span.Ticks);
        // Timers fire in the order they fall due. A repeating one fires once for a long leap, as after a sleep, and
        // then keeps its period from the present.
        while (NextDue(now) is { } timer)
            timer.Fire(now);
    }

    private VirtualTimer? NextDue(long now)
    {
        lock (_timersLock)
        {
            VirtualTimer? next = null;
            foreach (var timer in _timers)
                if (timer.Due <= now && (next is null || timer.Due < next.Due))
                    next = timer;
            return next;
        }
    }

    private sealed class VirtualTimer(VirtualCalendar calendar, TimerCallback callback, object? state) : ITimer
    {
        private long _period;

        public long Due { get; private set; }

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            lock (calendar._timersLock)
            {
                calendar._timers.Remove(this);
                if (dueTime == Timeout.InfiniteTimeSpan)
                    return true;
                Due = calendar.GetTimestamp() + Math.Max(0, dueTime.Ticks);
                _period = period == Timeout.InfiniteTimeSpan ? 0 : Math.Max(0, period.Ticks);
                calendar._timers.Add(this);
                return true;
            }
        }

        public void Fire(long now)
        {
            lock (calendar._timersLock)
            {
                if (_period > 0)
                    Due = Due + _period > now ? Due + _period : now + _period;
                else
                    calendar._timers.Remove(this);
            }
            callback(state);
        }

        public void Dispose()
        {
            lock (calendar._timersLock)
                calendar._timers.Remove(this);
        }

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
