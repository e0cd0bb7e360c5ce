using System.Runtime.InteropServices;
using Tablorn.Physics.Dynamics;
using Tablorn.Physics.Maths;
using Tablorn.Physics.Queries;
using Tablorn.Physics.Shapes;

namespace Tablorn.Physics;

/// <summary>
/// Balls, cushions and triggers, advanced in steps of one fixed length. The same shapes, added in the same order and
/// struck alike, always end alike. A step allocates nothing.
/// </summary>
public sealed class Simulation
{
    public const double StepSeconds = 1.0 / 120;

    private readonly List<Ball> _balls = [];
    private readonly List<Cushion> _cushions = [];
    private readonly List<Trigger> _triggers = [];
    private readonly LayerMask[] _ignored = new LayerMask[LayerMask.LayerCount];
    private readonly ContactLog _contacts = new();

    /// <summary>The balls struck since the last step began, whose state the next step notes before the cloth acts.</summary>
    private readonly List<Ball> _struck = [];
    private readonly Mover _mover;
    private readonly TriggerWatch _triggerWatch;

    public Simulation(PhysicsSettings? settings = null)
    {
        Settings = settings ?? new PhysicsSettings();
        _mover = new Mover(this, _contacts);
        _triggerWatch = new TriggerWatch(this);
    }

    /// <summary>Raised in every step once the balls have moved, before any contact or trigger is reported.</summary>
    public event Action? Moved;

    public PhysicsSettings Settings { get; }

    public IReadOnlyList<Ball> Balls => _balls;

    /// <summary>The steps taken since the simulation began.</summary>
    internal long Steps { get; private set; }

    /// <summary>The pairs of balls whose paths the steps have tested against each other, since the simulation began.</summary>
    public long PairsTested => _mover.PairsTested;

    public bool IsAtRest
    {
        get
        {
            foreach (var ball in BallSpan)
                if (!ball.IsSleeping)
                    return false;
            return true;
        }
    }

    internal ReadOnlySpan<Ball> BallSpan => CollectionsMarshal.AsSpan(_balls);

    /// <summary>Counts the balls added and removed, so that what is kept by index knows when the indices moved.</summary>
    internal int BallChanges { get; private set; }

    internal ReadOnlySpan<Cushion> CushionSpan => CollectionsMarshal.AsSpan(_cushions);

    internal ReadOnlySpan<Trigger> TriggerSpan => CollectionsMarshal.AsSpan(_triggers);

    public void Add(Shape shape)
    {
        if (shape.Simulation is not null)
            throw new InvalidOperationException("The shape is in a simulation already.");

        shape.Simulation = this;
        switch (shape)
        {
            case Ball ball:
                _balls.Add(ball);
                _struck.EnsureCapacity(_balls.Count);
                ball.TurnsMoveTo(this);
                BallChanges++;
                _mover.Reserve(_balls.Count);
                break;
            case Cushion cushion:
                _cushions.Add(cushion);
                break;
            case Trigger trigger:
                _triggers.Add(trigger);
                break;
        }
        ForgetClearances();
    }

    public void Remove(Shape shape)
    {
        var removed = shape switch
        {
            Ball ball => _balls.Remove(ball),
            Cushion cushion => _cushions.Remove(cushion),
            Trigger trigger => _triggers.Remove(trigger),
            _ => false,
        };
        if (!removed)
            return;
        if (shape is Ball gone)
        {
            BallChanges++;
            gone.TurnsMoveTo(null);
        }

        shape.Simulation = null;
        _triggerWatch.Forget(shape);
    }

    /// <summary>Lets shapes of the two layers pass through each other unreported. Casts are not affected.</summary>
    public void IgnoreLayers(int a, int b)
    {
        var (maskA, maskB) = (LayerMask.Of(a), LayerMask.Of(b));
        _ignored[a] |= maskB;
        _ignored[b] |= maskA;
    }

    public void Step()
    {
        Steps++;
        if (_struck.Count > 0)
            NoteStruckStates();
        _mover.Move(StepSeconds);
        Moved?.Invoke();
        _contacts.Report();
        _triggerWatch.Update();
    }

    /// <summary>
    /// Sweeps a sphere (with no radius, a ray) and finds the first shape of the given layers in its way, triggers
    /// included. It passes through what it overlaps at the start, and meets what it only touches if it heads into it.
    /// </summary>
    public CastHit Cast(Vec3 origin, double radius, Vec3 direction, double maxDistance, LayerMask layers)
    {
        var sweep = new SphereSweep(Finite.Require(origin), radius, Finite.Require(direction).Unit);
        var nearest = new CastHit(null, Vec3.Zero, Vec3.Zero, maxDistance);
        CastAgainst(BallSpan, sweep, layers, ref nearest);
        CastAgainst(TriggerSpan, sweep, layers, ref nearest);
        CastAgainst(CushionSpan, sweep, layers, ref nearest);
        return nearest;
    }

    /// <summary>Notes the state that each struck ball starts the step in, before the cloth works on it.</summary>
    private void NoteStruckStates()
    {
        foreach (var ball in CollectionsMarshal.AsSpan(_struck))
            if (ball.Simulation == this)
                ball.NoteState(Steps - 1);
        _struck.Clear();
    }

    /// <summary>Each ball comes here once between steps, however often it is struck.</summary>
    internal void NoteStruck(Ball ball) => _struck.Add(ball);

    internal bool LayersMeet(Shape a, Shape b) => !_ignored[a.Layer].Contains(b.Layer);

    internal bool CanMeet(Ball a, Ball b) => !a.IsFalling && !b.IsFalling && LayersMeet(a, b);

    internal void ForgetClearances()
    {
        foreach (var ball in BallSpan)
            ball.ForgetClearances();
    }

    private static void CastAgainst(
        ReadOnlySpan<Shape> shapes,
        in SphereSweep sweep,
        LayerMask layers,
        ref CastHit nearest
    )
    {
        foreach (var shape in shapes)
            if (layers.Contains(shape.Layer))
                shape.Cast(sweep, ref nearest);
    }
}
