using System.Runtime.CompilerServices;
using Tablorn.Physics.Maths;
using Tablorn.Physics.Shapes;

namespace Tablorn.Physics.Dynamics;

/// <summary>What happens to a ball between impacts: drag, the change from sliding to rolling, and coming to rest.</summary>
internal static class Cloth
{
    /// <summary>The share of the slip that the ball's speed gives up on the way to rolling: two sevenths.</summary>
    public const double SlipShare = Ball.InertiaFactor / (1 + Ball.InertiaFactor);

    /// <summary>
    /// One step of cloth for an awake ball. It runs for every awake ball on every step, so it works on locals and writes
    /// the ball's state back once; each value is worked out by the same operations in the same order as before.
    /// </summary>
    /// <param name="speed">The ball's speed after the step, to within rounding: what an impact search needs of it.</param>
    /// <returns>True when the ball rolls straight with no side spin, so that its axis stays where it was.</returns>
    /// <remarks>
    /// The clamps at zero are <see cref="double.MaxNative"/>: none of their arguments can be NaN or a negative zero.
    /// </remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool Act(Ball ball, PhysicsSettings settings, double dt, out double speed)
    {
        // Speed and roll go alike, so that drag alone never sets a ball sliding and the cloth alone shapes its path.
        var dragged = double.MaxNative(1 - ball.Drag * dt, 0);
        var motion = ball.Motion * dragged;
        var spin = (ball.Spin.Flat * dragged).WithZ(ball.Spin.Z * double.MaxNative(1 - ball.AngularDrag * dt, 0));
        if (ball.IsFalling)
        {
            (ball.Motion, ball.Spin) = (motion, spin);
            ball.Fall(settings, dt);
            speed = ball.Motion.Length;
            return false;
        }

        var rolls = Slide(ref motion, ref spin, ball, settings.SlidingDeceleration * dt);
        var before = motion.Length;
        var kept = rolls && before > 0 ? double.MaxNative(1 - settings.RollingDeceleration * dt / before, 0) : 1;
        var side = double.MaxNative(Math.Abs(spin.Z) - settings.SideSpinDeceleration * dt, 0);
        ball.Motion = motion * kept;
        ball.Spin = (spin.Flat * kept).WithZ(Math.CopySign(side, spin.Z));

        speed = before * kept;
        if (rolls && speed < settings.SleepSpeed && side < settings.SleepSpin)
        {
            ball.Sleep();
            speed = 0;
        }
        return rolls && side == 0;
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
