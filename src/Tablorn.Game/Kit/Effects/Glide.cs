namespace Tablorn.Game.Kit.Effects;

/// <summary>A number that eases towards its latest goal, on unscaled time, and shows itself as it goes.</summary>
public sealed class Glide(Node owner, Action<float> show)
{
    private Tween? _tween;
    private float _shown;

    public float Goal { get; private set; }

    public void JumpTo(float goal)
    {
        _tween?.Kill();
        Show(Goal = goal);
    }

    /// <summary>Jumps while the owner is not on screen, so that a widget first appears as it was set up.</summary>
    public void MoveTo(float goal, float seconds)
    {
        if (!owner.IsActiveInScene)
        {
            JumpTo(goal);
        }
        else if (goal != Goal)
        {
            _tween?.Kill();
            Goal = goal;
            _tween = owner
                .World.Tweens.To(new Ownership(owner), () => _shown, Show, goal, seconds, float.Lerp)
                .Eased(Ease.OutCubic)
                .Unscaled();
        }
    }

    private void Show(float value) => show(_shown = value);

    /// <summary>Ends the tween with its owner, yet keeps it from those who kill the owner's own tweens.</summary>
    private sealed record Ownership(Node Owner) : ISceneObject
    {
        public bool IsDestroyed => Owner.IsDestroyed;
    }
}
