using System.Numerics;
using Tablorn.Bench;
using Tablorn.Physics.Maths;
using Tablorn.Physics.Shapes;
using Tablorn.Physics.Tables;

namespace Tablorn.Physics.Tests.Dynamics;

/// <summary>What every pool book says, with no drag and no losses, on an endless table unless cushions come in.</summary>
public sealed class TextbookTests
{
    private const double R = TableGeometry.BallRadius;
    private const double ImpulsePerPower = 0.0302;

    private static readonly PhysicsSettings Lossless = new()
    {
        RollingDeceleration = 0,
        SideSpinDeceleration = 0,
        BallRestitution = 1,
        CushionRestitution = 1,
    };

    private readonly Simulation _simulation = new(Lossless);

    [Fact]
    public void A_stun_shot_parts_the_balls_at_a_right_angle()
    {
        var cueBall = AddBall(-Math.Sqrt(3) * R - 1e-6, 0);
        var target = AddBall(0, R);
        cueBall.Velocity = new Vec3(12, 0, 0);

        Run(3);

        Assert.Equal(30, Heading(target), 0.01);
        Assert.Equal(90, Heading(target) - Heading(cueBall), 0.2);
    }

    [Theory]
    [InlineData(0.25, 27.3)]
    [InlineData(0.5, 33.7)]
    [InlineData(0.75, 27.6)]
    public void A_rolling_cue_ball_leaves_at_the_natural_angle(double fullness, double degrees)
    {
        var cueBall = AddBall(-1, 0);
        AddBall(0, 2 * R * (1 - fullness));
        cueBall.Velocity = new Vec3(3, 0, 0);
        cueBall.AngularVelocity = new Vec3(0, -3 / R, 0);

        Run(3);

        Assert.Equal(degrees, -Heading(cueBall), 0.1);
    }

    /// <summary>With the game's cloth and drags, which scale speed and roll alike and so leave the lines alone.</summary>
    [Theory]
    [InlineData("hit", 0.7412, 26.43, 0.5)] // A 15-degree cut.
    [InlineData("hit", 0.75, 25.9, 0.5)]
    [InlineData("hit", 0.5, 32.27, 0.5)]
    [InlineData("rail", 30, 18.09, 1)]
    [InlineData("rail", 60, 49.59, 1)]
    public void A_rolling_ball_rolls_out_on_the_books_line_at_the_games_restitution(
        string shot,
        double fullnessOrDegrees,
        double degrees,
        double bound
    )
    {
        var rolledOut =
            shot == "hit"
                ? TextbookShots.RolledDeflection(fullnessOrDegrees)
                : TextbookShots.RolledOutRailLine(fullnessOrDegrees);

        Assert.InRange(rolledOut, degrees - bound, degrees + bound);
    }

    /// <summary>
    /// The run on paper has no drag, which costs the game's a little more the faster the ball goes. Speeds are the cue
    /// ball's at the strike, in metres a second; a stunned ball is struck through its centre and rolls on at five
    /// sevenths of that speed.
    /// </summary>
    [Theory]
    [InlineData("draw", 1, 0.8, 1.2)]
    [InlineData("follow", 1, 0.8, 1.2)]
    [InlineData("draw", 2, 0.8, 1.2)]
    [InlineData("follow", 2, 0.8, 1.2)]
    [InlineData("follow", 3, 0.7, 1.2)]
    [InlineData("stun", 1, 0.98, 1.02)]
    [InlineData("stun", 2, 0.98, 1.02)]
    [InlineData("stun", 3, 0.98, 1.02)]
    public void Draw_follow_and_stun_run_as_far_as_the_book_says(
        string shot,
        double metresPerSecond,
        double low,
        double high
    )
    {
        var share =
            shot == "stun"
                ? TextbookShots.StunRollShare(metresPerSecond)
                : Ratio(TextbookShots.FullHitRun(metresPerSecond, follow: shot == "follow"));

        Assert.InRange(share, low, high);

        static double Ratio((double Run, double Textbook) run) => run.Run / run.Textbook;
    }

