/*
 * Plays shots on pool tables and checks what must hold of them: balls stay in play or drop where
 * they should, spin bends their paths, equal shots end equally, steps allocate nothing and bad
 * input is refused. A test places balls, pushes them, mostly through Strike, and then calls
 * RunToRest, or steps the simulation itself when it has to act between steps. The orientation
 * tests run twin tables in lockstep, read one on every step and the other only at the end, and
 * measure the angle between them. xUnit builds a new instance for each case, so _table starts
 * without balls.
 */
using System.Numerics;
using Tablorn.Bench;
using Tablorn.Physics.Maths;
using Tablorn.Physics.Shapes;
using Tablorn.Physics.Tables;

namespace Tablorn.Physics.Tests.Tables;

/// <summary>Whole shots on the standard table, with the cloth that the game plays on.</summary>
public sealed class TableTests
{
    private const double R = TableGeometry.BallRadius;
    /// <summary>
    /// Turns a power into an impulse: a power of 50 gives 50 * 0.0302 = 1.51.
    /// </summary>
    private const double ImpulsePerPower = 0.0302;

    private readonly PoolTable _table = new(TableGeometry.Standard);

    [Fact]
    public void No_shot_loses_a_ball_overlaps_two_gains_energy_or_runs_for_ever()
    {
        // A seed stands for one fixed shot, so a row in the failure message is enough to replay
        // it. A shot that lasts until LongestSeconds counts as one that never ends.
        var faulty =
            from seed in Enumerable.Range(0, 1000)
            let shot = new RandomShot(seed)
            where shot.Escaped || shot.Overlapped || shot.GainedEnergy || shot.Seconds >= RandomShot.LongestSeconds
            select (seed, shot.Escaped, shot.Overlapped, shot.GainedEnergy, shot.Seconds);

        Assert.Empty(faulty);
    }

    [Fact]
    public void A_straight_break_spreads_the_rack_unevenly_and_repeats_exactly()
    {
        var again = new PoolTable(TableGeometry.Standard);
        foreach (var table in new[] { _table, again })
        {
            table.AddRack(new Vec2(2, 0));
            Strike(table.AddBall(new Vec2(-2.7, 0)), 0, 50);
            table.RunToRest();
        }

        var balls = _table.Simulation.Balls;
        Assert.InRange(balls.Count(ball => (ball.Position.Flat - new Vec2(2.8, 0)).Length < 1), 0, 5);
        // A spread that mirrored itself about the line of the shot would sum to about zero; the
        // sum has to miss zero by more than 0.1.
        Assert.NotEqual(0, balls.Sum(ball => ball.Position.Y), 0.1);
        // Compared without a tolerance, ball by ball, so both tables must be filled in the same
        // order.
        Assert.Equal(
            balls.Select(ball => (ball.Position, ball.Orientation)),
            again.Simulation.Balls.Select(ball => (ball.Position, ball.Orientation))
        );
    }

    [Theory]
    [InlineData(0.5, -6, -3)]
    [InlineData(0, 0.5, 3)]
    [InlineData(-0.5, 7, 10)]
    public void Draw_brings_the_cue_ball_back_and_follow_sends_it_on(double radiiBelow, double least, double most)
    {
        // The outline lies at y = 9, well away from the shot along y = 0, so that the cue ball can
        // roll out without meeting a rail.
        var open = new PoolTable(new TableGeometry(default, [new(-99, 9), new(99, 9)], []));
        var cueBall = open.AddBall(new Vec2(-5.4, 0));
        open.AddBall(Vec2.Zero);

        // Positive z points down: 0.5 strikes half a radius below the centre and draws, -0.5
        // strikes above it and follows.
        Strike(cueBall, 0, 20, new Vec3(0, 0, radiiBelow * R));
        open.RunToRest();

        // The target stands at the origin, so the cue ball's centre is at -2R when they meet.
        // Adding 2R leaves the run from the contact, negative when the ball came back.
        Assert.InRange(cueBall.Position.X + 2 * R, least, most);
    }

    /// <summary>The game's powers were set for how far a ball runs: the computer's by distance, the break's, online's.</summary>
    [Theory]
    [InlineData(20)]
    [InlineData(40)]
    public void A_centre_ball_shot_runs_as_far_as_the_powers_were_set_for(int power) =>
        Assert.InRange(TextbookShots.Lag(power) / TextbookShots.EarlierLag[power], 0.9, 1.1);

    [Theory]
    [InlineData(0.5, -24, -18)]
    [InlineData(0, -0.001, 0.001)]
    [InlineData(-0.5, 18, 24)]
    public void Side_spin_turns_the_rebound_to_its_own_side(double radiiRight, double least, double most)
    {
        var ball = _table.AddBall(new Vec2(2, 0));
        Vec3? rebound = null;
        // Only the first contact is kept, since later rebounds would overwrite the angle under
        // test. The velocity read here is already that of the rebound.
        ball.ContactEntered += _ => rebound ??= ball.Velocity;

        Strike(ball, 0, 20, new Vec3(0, -radiiRight * R, 0));
        _table.RunToRest();

        var velocity = Assert.NotNull(rebound);
        // Negating X makes a rebound straight back read as 0 degrees. A velocity of (-3, -1.15)
        // reads about -21, to the side of negative y, where the ball was struck for a positive
        // radiiRight.
        Assert.InRange(double.RadiansToDegrees(Math.Atan2(velocity.Y, -velocity.X)), least, most);
    }

