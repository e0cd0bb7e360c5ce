using System.Globalization;
using Tablorn.Bench;
using Tablorn.Physics.Maths;
using Tablorn.Physics.Tables;

namespace Tablorn.Physics.Tests.Tables;

/// <summary>
/// Seeded breaks and shots, held to where every ball came to rest when they were recorded. The solver may grow faster
/// but may not change where a shot ends: the computer's recorded breaks and the level clears rely on it.
/// </summary>
public sealed class RecordedOutcomeTests
{
    public const int Breaks = 100;
    public const int Shots = 100;

    private const double Tolerance = 1e-6;

    private static readonly Lazy<Dictionary<int, Vec3[]>> Recorded = new(Load);

    public static TheoryData<int> Cases => [.. Enumerable.Range(0, Breaks + Shots)];

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_ball_ends_where_it_did_when_recorded(int index)
    {
        var expected = Recorded.Value[index];
        var actual = Play(index);

        Assert.Equal(expected.Length, actual.Length);
        var far =
            from i in Enumerable.Range(0, actual.Length)
            let distance = (actual[i] - expected[i]).Length
            where !(distance <= Tolerance)
            select (ball: i, expected: expected[i], actual: actual[i], distance);
        Assert.Empty(far);
    }

    /// <summary>The first cases break a full rack at varied angles, powers and tips; the rest are the random shots.</summary>
    public static Vec3[] Play(int index)
    {
        if (index >= Breaks)
            return [.. new RandomShot(index - Breaks).Placed.Select(ball => ball.Position)];

        var random = new Random(index);
        var table = new PoolTable(TableGeometry.Standard);
        var cueBall = table.AddBall(new Vec2(-2.7, 2 * random.NextDouble() - 1));
        table.AddRack(new Vec2(2, 0));
        var placed = table.Simulation.Balls.ToArray();

        var toApex = new Vec2(2, 0) - cueBall.Position.Flat;
        var degrees = double.RadiansToDegrees(Math.Atan2(toApex.Y, toApex.X)) + 4 * random.NextDouble() - 2;
        var tip = new Vec3(0, 2 * random.NextDouble() - 1, 2 * random.NextDouble() - 1) * 0.02;
        var impulse = Vec2.FromDegrees(degrees) * (0.6 + 1.8 * random.NextDouble());
        cueBall.AddImpulse(impulse.WithZ(0), cueBall.Position + tip);
        table.RunToRest();
        return [.. placed.Select(ball => ball.Position)];
    }

    private static Dictionary<int, Vec3[]> Load()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "Recorded", "outcomes.txt");
        return File.ReadLines(path)
            .Select(line => line.Split(' '))
            .GroupBy(fields => int.Parse(fields[0], CultureInfo.InvariantCulture))
            .ToDictionary(
                group => group.Key,
                group =>
                    group.Select(fields => new Vec3(Parse(fields[1]), Parse(fields[2]), Parse(fields[3]))).ToArray()
            );
    }

    private static double Parse(string text) => double.Parse(text, CultureInfo.InvariantCulture);
}
