using System.Numerics;
using System.Runtime.CompilerServices;
using Tablorn.Physics.Maths;
using Tablorn.Physics.Queries;
using Tablorn.Physics.Tables;

namespace Tablorn.Physics.Shapes;

/// <summary>A solid sphere that slides and rolls on the bed, with spin about all three axes. It starts asleep.</summary>
public sealed partial class Ball : Shape
{
    /// <summary>A solid sphere's moment of inertia over its mass and squared radius.</summary>
    public const double InertiaFactor = 0.4;

    // The solvers work on the state directly; everybody else goes through the checked members below.
    internal Vec2 Centre;
    internal Vec2 Motion;
    internal Vec3 Spin;

    private double _z;
    private double _fallSpeed;
    private Quaternion _orientation = Quaternion.Identity;

    /// <summary>
    /// How far, in radians, the turns noted together may stray from the same turns made one after another. Turns about
    /// one axis add exactly; a ball whose axis swings (sliding, side spin) has its turns applied more often.
    /// </summary>
    private const double TurnTolerance = 1e-5;

    /// <summary>Half the turn of one step at the greatest spin, the most that the tangent's series is used for.</summary>
    private const double LargestStepTurn = 150 * Simulation.StepSeconds / 2;

    /// <summary>Half the turn that the steps since the orientation was last read have made, and how many they were.</summary>
    private Vec3 _pendingTurn;
    private int _pendingSteps;
    private double _pendingStray;

    /// <summary>True while every noted turn is about the one axis of a ball rolling straight, so they add exactly.</summary>
    private bool _pendingOnOneAxis = true;

    public double Radius
    {
        get;
        set => (field, SpinPerSpeed) = (value, 1 / (InertiaFactor * value));
    } = TableGeometry.BallRadius;

    public double Mass { get; set; } = 0.07;

    /// <summary>
    /// The share of its speed that the ball loses in a second, besides what the cloth takes. Its spin about the bed's
    /// axes goes at the same rate, so that a rolling ball goes on rolling and a sliding one keeps its slip's direction.
    /// </summary>
    public double Drag { get; set; } = 0.12;

    /// <summary>The same for the spin about the vertical, which the cloth cannot turn into travel.</summary>
    public double AngularDrag { get; set; } = 0.48;

    public double MaxAngularVelocity { get; set; } = 150;

    /// <summary>Turned by the steps only when it is read: the solvers that play shots out never look at it.</summary>
    public Quaternion Orientation
    {
        get
        {
            ApplyTurn();
            return _orientation;
        }
        set =>
            (_orientation, _pendingTurn, _pendingSteps, _pendingStray, _pendingOnOneAxis) = (
                value,
                Vec3.Zero,
                0,
                0,
                true
            );
    }

    public bool IsSleeping { get; private set; } = true;

    /// <summary>Setting it puts the ball there without waking it, and takes it out of any pocket.</summary>
    public Vec3 Position
    {
        get => Centre.WithZ(Constraints == Constraints.OnBed && !IsKinematic ? -Radius : _z);
        set
        {
            Finite.Require(value, nameof(Position));
            (Centre, _z) = (value.Flat, value.Z);
            LeavePocket();
            ForgetClearances();
        }
    }

    public Vec3 Velocity
    {
        get => Motion.WithZ(_fallSpeed);
        set => SetMotion(Finite.Require(value, nameof(Velocity)), Spin);
    }

    public Vec3 AngularVelocity
    {
        get => Spin;
        set => SetMotion(Velocity, Finite.Require(value, nameof(AngularVelocity)));
    }

    /// <summary>A kinematic ball is moved by its owner alone: others bounce off it, and triggers do not see it.</summary>
    public bool IsKinematic
    {
        get;
        set
        {
            if (field == value)
                return;
            _z = Position.Z;
            field = value;
            ForgetClearances();
            if (value)
                Stop();
            else
                WakeUp();
        }
    }

    public Constraints Constraints
    {
        get;
        set
        {
            _z = Position.Z;
            field = value;
            if (value == Constraints.Frozen)
                Stop();
            else if (value == Constraints.OnBed)
                LeavePocket();
        }
    }

    public double KineticEnergy =>
        0.5 * Mass * (Velocity.LengthSquared + InertiaFactor * Radius * Radius * Spin.LengthSquared);

    internal bool IsMovable => !IsKinematic && Constraints != Constraints.Frozen;

    internal double InverseMass => IsMovable ? 1 / Mass : 0;