    [Theory]
    [InlineData(12, 0)]
    [InlineData(30, 0.02)]
    [InlineData(79, 0)]
    public void A_ball_along_the_rail_passes_the_side_pocket_and_drops_in_the_corner(double power, double gap)
    {
        var ball = _table.AddBall(new Vec2(-2, TableGeometry.Standard.HalfSize.Y - R - gap));

        Strike(ball, 0, power);
        _table.RunToRest();

        Assert.Same(ball, Assert.Single(_table.Potted));
        // The bounds admit only the corner ahead of the ball; a drop in the side pocket on the way
        // would fail on X.
        Assert.True(ball.Position is { X: > 5, Y: > 2.5 }, $"It dropped at {ball.Position}.");
    }

    [Theory]
    [InlineData(0.8)]
    [InlineData(10)]
    [InlineData(79)]
    public void Every_pocket_takes_a_ball_that_enters_its_mouth(double power)
    {
        foreach (var pocket in TableGeometry.Standard.Pockets)
        {
            var inward = ((Vec2)pocket.Centre - pocket.AimPoint).Unit;
            // The ball's leading edge starts 0.05 outside the slow radius, so it has to cross the
            // mouth by its own motion, even at a power of 0.8.
            var ball = _table.AddBall(pocket.Centre - inward * (pocket.SlowRadius + R + 0.05));
            ball.AddImpulse((inward * power * ImpulsePerPower).WithZ(0));
        }

        _table.RunToRest();

        Assert.Equal(6, _table.Potted.Count);
    }

    /// <summary>The table on screen reads every ball's orientation after each step; a solver reads it once at the end.</summary>
    [Theory]
    [InlineData(0, 20, 0, 0)]
    [InlineData(35, 60, 0.5, 0)] // Side spin off two rails.
    [InlineData(170, 45, -0.4, 0.5)] // Draw that turns to roll, off the far rail.
    public void A_ball_turns_alike_whether_it_is_watched_or_not(
        double degrees,
        double power,
        double right,
        double below
    )
    {
        var watched = new PoolTable(TableGeometry.Standard);
        var unwatched = new PoolTable(TableGeometry.Standard);
        var balls = new[] { watched, unwatched }.Select(table => table.AddBall(new Vec2(-1, 0.5))).ToArray();
        foreach (var ball in balls)
            Strike(ball, degrees, power, new Vec3(0, -right * R, below * R));

        // The step limit ends the loop if the ball never rests. Testing one table is enough, as
        // both get the same shot.
        for (var steps = 0; !watched.Simulation.IsAtRest && steps < 4000; steps++)
        {
            watched.Simulation.Step();
            unwatched.Simulation.Step();
            // Reading the property is what makes this ball the watched one. Without this line both
            // would be unwatched and the test would compare like with like.
            _ = balls[0].Orientation;
        }

        // Undoing one orientation and applying the other leaves the turn between them, whose angle
        // is 2 * acos(|W|). Abs is needed because q and -q are the same orientation, and Min
        // because rounding can lift W above 1, where Acos gives NaN. A W of 0.9999999 comes to
        // about 0.05 degrees.
        var apart = Quaternion.Concatenate(Quaternion.Inverse(balls[0].Orientation), balls[1].Orientation);
        var degreesApart = double.RadiansToDegrees(2 * Math.Acos(Math.Min(1, Math.Abs(apart.W))));
        Assert.True(degreesApart < 0.1, $"The two ended {degreesApart} degrees apart.");
    }

    /// <summary>Balls that strike one another change their axis at once, and the unwatched ones must not miss it.</summary>
    [Theory]
    [InlineData(0.9865183082812088, -0.013940150697687712, 0.0016762082938459734)]
    [InlineData(-1.4366684169213606, 0.0027063653165038514, 0.018139879888920057)]
    public void The_balls_of_a_break_turn_alike_whether_they_are_watched_or_not(double degrees, double y, double z)
    {
        var tables = new[] { new PoolTable(TableGeometry.Standard), new PoolTable(TableGeometry.Standard) };
        var racks = tables
            .Select(table =>
            {
                var cueBall = table.AddBall(new Vec2(-2.7, 0));
                table.AddRack(new Vec2(2, 0));
                // Copied before the strike, so that the two racks can be paired by index at the
                // end.
                var balls = table.Simulation.Balls.ToArray();
                var impulse = Vec2.FromDegrees(degrees) * (50 * ImpulsePerPower);
                // Here y and z are plain table units, not shares of the radius as in the other
                // tests.
                cueBall.AddImpulse(impulse.WithZ(0), cueBall.Position + new Vec3(0, y, z));
                return balls;
            })
            .ToArray();

        for (var steps = 0; !tables[0].Simulation.IsAtRest && steps < 7200; steps++)
        {
            foreach (var table in tables)
                table.Simulation.Step();
            foreach (var ball in racks[0])
                _ = ball.Orientation;
        }

        var degreesApart = racks[0]
            .Zip(racks[1])
            .Max(pair =>
            {
                var apart = Quaternion.Concatenate(Quaternion.Inverse(pair.First.Orientation), pair.Second.Orientation);
                return double.RadiansToDegrees(2 * Math.Acos(Math.Min(1, Math.Abs(apart.W))));
            });
        // Rounding in single precision, read on every step or once, leaves a few tenths of a degree over a break.
        Assert.True(degreesApart < 0.5, $"A ball ended {degreesApart} degrees from its watched twin.");
    }

