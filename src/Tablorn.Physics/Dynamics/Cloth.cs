using Tablorn.Physics.Shapes;

namespace Tablorn.Physics.Dynamics;

/// <summary>What happens to a ball between impacts: drag, the change from sliding to rolling, and coming to rest.</summary>
internal static class Cloth
{
    /// <summary>The share of the slip that the ball's speed gives up on the way to rolling: two sevenths.</summary>
    public const double SlipShare = Ball.InertiaFactor / (1 + Ball.InertiaFactor);

    public static void Act(Ball ball, PhysicsSettings settings, double dt)
    {
        // Speed and roll go alike, so that drag alone never sets a ball sliding and the cloth alone shapes its path.
        var dragged = Math.Max(1 - ball.Drag * dt, 0);
        ball.Motion *= dragged;
        ball.Spin = (ball.Spin.Flat * dragged).WithZ(ball.Spin.Z * Math.Max(1 - ball.AngularDrag * dt, 0));
        if (ball.IsFalling)
        {
            ball.Fall(settings, dt);
            return;
        }

        var rolls = Slide(ball, settings.SlidingDeceleration * dt);
        var speed = ball.Motion.Length;
        var kept = rolls && speed > 0 ? Math.Max(1 - settings.RollingDeceleration * dt / speed, 0) : 1;
        var side = Math.Max(Math.Abs(ball.Spin.Z) - settings.SideSpinDeceleration * dt, 0);
        ball.Motion *= kept;
        ball.Spin = (ball.Spin.Flat * kept).WithZ(Math.CopySign(side, ball.Spin.Z));

        if (rolls && speed * kept < settings.SleepSpeed && side < settings.SleepSpin)
            ball.Sleep();
    }

    /// <summary>Rubs off slip, changing the speed by at most <paramref name="grip"/>. True when none is left.</summary>
    private static bool Slide(Ball ball, double grip)
    {
        var slip = ball.Motion - ball.Spin.Flat.Perpendicular * ball.Radius;
        var change = slip * -SlipShare;
        var rolls = change.LengthSquared <= grip * grip;
        if (!rolls)
            change = change.Unit * grip;

        ball.Motion += change;
        ball.Spin += (change.Perpendicular / (Ball.InertiaFactor * ball.Radius)).WithZ(0);
        return rolls;
    }
}
