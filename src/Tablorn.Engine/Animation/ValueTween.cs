namespace Tablorn.Engine.Animation;

/// <summary>Moves one value. It reads the starting value when its delay is over, not when it is made.</summary>
internal sealed class ValueTween<T>(
    object? target,
    float duration,
    Func<T> from,
    Func<T, float, T> blend,
    Action<T> set
) : Tween(target)
    where T : struct
{
    private T? _start;

    public override float Duration => Math.Max(0, duration);

    private protected override void Show(float time)
    {
        _start ??= from();
        set(blend(_start.Value, Ease.At(Duration > 0 ? time / Duration : 1)));
    }
}
