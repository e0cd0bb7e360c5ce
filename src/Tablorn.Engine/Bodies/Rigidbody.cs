using System.Numerics;
using Tablorn.Engine.Scenes;
using Tablorn.Physics;
using Tablorn.Physics.Shapes;

namespace Tablorn.Engine.Bodies;

/// <summary>
/// The motion of the ball whose <see cref="SphereCollider"/> is on the same node. It starts asleep. To put it elsewhere,
/// move the node: that does not wake it.
/// </summary>
public sealed class Rigidbody : Component
{
    private readonly Ball _ball = new();
    private SphereCollider? _collider;

    public float Drag
    {
        get => (float)_ball.Drag;
        set => _ball.Drag = value;
    }

    public float AngularDrag
    {
        get => (float)_ball.AngularDrag;
        set => _ball.AngularDrag = value;
    }

    public float MaxAngularVelocity
    {
        get => (float)_ball.MaxAngularVelocity;
        set => _ball.MaxAngularVelocity = value;
    }

    public Vector3 Velocity
    {
        get => _ball.Velocity.ToVector3();
        set => _ball.Velocity = value;
    }

    public Vector3 AngularVelocity
    {
        get => _ball.AngularVelocity.ToVector3();
        set => _ball.AngularVelocity = value;
    }

    /// <inheritdoc cref="Ball.IsKinematic"/>
    public bool IsKinematic
    {
        get => _ball.IsKinematic;
        set => Current.IsKinematic = value;
    }

    public Constraints Constraints
    {
        get => _ball.Constraints;
        set => Current.Constraints = value;
    }

    public bool IsSleeping => _ball.IsSleeping;

    /// <inheritdoc cref="Ball.IsFalling"/>
    public bool IsFalling => Current.IsFalling;

    /// <summary>The ball, once it has caught up with any move of its node.</summary>
    private Ball Current
    {
        get
        {
            _collider?.FollowNode();
            return _ball;
        }
    }

    /// <summary>Strikes the ball through its centre.</summary>
    public void AddImpulse(Vector3 impulse) => Current.AddImpulse(impulse);

    /// <summary>Strikes the ball at a world point; off the centre, that also spins it.</summary>
    public void AddImpulse(Vector3 impulse, Vector3 point) => Current.AddImpulse(impulse, point);

    /// <inheritdoc cref="Ball.FallInto"/>
    public void FallInto(Vector3 pocket, float reduction) => Current.FallInto(pocket.AsVector2(), reduction);

    /// <inheritdoc cref="Ball.Sleep"/>
    public void Sleep() => Current.Sleep();

    internal Ball Bind(SphereCollider collider)
    {
        _collider = collider;
        return _ball;
    }
}
