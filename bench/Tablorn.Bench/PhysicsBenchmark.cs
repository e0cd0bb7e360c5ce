/*
 * Plays the same set of breaks twice on the calling thread and takes speed, allocation, work per
 * step and pot rate from the second round. It then plays many seeded random shots in parallel,
 * counts those that broke a physical rule and takes a percentile of their durations. Last, it sets
 * single shots against textbook values and earlier lags. Run yields the figures lazily, so each
 * stage runs only as its figures are asked for.
 */
using System.Diagnostics;
using Tablorn.Physics;
using Tablorn.Physics.Maths;
using Tablorn.Physics.Tables;

namespace Tablorn.Bench;

/// <summary>The speed and soundness of the simulation, and how a break and a shot play out.</summary>
internal sealed class PhysicsBenchmark : IBenchmark
{
    private const int Breaks = 2000;
    private const int Shots = 100_000;
    private const double BreakImpulse = 50 * 0.0302;
    private const double ShotTimeScale = 2.5;

    /// <summary>A 15-degree cut, a three-quarter and a half-ball hit.</summary>
    private static readonly double[] RolledFullnesses = [1 - double.SinPi(15.0 / 180), 0.75, 0.5];

    private static readonly double[] RailDegrees = [30, 60];

    /// <summary>Draw and follow after a full hit, at the cue ball's speeds in metres a second.</summary>
    private static readonly (string Name, bool Follow, int MetresPerSecond)[] DrawAndFollow =
    [
        ("draw", false, 1),
        ("follow", true, 1),
        ("draw", false, 2),
        ("follow", true, 2),
        ("follow", true, 3),
    ];

    private const double StunMetresPerSecond = 2;

    public string Name => "physics";

    public IEnumerable<Figure> Run()
    {
        // The first round only gives the compiler time to optimise.
        PlayBreaks();
        var breaks = PlayBreaks();
        // Dividing sum by sum weighs long breaks more than short ones. A result of 20 means that
        // 20 simulated seconds took one real second.
        yield return new("break_speed_ratio", breaks.Sum(b => b.GameSeconds) / breaks.Sum(b => b.Taken.TotalSeconds));
        // The largest total of any one break, not an average, so a single break that allocates
        // shows up.
        yield return new("step_bytes", breaks.Max(b => b.Bytes));
        yield return new("pairs_tested_per_step", (double)breaks.Sum(b => b.PairsTested) / breaks.Sum(b => b.Steps));

        // Each shot is built from its own seed and cut down to four values. The results come back
        // in no set order, which counts and a percentile do not notice.
        var shots = ParallelEnumerable
            .Range(0, Shots)
            .Select(seed => new RandomShot(seed))
            .Select(shot => (shot.Escaped, shot.Overlapped, shot.GainedEnergy, shot.Seconds))
            .ToList();
        yield return new("shots", shots.Count);
        yield return new("escapes", shots.Count(shot => shot.Escaped));
        yield return new("overlaps", shots.Count(shot => shot.Overlapped));
        yield return new("energy_gains", shots.Count(shot => shot.GainedEnergy));
        yield return new("break_pot_rate", breaks.Average(b => b.Potted ? 1 : 0));
        // Simulated seconds are divided by the scale first: 10 seconds count as 4.
        yield return new("shot_seconds_p95", shots.Select(shot => shot.Seconds / ShotTimeScale).Percentile(95));

        yield return new(
            "thirty_degree_error_max",
            RolledFullnesses.Max(fullness =>
                Math.Abs(TextbookShots.RolledDeflection(fullness) - TextbookShots.TextbookDeflection(fullness))
            )
        );
        foreach (var (name, follow, metresPerSecond) in DrawAndFollow)
        {
            var (run, textbook) = TextbookShots.FullHitRun(metresPerSecond, follow);
            // Speed and name together make the key, as in draw_run_ratio_1, so no pair may occur
            // twice in the table.
            yield return new($"{name}_run_ratio_{metresPerSecond}", run / textbook);
        }
        yield return new("stun_roll_ratio", TextbookShots.StunRollShare(StunMetresPerSecond));
        yield return new(
            "rail_rollout_error_max",
            RailDegrees.Max(degrees =>
                Math.Abs(TextbookShots.RolledOutRailLine(degrees) - TextbookShots.TextbookRailLine(degrees))
            )
        );
        foreach (var (power, earlier) in TextbookShots.EarlierLag)
            yield return new($"lag_ratio_{power}", TextbookShots.Lag(power) / earlier);
    }

    private static List<Break> PlayBreaks()
    {
        // The fixed seed gives every round the same angles, from -1.5 up to but not including 1.5
        // degrees: a draw of 0.25 gives -0.75.
        var random = new Random(1);
        return [.. Enumerable.Range(0, Breaks).Select(_ => PlayBreak(3 * random.NextDouble() - 1.5))];
    }

    private static Break PlayBreak(double degrees)
    {
        var table = new PoolTable(TableGeometry.Standard);
        var cueBall = table.AddBall(new Vec2(-2.7, 0));
        table.AddRack(new Vec2(2, 0));
        cueBall.AddImpulse((Vec2.FromDegrees(degrees) * BreakImpulse).WithZ(0));

        // Counting starts once the table is racked, so setup stays out of both the bytes and the
        // time.
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        var seconds = table.RunToRest();
        var taken = Stopwatch.GetElapsedTime(start);
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        // Rounding keeps a quotient such as 999.9999 from being cut to 999.
        var steps = (long)Math.Round(seconds / Simulation.StepSeconds);
        // A break that drops only the cue ball does not count as a pot.
        var potted = table.Potted.Any(ball => ball != cueBall);
        return new Break(seconds, taken, bytes, potted, table.Simulation.PairsTested, steps);
    }

    /// <summary>One break; <paramref name="Bytes"/> is what all its steps together allocated.</summary>
    private readonly record struct Break(
        double GameSeconds,
        TimeSpan Taken,
        long Bytes,
        bool Potted,
        long PairsTested,
        long Steps
    );
}
