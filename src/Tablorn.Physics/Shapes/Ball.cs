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

    public double Radius
    {
        get;
        set
        {
            ChangeCloth(ref field, value);
            SpinPerSpeed = 1 / (InertiaFactor * value);
        }
    } = TableGeometry.BallRadius;

    public double Mass { get; set; } = 0.07;

    /// <summary>
    /// The air's drag, besides what the cloth takes: the share of its speed that the ball loses in a second for each
    /// unit a second that it goes, so that it slows by the drag times its speed squared. Its spin about the bed's axes
    /// goes at the same rate, so that a rolling ball goes on rolling and a sliding one keeps its slip's direction.
    /// </summary>
    /// <remarks>
    /// The default is a real ball's at the table's scale (about 0.0017), held to one that a float keeps exactly, so that
    /// a ball set up through single precision plays as one set up here.
    /// </remarks>
    public double Drag
    {
        get;
        set => ChangeCloth(ref field, value);
    } = DefaultDrag;

    /// <summary>What <see cref="Drag"/> is until it is set.</summary>
    public const double DefaultDrag = 7.0 / 4096;

    /// <summary>The same for the spin about the vertical, which the cloth cannot turn into travel.</summary>
    public double AngularDrag
    {
        get;
        set => ChangeCloth(ref field, value);
    } = 0.48;

    public double MaxAngularVelocity { get; set; } = 150;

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

    public void WakeUp()
    {
        IsSleeping = !IsMovable;
        NoteStrike();
    }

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

    internal void ForgetClearances() => (CushionClearance, TriggerClearance) = (0, -1);

    private void SetMotion(Vec3 velocity, Vec3 spin)
    {
        if (!IsMovable)
            return;

        Motion = velocity.Flat;
        _fallSpeed = IsFalling ? velocity.Z : 0;
        Spin = spin.Length > MaxAngularVelocity ? spin.Unit * MaxAngularVelocity : spin;
        NoteStrike();
        if (Motion != Vec2.Zero || Spin != Vec3.Zero)
            WakeUp();
    }

    /// <summary>Changes something that the cloth's step depends on; the turns of the steps before are made the old way.</summary>
    private void ChangeCloth(ref double value, double next)
    {
        if (next == value)
            return;
        CatchUpTurns();
        value = next;
        NoteStrike();
    }

    /// <summary>Puts to sleep a ball that the cloth has brought to rest: the cloth's own doing, which needs no note.</summary>
    internal void ComeToRest() => (Motion, Spin, _fallSpeed, IsSleeping) = (Vec2.Zero, Vec3.Zero, 0, true);

    private void Stop()
    {
        ComeToRest();
        NoteStrike();
    }
}
