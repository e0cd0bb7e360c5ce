using System.Numerics;
using Tablorn.Engine.Scenes;
using Tablorn.Physics;
using Tablorn.Physics.Maths;
using Tablorn.Physics.Shapes;

namespace Tablorn.Engine.Bodies;

/// <summary>Gives its node a shape in the physics for as long as it runs. The place and the layer are the node's.</summary>
public abstract class Collider : Component
{
    private long _seenRevision = -1;
    private Vector3 _lastGoodPosition;

    private protected Collider() { }

    /// <summary>Raised after the step in which something struck this collider, or was struck by it.</summary>
    public event Action<Collision>? ContactEntered;

    public event Action<Collision>? ContactExited;

    /// <summary>The body that this collider belongs to; none for what is fixed.</summary>
    public Rigidbody? Body { get; private protected set; }

    internal abstract Shape Shape { get; }

    /// <summary>Where the node stood when the shape last followed it.</summary>
    private protected Placement? Placed { get; set; }

    internal static Collider Of(Shape shape) =>
        shape.Owner as Collider ?? throw new InvalidOperationException("The shape belongs to no collider.");

    /// <summary>Brings the shape up to date with what scripts have done to the node.</summary>
    internal void FollowNode()
    {
        if (_seenRevision == World.Scene.Revision)
            return;

        if (!((Vec3)Node.Position).IsFinite)
            RefusePosition();
        _seenRevision = World.Scene.Revision;
        _lastGoodPosition = Node.Position;
        Shape.Layer = Node.Layer;

        var placement = Placement.Of(Node);
        if (placement != Placed)
            Place(placement);
        Placed = placement;
    }

    protected override void OnCreate()
    {
        Shape.Owner = this;
        Shape.ContactEntered += contact => Raise(ContactEntered, ToCollision(contact));
        Shape.ContactExited += contact => Raise(ContactExited, ToCollision(contact));
    }

    protected override void OnEnable() => PhysicsWorld.Of(World).Add(this);

    protected override void OnDisable() => PhysicsWorld.Of(World).Remove(this);

    private protected abstract void Place(Placement placement);

    /// <summary>Tells the listeners; one that throws is reported and does not cut the step short.</summary>
    private protected void Raise<T>(Action<T>? listeners, T news)
    {
        if (listeners is not null && !IsDestroyed)
            World.Faults.Guard(listeners, news, this);
    }

    private static Collision ToCollision(Contact contact) =>
        new(Of(contact.Other), contact.Point.ToVector3(), contact.Impulse.WithZ(0).ToVector3(), (float)contact.Speed);

    private void RefusePosition()
    {
        var refused = Node.Position;
        Node.Position = _lastGoodPosition;
        World.Faults.Report($"{this} was moved to {refused}, which is not a finite position");
    }
}