    /// <summary>
    /// An unwatched ball is turned afterwards from the strikes that it noted; these are the ways that its note can
    /// fill up, end early or change its rules on the way.
    /// </summary>
    [Theory]
    [InlineData("more cushions than the note holds")]
    [InlineData("read once it has dropped")]
    [InlineData("drag changed as it rolls")]
    public void A_ball_turns_alike_whether_it_is_watched_or_not_whatever_befalls_it(string befalls)
    {
        var tables = new[] { new PoolTable(TableGeometry.Standard), new PoolTable(TableGeometry.Standard) };
        var (start, degrees, power) = befalls switch
        {
            "more cushions than the note holds" => (new Vec2(-1, 0.5), 35.0, 150.0),
            "read once it has dropped" => (new Vec2(3.5, 1.0), 45.0, 30.0),
            _ => (new Vec2(-3, 0), 5.0, 40.0),
        };
        var balls = tables.Select(table => table.AddBall(start)).ToArray();
        var cushions = 0;
        // Counted on the unwatched ball, as its note is the one that has to overflow.
        balls[1].ContactEntered += contact => cushions += contact.Other is Cushion ? 1 : 0;
        foreach (var ball in balls)
            Strike(ball, degrees, power);

        for (var steps = 0; !tables[0].Simulation.IsAtRest && steps < 7200; steps++)
        {
            foreach (var table in tables)
                table.Simulation.Step();
            // Both balls change after the same step, and before the read below, so the twins still
            // follow the same course. Only the unwatched ball has to account for the old and the
            // new drag in a single reading at the end.
            if (steps == 60 && befalls == "drag changed as it rolls")
                foreach (var ball in balls)
                    ball.Drag *= 3;
            _ = balls[0].Orientation;
        }

        // These two checks guard the set-up: if the ball met too few cushions or did not drop, the
        // comparison below could pass without touching its case.
        if (befalls == "more cushions than the note holds")
            Assert.True(cushions > 8, $"The ball met only {cushions} cushions.");
        if (befalls == "read once it has dropped")
            Assert.All(tables, table => Assert.Single(table.Potted));
        var apart = Quaternion.Concatenate(Quaternion.Inverse(balls[0].Orientation), balls[1].Orientation);
        var degreesApart = double.RadiansToDegrees(2 * Math.Acos(Math.Min(1, Math.Abs(apart.W))));
        Assert.True(degreesApart < 0.1, $"The two ended {degreesApart} degrees apart.");
    }

    [Fact]
    public void Steps_allocate_nothing()
    {
        _table.AddRack(new Vec2(2, 0));
        Strike(_table.AddBall(new Vec2(-2.7, 0)), 0.3, 75);
        // A short first run gets one-time allocations out of the way before the count is read.
        _table.RunToRest(Simulation.StepSeconds);

        var before = GC.GetAllocatedBytesForCurrentThread();
        _table.RunToRest();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Theory]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    public void What_is_not_finite_is_refused_and_changes_nothing(double bad)
    {
        var ball = _table.AddBall(new Vec2(1, 2));
        var vector = new Vec3(1, bad, 0);

        Assert.Throws<ArgumentException>(() => ball.AddImpulse(vector));
        // The impulse is finite and only the point is bad, so both arguments have to be checked.
        Assert.Throws<ArgumentException>(() => ball.AddImpulse(new Vec3(1, 0, 0), vector));
        Assert.Throws<ArgumentException>(() => ball.Position = vector);
        Assert.Throws<ArgumentException>(() => ball.Velocity = vector);

        // A sleeping ball with no energy shows that the refusals came before any change; an
        // impulse applied in part would have left it moving or awake.
        Assert.Equal((new Vec2(1, 2), 0, true), (ball.Position.Flat, ball.KineticEnergy, ball.IsSleeping));
    }

    /// <summary>
    /// The offset is added to the centre in table axes and does not turn with the shot, so y is
    /// purely sideways only at 0 or 180 degrees. Left out, it gives a centre-ball strike.
    /// </summary>
    private static void Strike(Ball ball, double degrees, double power, Vec3 offset = default) =>
        ball.AddImpulse((Vec2.FromDegrees(degrees) * power * ImpulsePerPower).WithZ(0), ball.Position + offset);
}
