using Tablorn.Engine.Scenes;
using Tablorn.Engine.Time;

namespace Tablorn.Engine.Animation;

/// <summary>
/// A change over time that is already playing when it is returned; the chained calls adjust it before its first frame.
/// It follows game time unless told otherwise, and ends silently if its target is destroyed.
/// </summary>
public abstract class Tween(object? target)
{
    public const int Forever = -1;

    // Frame times are summed as floats, and may fall a hair short of the length that they add up to.
    private const double Tolerance = 1e-5;

    private Action? _completed;
    private Action? _updated;
    private float _delay;
    private int _loops = 1;
    private bool _isYoyo;
    private bool _isOver;
    private double _elapsed;
    private int _loop;

    /// <summary>What <see cref="Tweens.Kill"/> finds this tween by.</summary>
    public object? Target { get; } = target;
    public bool IsPlaying => !_isOver && Target is not ISceneObject { IsDestroyed: true };

    /// <summary>The length of one loop, in seconds.</summary>
    public abstract float Duration { get; }

    internal TimeMode Mode { get; private set; }
    internal bool IsInSequence { get; set; }
    internal float TotalDuration => _loops == Forever ? float.PositiveInfinity : _delay + Duration * _loops;

    private protected Ease Ease { get; private set; }

    public Tween Eased(Ease ease) => Adjust(() => Ease = ease);

    public Tween Delayed(float seconds) => Adjust(() => _delay = Math.Max(0, seconds));

    public Tween Unscaled() => Adjust(() => Mode = TimeMode.Unscaled);

    /// <summary>Plays several times or <see cref="Forever"/>; a yoyo plays every second loop backwards.</summary>
    public Tween Looped(int loops = Forever, bool yoyo = false) => Adjust(() => (_loops, _isYoyo) = (loops, yoyo));

    public Tween OnUpdate(Action action) => Adjust(() => _updated += action);

    public Tween OnComplete(Action action) => Adjust(() => _completed += action);

    /// <summary>Stops where it is, and does not call back.</summary>
    public void Kill() => _isOver = true;

    /// <summary>Jumps to the end and calls back. An endless tween just stops.</summary>
    public void Complete()
    {
        if (_loops == Forever)
            Kill();
        else
            Seek(TotalDuration);
    }

    internal void Advance(float seconds) => Seek(_elapsed + seconds);

    internal void Seek(double time)
    {
        _elapsed = time;
        if (!IsPlaying || time + Tolerance < _delay)
            return;

        var isFinished = time + Tolerance >= TotalDuration;
        var played = Math.Max(0, time - _delay);
        var loop = isFinished ? _loops - 1 : (int)(played / Math.Max(Duration, Tolerance));
        if (loop != _loop)
        {
            ShowLoop(_loop, Duration);
            _loop = loop;
            Rewind();
        }
        ShowLoop(loop, isFinished ? Duration : (float)(played - (double)loop * Duration));
        _updated?.Invoke();

        if (!isFinished || !IsPlaying)
            return;
        _isOver = true;
        _completed?.Invoke();
    }

    /// <summary>Makes a finished step of a sequence ready for the sequence's next loop.</summary>
    internal void Revive()
    {
        (_isOver, _loop) = (false, 0);
        Rewind();
    }

    /// <summary>Poses the target as it stands this many seconds into a loop.</summary>
    private protected abstract void Show(float time);

    private protected virtual void Rewind() { }

    private void ShowLoop(int loop, float time) => Show(_isYoyo && loop % 2 == 1 ? Duration - time : time);

    private Tween Adjust(Action change)
    {
        change();
        return this;
    }
}