    /// <summary>
    /// The closed form beside the same shots worked out step by step on paper, at the game's cloth: a cue ball meeting
    /// the ball at a unit a second with natural roll or as much backspin, and one struck at 1 metre a second with the
    /// tip half a radius above or below the centre, 20 centimetres before the ball.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0, 0.1190)]
    [InlineData(1, -1, 0, -0.0927)]
    [InlineData(2.5, 3.125, 0.5, 0.8185)]
    [InlineData(2.5, -3.125, 0.5, -0.2170)]
    public void The_closed_form_of_a_full_hit_is_the_books(double speed, double roll, double approach, double run)
    {
        Assert.Equal(run, TextbookShots.TextbookFullHitRun(speed, roll, approach), 1e-3);
    }

    [Theory]
    [InlineData(0, 5.0 / 7)]
    [InlineData(0.4, 1)]
    [InlineData(-0.5, 2.5 / 7)]
    public void The_height_of_the_stroke_sets_the_rolling_speed(double radiiAboveCentre, double share)
    {
        var ball = AddBall(0, 0);
        ball.AddImpulse(new Vec3(4 * ball.Mass, 0, 0), ball.Position - new Vec3(0, 0, radiiAboveCentre * R));

        Run(3);

        Assert.Equal(4 * share, ball.Velocity.X, 1e-6);
        Assert.Equal(ball.Velocity.X, -ball.AngularVelocity.Y * R, 1e-6);
    }

    [Fact]
    public void A_rolling_ball_turns_as_far_as_it_travels()
    {
        var ball = AddBall(0, 0);
        ball.Velocity = new Vec3(Math.PI / 2 * R, 0, 0);
        ball.AngularVelocity = new Vec3(0, -Math.PI / 2, 0);

        Run(1);

        // After a quarter turn, what was on top faces the way that the ball is going.
        var top = Vector3.Transform(-Vector3.UnitZ, ball.Orientation);
        Assert.True(Vector3.Distance(top, Vector3.UnitX) < 1e-4f, $"The top is at {top}.");
    }

    [Theory]
    [InlineData(0, 79, 0, 0)]
    [InlineData(-0.3, 40, 0, -0.4)] // Follow takes the cue ball back into the pack.
    [InlineData(0.5, 60, 0, -0.43)]
    [InlineData(0.8, 50, 0.5, -0.5)]
    [InlineData(-1.3, 30, -0.5, 0.4)]
    public void No_contact_adds_energy(double degrees, double power, double radiiRight, double radiiBelow)
    {
        var table = new PoolTable(TableGeometry.Standard, Lossless);
        table.AddRack(new Vec2(2, 0));
        var cueBall = table.AddBall(new Vec2(-2.7, 0));
        foreach (var ball in table.Simulation.Balls)
            (ball.Drag, ball.AngularDrag) = (0, 0);
        var direction = Vec2.FromDegrees(degrees);
        var offset = (direction.Perpendicular * -radiiRight * R).WithZ(radiiBelow * R);
        cueBall.AddImpulse((direction * power * ImpulsePerPower).WithZ(0), cueBall.Position + offset);

        // The break, the spread of the rack and the cue ball's run round the cushions. A falling ball leaves the sum.
        var energy = double.PositiveInfinity;
        for (var step = 0; step < 600; step++)
        {
            table.Simulation.Step();
            var before = energy;
            energy = table.Simulation.Balls.Where(ball => !ball.IsFalling).Sum(ball => ball.KineticEnergy);
            Assert.True(energy <= before * (1 + 1e-12), $"Step {step} raised the energy from {before} to {energy}.");
        }
    }

    private static double Heading(Ball ball) => double.RadiansToDegrees(Math.Atan2(ball.Velocity.Y, ball.Velocity.X));

    private Ball AddBall(double x, double y)
    {
        var ball = new Ball
        {
            Position = new Vec3(x, y, 0),
            Drag = 0,
            AngularDrag = 0,
        };
        _simulation.Add(ball);
        return ball;
    }

    private void Run(double seconds)
    {
        for (var step = 0; step < Math.Round(seconds / Simulation.StepSeconds); step++)
            _simulation.Step();
    }
}
