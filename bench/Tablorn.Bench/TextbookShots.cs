using Tablorn.Physics;
using Tablorn.Physics.Maths;
using Tablorn.Physics.Shapes;
using Tablorn.Physics.Tables;

namespace Tablorn.Bench;

/// <summary>
/// The shots that pool books solve on paper, played out with the cloth and the drag that the game plays on, beside
/// their closed forms for the same cloth with no drag.
/// </summary>
internal static class TextbookShots
{
    /// <summary>
    /// How many units a metre is, where speeds are spoken of in metres a second. At this scale the game's strokes leave
    /// the cue at the speeds that players strike with: power 20 at 3.5 metres a second, a break at power 50 at 8.6.
    /// </summary>
    public const double UnitsPerMetre = 2.5;

    /// <summary>How far the tip strikes above or below the cue ball's centre for draw and follow, in radii.</summary>
    public const double SpinTip = 0.5;

    /// <summary>How far the cue ball travels from its strike to a full hit, in units: 20 centimetres.</summary>
    public const double Approach = 0.5;

    /// <summary>How far a centre-ball shot from the head spot ran (see <see cref="Lag"/>) on the linear drag that the
    /// cloth's law replaced: the distances that the game's powers were set for.</summary>
    public static readonly IReadOnlyDictionary<int, double> EarlierLag = new Dictionary<int, double>
    {
        [20] = 18.85,
        [40] = 39.18,
    };

    private const double R = TableGeometry.BallRadius;
    private const double ImpulsePerPower = 0.0302;

    /// <summary>Where the one cushion of the open bed lies, far from the balls that do not aim at it.</summary>
    private const float RailY = 9;

    private static readonly PhysicsSettings Cloth = new();

    /// <summary>The cue ball's rolled-out line, in degrees off its own, after it strikes a ball rolling.</summary>
    /// <param name="fullness">How much of the object ball it covers: 1 is full, ½ is a half-ball hit.</param>
    public static double RolledDeflection(double fullness)
    {
        var (simulation, cueBall) = OpenBed();
        cueBall.Position = new Vec3(-1e-6 - 2 * R * Math.Sqrt(fullness * (2 - fullness)), 0, 0);
        simulation.Add(new Ball { Position = new Vec3(0, 2 * R * (1 - fullness), 0) });
        Roll(cueBall, new Vec2(3, 0));

        return -Degrees(RolledOut(simulation, cueBall));
    }

    /// <summary>The same on paper: the line of centres takes its share of the speed, the roll is kept, and the cloth
    /// gives the ball five sevenths of its sliding velocity and two of its roll.</summary>
    public static double TextbookDeflection(double fullness)
    {
        var sine = 1 - fullness;
        var normal = new Vec2(Math.Sqrt(1 - sine * sine), sine);
        var after = new Vec2(1, 0) - normal * ((1 + Cloth.BallRestitution) / 2 * normal.X);
        var rolled = after * (5.0 / 7) + new Vec2(2.0 / 7, 0);
        return -Degrees(rolled);
    }

    /// <summary>
    /// How far the cue ball runs on after a full hit when struck at <paramref name="metresPerSecond"/> with the tip
    /// <see cref="SpinTip"/> above the centre for follow, or as far below it for draw (a run back is negative), from
    /// <see cref="Approach"/> before the object ball; beside the run on paper from the same strike.
    /// </summary>
    public static (double Run, double Textbook) FullHitRun(double metresPerSecond, bool follow)
    {
        var speed = metresPerSecond * UnitsPerMetre;
        var (simulation, cueBall) = OpenBed();
        var contact = -2 * R - 1e-6;
        cueBall.Position = new Vec3(contact - Approach, 0, 0);
        simulation.Add(new Ball { Position = Vec3.Zero });
        var tip = follow ? SpinTip : -SpinTip;
        cueBall.AddImpulse(new Vec3(speed * cueBall.Mass, 0, 0), cueBall.Position - new Vec3(0, 0, tip * R));
        var roll = -cueBall.AngularVelocity.Y * R;

        RunToRest(simulation);
        return (cueBall.Position.X - contact, TextbookFullHitRun(speed, roll, Approach));
    }

    /// <summary>
    /// The same on paper, for a cue ball struck at <paramref name="speed"/> with its spin times the radius
    /// <paramref name="roll"/>, <paramref name="approach"/> before the ball: it slides at the sliding deceleration until
    /// its spin and speed agree, then rolls at the rolling deceleration, and meets the ball as soon as it has travelled
    /// that far.
    /// </summary>
    public static double TextbookFullHitRun(double speed, double roll, double approach)
    {
        var (slideTime, push) = Slide(speed - roll);
        var slid = speed * slideTime + push * slideTime * slideTime / 2;
        if (slid > approach)
        {
            var meetsAt = (Math.Sqrt(speed * speed + 2 * push * approach) - speed) / push;
            return TextbookFullHitRun(speed + push * meetsAt, roll - push / Ball.InertiaFactor * meetsAt);
        }

        var rolling = speed + push * slideTime;
        var meets = Math.Sqrt(rolling * rolling - 2 * Cloth.RollingDeceleration * (approach - slid));
        return TextbookFullHitRun(meets, meets);
    }

