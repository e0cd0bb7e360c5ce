using Tablorn.Physics.Maths;
using Tablorn.Physics.Shapes;

namespace Tablorn.Physics.Dynamics;

/// <summary>The exchange of speed and spin in a single impact.</summary>
internal static class Impacts
{
    /// <summary>Balls are smooth to each other, so an object ball leaves exactly along the line of centres.</summary>
    public static Touch Collide(Ball a, Ball b, PhysicsSettings settings)
    {
        var normal = (a.Centre - b.Centre).Unit;
        var closing = (b.Motion - a.Motion).Dot(normal);
        var impulse = normal * ((1 + settings.BallRestitution) * closing / (a.InverseMass + b.InverseMass));
        a.Motion += impulse * a.InverseMass;
        b.Motion -= impulse * b.InverseMass;
        a.WakeUp();
        b.WakeUp();
        a.NoteStrike();
        b.NoteStrike();
        return Touch.At(a, b, normal, impulse, closing);
    }

    /// <summary>
    /// A rigid rail that meets the ball at its equator. Its grip stops the slip of the contact along the cushion, where
    /// side spin trades with speed, and down its face, where it takes five sevenths of the roll into it: each costs the
    /// ball two sevenths of that slip, together as far as the push allows.
    /// </summary>
    public static Touch Bounce(Ball ball, Cushion cushion, Vec2 normal, PhysicsSettings settings)
    {
        var tangent = normal.Perpendicular;
        var closing = -ball.Motion.Dot(normal);
        var push = (1 + settings.CushionRestitution) * closing;

        // Friction along the cushion (x) and up its face (y), as far as the push allows.
        var friction = new Vec2(
            -Cloth.SlipShare * (ball.Motion.Dot(tangent) - ball.Radius * ball.Spin.Z),
            -Cloth.SlipShare * ball.Radius * ball.Spin.Flat.Dot(tangent)
        );
        var grip = settings.CushionFriction * push;
        if (friction.Length > grip)
            friction = friction.Unit * grip;

        var change = normal * push + tangent * friction.X;
        ball.Motion += change;
        ball.Spin += (tangent * friction.Y).WithZ(-friction.X) / (Ball.InertiaFactor * ball.Radius);
        ball.NoteStrike();
        return Touch.At(ball, cushion, normal, change * ball.Mass, closing);
    }
}
