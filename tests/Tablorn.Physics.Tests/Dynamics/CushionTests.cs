using Tablorn.Physics.Maths;
using Tablorn.Physics.Shapes;

namespace Tablorn.Physics.Tests.Dynamics;

/// <summary>A single short wall, met from near and from far, on its face and on its end.</summary>
public sealed class CushionTests
{
    private const double WallX = 2;

    [Theory]
    // From far beyond the wall's surroundings, from within them, and from right beside it.
    [InlineData(-30, 0, 40)]
    [InlineData(0.5, 0.3, 12)]
    [InlineData(1.7, -0.2, 3)]
    // Onto the end of the wall, from far and from near.
    [InlineData(-30, 0.6, 40)]
    [InlineData(1.2, 0.55, 3)]
    public void A_ball_bounces_back_off_a_wall_wherever_it_comes_from(double x, double y, double speed)
    {
        var simulation = new Simulation(new PhysicsSettings { SlidingDeceleration = 0, RollingDeceleration = 0 });
        var wall = new Cushion();
        wall.SetOutline([new Vec2(WallX, -0.5), new Vec2(WallX, 0.5)], closed: false);
        simulation.Add(wall);
        var ball = new Ball { Drag = 0, Position = new Vec3(x, y, 0) };
        simulation.Add(ball);
        ball.Velocity = new Vec3(speed, 0, 0);

        var farthest = double.NegativeInfinity;
        for (var step = 0; step < 2000 && ball.Velocity.X > 0; step++)
        {
            simulation.Step();
            farthest = Math.Max(farthest, ball.Position.X);
        }

        Assert.True(ball.Velocity.X < 0, $"still heading on at {ball.Position}");
        Assert.True(farthest <= WallX, $"reached {farthest}, beyond the wall");
    }
}
