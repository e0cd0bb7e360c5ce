using System.Numerics;
using Tablorn.Physics.Maths;
using Tablorn.Physics.Shapes;

namespace Tablorn.Engine.Bodies;

/// <summary>A ball. With a <see cref="Rigidbody"/> beside it the physics moves its node; without one it is fixed.</summary>
public sealed class SphereCollider : Collider
{
    private (Vec3 Position, Quaternion Orientation) _shown;

    /// <summary>The radius in the node's own space.</summary>
    public float Radius { get; init; } = 0.5f;

    internal override Shape Shape => Ball;

    private Ball Ball => field ??= AdoptBall();

    /// <summary>Moves the node to where the step has taken the ball.</summary>
    internal void ShowMove()
    {
        var now = (Ball.Position, Ball.Orientation);
        if (now == _shown || Ball.IsKinematic)
            return;

        _shown = now;
        Node.WorldPosition = now.Position.ToVector3();
        Node.WorldRotation = now.Orientation;
        Placed = Placement.Of(Node);
    }

    private protected override void Place(Placement placement)
    {
        // A ball that has shrunk away in a pocket keeps its last size: nothing can roll on a radius of zero.
        if (placement.Scale.X > 0)
            Ball.Radius = Radius * placement.Scale.X;
        if (placement.Position != Placed?.Position)
            Ball.Position = placement.Position;
        Ball.Orientation = placement.Rotation;
        _shown = (Ball.Position, Ball.Orientation);
    }

    private Ball AdoptBall()
    {
        Body = Node.FindComponent<Rigidbody>();
        return Body?.Bind(this) ?? new Ball { IsKinematic = true };
    }
}