    /// <summary>The spin that the cloth gives the ball for each unit of speed that it rubs off at the contact.</summary>
    internal double SpinPerSpeed { get; private set; } = 1 / (InertiaFactor * TableGeometry.BallRadius);

    /// <summary>How far the ball can go before it may touch a cushion; spares most steps the search for one.</summary>
    internal double CushionClearance { get; set; }

    /// <summary>The ball's place in the simulation's list during a step.</summary>
    internal int Slot { get; set; }

    /// <summary>The same for the edge of a trigger. Negative when the triggers must be looked at.</summary>
    internal double TriggerClearance { get; set; } = -1;

    /// <summary>Strikes the ball through its centre.</summary>
    public void AddImpulse(Vec3 impulse) => AddImpulse(impulse, Position);

    /// <summary>Strikes the ball at <paramref name="point"/>; off the centre, that also spins it.</summary>
    public void AddImpulse(Vec3 impulse, Vec3 point)
    {
        var kick = Finite.Require(impulse) / Mass;
        var twist = (Finite.Require(point) - Position).Cross(kick) / (InertiaFactor * Radius * Radius);
        SetMotion(Finite.Require(Velocity + kick, nameof(impulse)), Finite.Require(Spin + twist, nameof(impulse)));
    }

    public void WakeUp() => IsSleeping = !IsMovable;

    /// <summary>Stops the ball where it is. One that is falling into a pocket goes on falling.</summary>
    public void Sleep()
    {
        Stop();
        if (IsFalling)
            WakeUp();
    }

    internal override void Cast(in SphereSweep sweep, ref CastHit nearest)
    {
        if (!IsFalling)
            CastAgainstSphere(Position, Radius, sweep, ref nearest);
    }

    /// <summary>
    /// Notes a step's turn at the present spin, to be applied when the orientation is next read. A ball that rolls
    /// straight with no side spin turns about one axis until something strikes it, so its turns simply add up.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal void Turn(double dt, bool aboutOneAxis)
    {
        var half = Spin * (dt / 2);
        if (aboutOneAxis)
        {
            if (!_pendingOnOneAxis)
                ApplyTurn();
        }
        else if (_pendingSteps > 0)
        {
            // Adding two turns' half vectors instead of chaining them strays by about their cross product.
            _pendingStray += _pendingTurn.Cross(half).LengthSquared;
            if (_pendingStray > TurnTolerance * TurnTolerance)
                ApplyTurn();
        }
        _pendingTurn += half;
        _pendingSteps++;
        _pendingOnOneAxis = aboutOneAxis;
    }

    /// <summary>Something struck the ball, so the steps after it may turn it about another axis.</summary>
    internal void NoteStrike() => _pendingOnOneAxis = _pendingSteps == 0;

    /// <summary>Applies the noted turns; called before the spin changes direction all at once.</summary>
    internal void ApplyTurn()
    {
        if (_pendingSteps == 0)
            return;

        Quaternion turn;
        var square = _pendingTurn.LengthSquared;
        if (square <= LargestStepTurn * LargestStepTurn)
        {
            // Three terms of the tangent's series: exact to the eye at the greatest spin, and far cheaper than a sine.
            var axis = _pendingTurn * (1 + square * (1.0 / 3 + square * (2.0 / 15)));
            turn = new Quaternion(axis.ToVector3(), 1);
        }
        else
        {
            // Many steps' turns about nearly one axis: one turn through their sum.
            var half = _pendingTurn.Length;
            turn =
                half > 0
                    ? new Quaternion((_pendingTurn * (Math.Sin(half) / half)).ToVector3(), (float)Math.Cos(half))
                    : Quaternion.Identity;
        }
        _orientation = Quaternion.Normalize(turn * _orientation);
        (_pendingTurn, _pendingSteps, _pendingStray, _pendingOnOneAxis) = (Vec3.Zero, 0, 0, true);
    }

    internal void ForgetClearances() => (CushionClearance, TriggerClearance) = (0, -1);

    private void SetMotion(Vec3 velocity, Vec3 spin)
    {
        if (!IsMovable)
            return;

        ApplyTurn();
        Motion = velocity.Flat;
        _fallSpeed = IsFalling ? velocity.Z : 0;
        Spin = spin.Length > MaxAngularVelocity ? spin.Unit * MaxAngularVelocity : spin;
        if (Motion != Vec2.Zero || Spin != Vec3.Zero)
            WakeUp();
    }

    private void Stop() => (Motion, Spin, _fallSpeed, IsSleeping) = (Vec2.Zero, Vec3.Zero, 0, true);
}
