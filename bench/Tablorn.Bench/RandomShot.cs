using Tablorn.Physics;
using Tablorn.Physics.Maths;
using Tablorn.Physics.Shapes;
using Tablorn.Physics.Tables;

namespace Tablorn.Bench;

/// <summary>One wild shot on a random layout, watched step by step for everything that must never happen.</summary>
internal sealed class RandomShot
{
    public const double LongestSeconds = 30;

    private const double Radius = TableGeometry.BallRadius;
    private const double MaxImpulse = 2.4;
    private const double Tolerance = 1e-6;

    private readonly PoolTable _table = new(TableGeometry.Standard);
    private readonly Random _random;
    private readonly List<Ball> _placed = [];

    public RandomShot(int seed)
    {
        _random = new Random(seed);
        if (seed % 10 == 0)
        {
            _table.AddRack(new Vec2(2, 0));
            _placed.AddRange(Balls);
        }
        for (var count = _random.Next(2, 17); Balls.Count < count; )
            AddLooseBall();

        // The offsets reach as far as the widest that any mode strikes with.
        var direction = Vec2.FromDegrees(Between(0, 360));
        var cueBall = AddLooseBall();
        var offset = (direction.Perpendicular * Between(-Radius, Radius)).WithZ(Between(-Radius, Radius));
        cueBall.AddImpulse((direction * Between(0.02, MaxImpulse)).WithZ(0), cueBall.Position + offset);
        Play();
    }

    /// <summary>The game time until the last ball slept, at most <see cref="LongestSeconds"/>.</summary>
    public double Seconds { get; private set; }

    public bool Escaped { get; private set; }

    public bool Overlapped { get; private set; }

    public bool GainedEnergy { get; private set; }

    /// <summary>Every ball that the shot was played with, the potted ones too, in the order they were placed.</summary>
    public IReadOnlyList<Ball> Placed => _placed;

    private IReadOnlyList<Ball> Balls => _table.Simulation.Balls;

    private void Play()
    {
        var energy = double.PositiveInfinity;
        for (; !_table.Simulation.IsAtRest && Seconds < LongestSeconds; Seconds += Simulation.StepSeconds)
        {
            _table.Simulation.Step();
            var energyBefore = energy;
            energy = 0;
            for (var i = 0; i < Balls.Count; i++)
            {
                var ball = Balls[i];
                if (ball.IsSleeping)
                    continue;
                Escaped |= !IsInside(ball.Position.Flat);
                if (ball.IsFalling)
                    continue;
                Overlapped |= Overlaps(ball.Position.Flat, ball);
                energy += ball.KineticEnergy;
            }
            GainedEnergy |= energy > energyBefore + Tolerance;
        }

        // A ball that stops overlapping another is asleep before the watch above looks at it.
        foreach (var ball in Balls)
            Overlapped |= !ball.IsFalling && Overlaps(ball.Position.Flat, ball);
    }

    /// <summary>Puts a ball anywhere, on a rail or against another ball: the last two are where faults hide.</summary>
    private Ball AddLooseBall()
    {
        var reach = (Vec2)TableGeometry.Standard.HalfSize - new Vec2(Radius, Radius);
        while (true)
        {
            var spot = _random.Next(4) switch
            {
                0 => new Vec2(Between(-reach.X, reach.X), Math.CopySign(reach.Y, Between(-1, 1))),
                1 when Balls.Count > 0 => Balls[^1].Position.Flat + Vec2.FromDegrees(Between(0, 360)) * (2 * Radius),
                _ => new Vec2(Between(-reach.X, reach.X), Between(-reach.Y, reach.Y)),
            };
            if (Math.Abs(spot.X) <= reach.X && Math.Abs(spot.Y) <= reach.Y && !Overlaps(spot, null))
            {
                _placed.Add(_table.AddBall(spot));
                return _placed[^1];
            }
        }
    }

    private bool Overlaps(Vec2 spot, Ball? self)
    {
        const double least = 2 * Radius - Tolerance;
        for (var i = 0; i < Balls.Count; i++)
            if (
                Balls[i] != self
                && !Balls[i].IsFalling
                && (Balls[i].Position.Flat - spot).LengthSquared < least * least
            )
                return true;
        return false;
    }

    /// <summary>On the bed, or else within the outline by the count of its crossings.</summary>
    private static bool IsInside(Vec2 point)
    {
        var (half, outline, _) = TableGeometry.Standard;
        if (Math.Abs(point.X) < half.X && Math.Abs(point.Y) < half.Y)
            return true;

        var inside = false;
        for (var i = 0; i < outline.Count; i++)
        {
            var (a, b) = (outline[i], outline[(i + 1) % outline.Count]);
            if (a.Y > point.Y != b.Y > point.Y && point.X < a.X + (point.Y - a.Y) / (b.Y - a.Y) * (b.X - a.X))
                inside = !inside;
        }
        return inside;
    }

    private double Between(double least, double most) => least + _random.NextDouble() * (most - least);
}