    /// <summary>
    /// The same on paper, for a cue ball that meets the ball at <paramref name="speed"/> with its spin times the radius
    /// <paramref name="roll"/>: it keeps the spin and the share of the speed that the restitution leaves it, slides at
    /// the sliding deceleration until its spin and speed agree, then rolls at the rolling deceleration.
    /// </summary>
    public static double TextbookFullHitRun(double speed, double roll)
    {
        var left = speed * (1 - Cloth.BallRestitution) / 2;
        var (slideTime, push) = Slide(left - roll);
        var slid = left * slideTime + push * slideTime * slideTime / 2;
        var rolling = left + push * slideTime;
        return slid + Math.CopySign(rolling * rolling / (2 * Cloth.RollingDeceleration), rolling);
    }

    /// <summary>
    /// A ball struck through its centre at <paramref name="metresPerSecond"/>: its speed once the cloth has it rolling,
    /// over the five sevenths of its speed at the strike that the book gives it.
    /// </summary>
    public static double StunRollShare(double metresPerSecond)
    {
        var speed = metresPerSecond * UnitsPerMetre;
        var (simulation, ball) = OpenBed();
        ball.AddImpulse(new Vec3(speed * ball.Mass, 0, 0));
        while (!Rolls(ball))
            simulation.Step();
        return ball.Velocity.X / (speed / (1 + Ball.InertiaFactor));
    }

    /// <summary>How long the cloth takes to rub out a slip at the contact with the bed, and the push on the speed meanwhile.</summary>
    private static (double Seconds, double Push) Slide(double slip) =>
        (
            Math.Abs(slip) / ((1 + 1 / Ball.InertiaFactor) * Cloth.SlidingDeceleration),
            -Math.Sign(slip) * Cloth.SlidingDeceleration
        );

    /// <summary>The line, in degrees off the cushion, on which a ball rolling in at <paramref name="degrees"/> to it
    /// rolls away.</summary>
    public static double RolledOutRailLine(double degrees)
    {
        var (simulation, ball) = OpenBed();
        ball.Position = new Vec3(0, RailY - R - 1e-6, 0);
        Roll(ball, Vec2.FromDegrees(degrees) * 3);

        return -Degrees(RolledOut(simulation, ball));
    }

    /// <summary>
    /// The same on paper, for a rigid rail that the ball meets at its equator: the rail's push is the restitution's,
    /// and its friction stops the contact's slip along the rail and up its face alike, as far as the push allows;
    /// then the cloth rolls the ball out.
    /// </summary>
    public static double TextbookRailLine(double degrees)
    {
        var along = double.CosPi(degrees / 180);
        var into = double.SinPi(degrees / 180);
        var push = (1 + Cloth.CushionRestitution) * into;

        // A rolling ball's contact with the rail slides along it at the ball's speed along it, and down its face at
        // the ball's speed into it: at a unit speed, a unit slip. Stopping it takes two sevenths of either part from
        // the ball's speed, and five sevenths of the matching spin.
        var share = Math.Min(2.0 / 7, Cloth.CushionFriction * push);
        var velocity = new Vec2(along * (1 - share), into - push);
        var roll = new Vec2(along, into * (1 - share / Ball.InertiaFactor));
        var rolled = velocity * (5.0 / 7) + roll * (2.0 / 7);
        return Degrees(new Vec2(rolled.X, -rolled.Y));
    }

    /// <summary>How far a centre-ball shot at <paramref name="power"/> from the head spot runs round the table.</summary>
    public static double Lag(int power)
    {
        var table = new PoolTable(TableGeometry.Standard);
        var ball = table.AddBall(new Vec2(-2.7, 0));
        ball.AddImpulse(new Vec3(power * ImpulsePerPower, 0, 0));
        var (run, last) = (0.0, ball.Position.Flat);
        while (!table.Simulation.IsAtRest)
        {
            table.Simulation.Step();
            run += (ball.Position.Flat - last).Length;
            last = ball.Position.Flat;
        }
        return run;
    }

    /// <summary>A bed with one cushion along it and a ball at its centre.</summary>
    private static (Simulation, Ball) OpenBed()
    {
        var table = new PoolTable(new TableGeometry(default, [new(-99, RailY), new(99, RailY)], []));
        var ball = table.AddBall(Vec2.Zero);
        return (table.Simulation, ball);
    }

    /// <summary>Sets the ball rolling.</summary>
    private static void Roll(Ball ball, Vec2 velocity)
    {
        ball.Velocity = velocity.WithZ(0);
        ball.AngularVelocity = (velocity.Perpendicular * (-1 / R)).WithZ(0);
    }

    /// <summary>The ball's heading once it has met something and the cloth has taken its slip.</summary>
    private static Vec2 RolledOut(Simulation simulation, Ball ball)
    {
        var met = false;
        ball.ContactEntered += _ => met = true;
        for (var step = 0; step < 3 / Simulation.StepSeconds && !(met && Rolls(ball)); step++)
            simulation.Step();
        return ball.Velocity.Flat;
    }

    private static bool Rolls(Ball ball) =>
        (ball.Velocity.Flat - ball.AngularVelocity.Flat.Perpendicular * R).Length <= 1e-9 * ball.Velocity.Length;

    private static void RunToRest(Simulation simulation)
    {
        for (var step = 0; step < 60 / Simulation.StepSeconds && !simulation.IsAtRest; step++)
            simulation.Step();
    }

    private static double Degrees(Vec2 direction) => double.RadiansToDegrees(Math.Atan2(direction.Y, direction.X));
}
