using Tablorn.Physics.Shapes;

namespace Tablorn.Engine.Bodies;

/// <summary>A round zone that reports the balls over it and stops none. Casts meet it as a sphere.</summary>
public sealed class TriggerCollider : Collider
{
    private readonly Trigger _trigger = new();

    public event Action<Collider>? Entered;

    /// <summary>Raised after every step, the first included, for each ball inside that is awake.</summary>
    public event Action<Collider>? Stayed;

    public event Action<Collider>? Exited;

    /// <summary>The radius in the node's own space.</summary>
    public required float Radius { get; init; }

    internal override Shape Shape => _trigger;

    protected override void OnCreate()
    {
        base.OnCreate();
        _trigger.Entered += ball => Raise(Entered, Of(ball));
        _trigger.Stayed += ball => Raise(Stayed, Of(ball));
        _trigger.Exited += ball => Raise(Exited, Of(ball));
    }

    private protected override void Place(Placement placement) =>
        _trigger.Place(placement.Position, Radius * placement.Scale.X);
}
