namespace Tablorn.Engine.Animation;

/// <summary>Tweens, pauses and calls on one time line. Its steps follow the sequence's time and end with it.</summary>
public sealed class Sequence(object? target) : Tween(target)
{
    private readonly List<(float Start, Tween Step)> _steps = [];
    private float _lastStart;
    private float _end;

    public override float Duration => _end;

    /// <summary>Plays a tween after all that the sequence holds so far.</summary>
    public Sequence Then(Tween step) => At(_lastStart = _end, step);

    /// <summary>Plays a tween together with the last one given to <see cref="Then"/>.</summary>
    public Sequence With(Tween step) => At(_lastStart, step);

    public Sequence At(float seconds, Tween step)
    {
        step.IsInSequence = true;
        _steps.Insert(_steps.FindLastIndex(other => other.Start <= seconds) + 1, (seconds, step));
        _end = Math.Max(_end, seconds + step.TotalDuration);
        return this;
    }

    public Sequence Wait(float seconds)
    {
        _end += seconds;
        return this;
    }

    public Sequence Call(Action action) => Then(new Sequence(null).OnComplete(action));

    private protected override void Show(float time)
    {
        foreach (var (start, step) in _steps)
            if (IsPlaying)
                step.Seek(time >= _end ? step.TotalDuration : time - start);
    }

    private protected override void Rewind()
    {
        foreach (var (_, step) in _steps)
            step.Revive();
    }
}
