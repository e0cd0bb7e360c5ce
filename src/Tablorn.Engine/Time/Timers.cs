using Tablorn.Engine.Scenes;

namespace Tablorn.Engine.Time;

/// <summary>
/// Calls that wait. A timer never fires in the frame that set it, and at most once a frame. It ends when it is disposed
/// or its owner is destroyed; an owner that is only disabled or inactive is still called.
/// </summary>
public sealed class Timers(Clock clock, Faults faults)
{
    // Delays are given as floats, which may lie a hair beyond the frame that they mean.
    private const double Tolerance = 1e-5;

    private readonly List<Timer> _timers = [];

    public IDisposable After(
        float seconds,
        Action action,
        TimeMode mode = TimeMode.Scaled,
        ISceneObject? owner = null
    ) => Add(seconds, action, mode, owner, repeats: false);

    public IDisposable Every(
        float seconds,
        Action action,
        TimeMode mode = TimeMode.Scaled,
        ISceneObject? owner = null
    ) => Add(seconds, action, mode, owner, repeats: true);

    internal void Advance()
    {
        for (var i = 0; i < _timers.Count; i++)
        {
            var timer = _timers[i];
            var now = clock.TimeIn(timer.Mode);
            if (timer.IsOver || timer.SetInFrame == clock.Frame || now + Tolerance < timer.Due)
                continue;

            if (timer.Interval is { } interval)
                timer.Due = Math.Max(timer.Due + interval, now);
            else
                timer.Dispose();
            faults.Guard(timer.Action, timer.Owner);
        }
        _timers.RemoveAll(static timer => timer.IsOver);
    }

    private Timer Add(float seconds, Action action, TimeMode mode, ISceneObject? owner, bool repeats)
    {
        var timer = new Timer(action, mode, owner, repeats ? seconds : null, clock.Frame)
        {
            Due = clock.TimeIn(mode) + seconds,
        };
        _timers.Add(timer);
        return timer;
    }

    private sealed record Timer(Action Action, TimeMode Mode, ISceneObject? Owner, float? Interval, long SetInFrame)
        : IDisposable
    {
        private bool _isStopped;

        public double Due { get; set; }
        public bool IsOver => _isStopped || Owner is { IsDestroyed: true };

        public void Dispose() => _isStopped = true;
    }
}
