using System.Runtime.CompilerServices;
using Tablorn.Physics.Maths;
using Tablorn.Physics.Shapes;

namespace Tablorn.Physics.Dynamics;

/// <summary>What happens to a ball between impacts: drag, the change from sliding to rolling, and coming to rest.</summary>
internal static class Cloth
{
    /// <summary>The share of the slip that the ball's speed gives up on the way to rolling: two sevenths.</summary>
    public const double SlipShare = Ball.InertiaFactor / (1 + Ball.InertiaFactor);

    /// <summary>How a step of cloth left a ball on the bed.</summary>
    public enum Outcome
    {
        /// <summary>It slides, or spins about the vertical: its axis may swing.</summary>
        Swings,

        /// <summary>It rolls straight with no side spin, so that its axis stays where it was.</summary>
        RollsStraight,

        /// <summary>It has come to rest, and is to fall asleep.</summary>
        Stops,
    }

    /// <summary>
    /// One step of cloth for an awake ball. It runs for every awake ball on every step, so it works on locals and writes
    /// the ball's state back once.
    /// </summary>
    /// <param name="speed">The ball's speed after the step, to within rounding: what an impact search needs of it.</param>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Act(Ball ball, PhysicsSettings settings, double dt, out double speed)
    {
        if (ball.IsFalling)
        {
            var (motion, spin) = (ball.Motion, ball.Spin);
            Drag(ref motion, ref spin, ball, dt);
            (ball.Motion, ball.Spin) = (motion, spin);
            ball.Fall(settings, dt);
            speed = ball.Motion.Length;
            return;
        }

        var step = Rub(ball.Motion, ball.Spin, ball, settings, dt);
        (ball.Motion, ball.Spin, speed) = (step.Motion, step.Spin, step.Speed);
        if (step.Outcome == Outcome.Stops)
        {
            ball.ComeToRest();
            speed = 0;
        }
    }

    /// <summary>
    /// One step of cloth on the motion and spin of a ball on the bed, with that ball's drag and size. The steps of a
    /// ball and the turns worked out afterwards from its spin both come from here, so that they always agree.
    /// </summary>
    /// <remarks>
    /// The clamps at zero are <see cref="double.MaxNative"/>: none of their arguments can be NaN or a negative zero.
    /// </remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Step Rub(Vec2 motion, Vec3 spin, Ball ball, PhysicsSettings settings, double dt)
    {
        Drag(ref motion, ref spin, ball, dt);
        var rolls = Slide(ref motion, ref spin, ball, settings.SlidingDeceleration * dt);
        var before = motion.Length;
        var kept = rolls && before > 0 ? double.MaxNative(1 - settings.RollingDeceleration * dt / before, 0) : 1;
        var side = double.MaxNative(Math.Abs(spin.Z) - settings.SideSpinDeceleration * dt, 0);
        var speed = before * kept;
        var outcome =
            rolls && speed < settings.SleepSpeed && side < settings.SleepSpin ? Outcome.Stops
            : rolls && side == 0 ? Outcome.RollsStraight
            : Outcome.Swings;
        return new Step(motion * kept, (spin.Flat * kept).WithZ(Math.CopySign(side, spin.Z)), speed, outcome);
    }

    public readonly record struct Step(Vec2 Motion, Vec3 Spin, double Speed, Outcome Outcome);

    /// <summary>
    /// The air's drag, which grows with the square of the speed. Speed and roll go alike, so that drag alone never sets a
    /// ball sliding and the cloth alone shapes its path.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Drag(ref Vec2 motion, ref Vec3 spin, Ball ball, double dt)
    {
        var dragged = double.MaxNative(1 - ball.Drag * motion.Length * dt, 0);
        motion *= dragged;
        spin = (spin.Flat * dragged).WithZ(spin.Z * double.MaxNative(1 - ball.AngularDrag * dt, 0));
    }

    /// <summary>Rubs off slip, changing the speed by at most <paramref name="grip"/>. True when none is left.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool Slide(ref Vec2 motion, ref Vec3 spin, Ball ball, double grip)
    {
        var slip = motion - spin.Flat.Perpendicular * ball.Radius;
        var change = slip * -SlipShare;
        var rolls = change.LengthSquared <= grip * grip;
        if (!rolls)
            change = change.Unit * grip;

        motion += change;
        spin += (change.Perpendicular * ball.SpinPerSpeed).WithZ(0);
        return rolls;
    }
}
