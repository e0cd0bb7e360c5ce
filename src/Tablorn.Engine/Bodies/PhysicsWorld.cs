using System.Numerics;
using Tablorn.Physics;

namespace Tablorn.Engine.Bodies;

/// <summary>
/// Runs a world's simulation and keeps it and the scene in step with each other. A raised time scale means more steps
/// in a frame, never longer ones, so a shot ends alike at any scale.
/// </summary>
public sealed class PhysicsWorld
{
    public const float StepSeconds = (float)Simulation.StepSeconds;

    /// <summary>A frame's time is a float, and may fall a hair short of the whole steps that it means.</summary>
    private const double StepTolerance = 1e-4;

    private readonly World _world;
    private readonly Simulation _simulation = new();
    private readonly List<Collider> _colliders = [];
    private long _seenRevision = -1;
    private double _stepsOwed;

    private PhysicsWorld(World world)
    {
        _world = world;
        _simulation.Moved += ShowMoves;
        world.Join(FramePhase.Physics, Advance);
    }

    /// <summary>Raised before every step, with the step's length.</summary>
    public event Action<float>? Stepping;

    public static PhysicsWorld Current => Of(World.Current);

    public static PhysicsWorld Of(World world) => world.Get(static world => new PhysicsWorld(world));

    /// <inheritdoc cref="Simulation.IgnoreLayers"/>
    public void IgnoreLayers(int a, int b) => _simulation.IgnoreLayers(a, b);

    /// <inheritdoc cref="Simulation.Cast"/>
    public bool SphereCast(
        Vector3 origin,
        float radius,
        Vector3 direction,
        float maxDistance,
        LayerMask layers,
        out RayHit hit
    )
    {
        FollowScene();
        var found = _simulation.Cast(origin, radius, direction, maxDistance, layers);
        hit = found.Shape is { } shape
            ? new RayHit(Collider.Of(shape), found.Point.ToVector3(), found.Normal.ToVector3(), (float)found.Distance)
            : default;
        return found.Shape is not null;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, LayerMask layers, out RayHit hit) =>
        SphereCast(origin, 0, direction, maxDistance, layers, out hit);

    internal void Add(Collider collider)
    {
        collider.FollowNode();
        _colliders.Add(collider);
        _simulation.Add(collider.Shape);
    }

    internal void Remove(Collider collider)
    {
        _colliders.Remove(collider);
        _simulation.Remove(collider.Shape);
    }

    private void Advance()
    {
        _stepsOwed += _world.Clock.DeltaTime / Simulation.StepSeconds;
        for (; _stepsOwed >= 1 - StepTolerance; _stepsOwed--)
        {
            if (Stepping is { } listeners)
                _world.Faults.Guard(listeners, StepSeconds, this);
            FollowScene();
            _simulation.Step();
        }

        if (Math.Abs(_stepsOwed) < StepTolerance)
            _stepsOwed = 0;
    }

    private void FollowScene()
    {
        if (_seenRevision == _world.Scene.Revision)
            return;
        foreach (var collider in _colliders)
            collider.FollowNode();
        _seenRevision = _world.Scene.Revision;
    }

    private void ShowMoves()
    {
        foreach (var collider in _colliders)
            (collider as SphereCollider)?.ShowMove();
        _seenRevision = _world.Scene.Revision;
    }
}
