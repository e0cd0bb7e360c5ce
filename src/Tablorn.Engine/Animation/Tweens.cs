using Tablorn.Engine.Time;

namespace Tablorn.Engine.Animation;

/// <summary>The tweens of a world. <see cref="NodeTweens"/> has the short forms for nodes.</summary>
public sealed class Tweens(Clock clock, Faults faults)
{
    private readonly List<Tween> _playing = [];

    /// <summary>Passes the eased progress, from 0 to 1, to <paramref name="show"/> on every frame.</summary>
    public Tween Progress(object? target, float seconds, Action<float> show) => Value(target, 0, 1, seconds, show);

    public Tween Value(object? target, float from, float to, float seconds, Action<float> set) =>
        To(target, () => from, set, to, seconds, float.Lerp);

    /// <summary>Moves any value from where it stands when the tween begins, and ends exactly on <paramref name="to"/>.</summary>
    public Tween To<T>(object? target, Func<T> get, Action<T> set, T to, float seconds, Func<T, T, float, T> lerp)
        where T : struct => Shape(target, get, set, seconds, (from, t) => t == 1 ? to : lerp(from, to, t));

    /// <summary>Sets a value to a function of where it began and of the eased progress.</summary>
    public Tween Shape<T>(object? target, Func<T> get, Action<T> set, float seconds, Func<T, float, T> blend)
        where T : struct => Play(new ValueTween<T>(target, seconds, get, blend, set));

    public Sequence Sequence(object? target) => Play(new Sequence(target));

    /// <summary>Stops every tween of a target where it is, or after jumping to its end.</summary>
    public void Kill(object target, bool complete = false)
    {
        foreach (var tween in _playing.FindAll(tween => tween.Target == target && !tween.IsInSequence))
        {
            if (complete)
                tween.Complete();
            tween.Kill();
        }
    }

    internal void Advance()
    {
        // Tweens that a callback starts lie beyond the count, and begin with the next frame.
        for (int i = 0, count = _playing.Count; i < count; i++)
        {
            var tween = _playing[i];
            if (tween.IsInSequence)
                continue;
            try
            {
                tween.Advance(clock.DeltaIn(tween.Mode));
            }
            catch (Exception exception)
            {
                tween.Kill();
                faults.Report($"A tween of {tween.Target} threw", exception);
            }
        }
        _playing.RemoveAll(static tween => tween.IsInSequence || !tween.IsPlaying);
    }

    private T Play<T>(T tween)
        where T : Tween
    {
        _playing.Add(tween);
        return tween;
    }
}
