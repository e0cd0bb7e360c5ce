namespace Tablorn.Game.App.Effects;

/// <summary>One slide along x at a constant speed, which a new one replaces.</summary>
public sealed class MyLocalMove : Component
{
    public void move(Node target, Vector3 targetValue, float duration, bool unScaleTime, Action? onComplete)
    {
        World.Tweens.Kill(this);
        var slide = World
            .Tweens.Value(this, target.X, targetValue.X, duration, x => target.X = x)
            .Eased(Ease.Linear)
            .OnComplete(() =>
            {
                target.Position = targetValue;
                onComplete?.Invoke();
            });
        if (unScaleTime)
            slide.Unscaled();
    }
}
