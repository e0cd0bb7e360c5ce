namespace Tablorn.Game.Table.Pockets;

/// <summary>A pocket's mouth, which checks a fast ball so that it drops instead of rattling out.</summary>
public sealed class SlowPotScript : Component
{
    /// <summary>The share of its speed that a fast ball keeps on entering.</summary>
    public float reductionCoefficient { get; init; } = 0.2f;

    public void toSlow(Collider ball, float reduct) => ball.Body?.FallInto(Node.WorldPosition, reduct);

    protected override void OnCreate() =>
        Node.GetComponent<TriggerCollider>().Stayed += ball => toSlow(ball, reductionCoefficient);
}
