using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using Tablorn.Physics.Maths;
using Tablorn.Physics.Shapes;

namespace Tablorn.Physics.Dynamics;

/// <summary>
/// Resolves an impact on a pack of balls. Taken pair by pair, the blow runs out through two corner balls and leaves the
/// rack standing. So time is stopped, every touch becomes a stiff spring, and the wave spreads until all have let go.
/// </summary>
internal sealed class ClusterSolver(Simulation simulation, ContactLog log)
{
    private const int LeastBalls = 5;
    private const double LinkGap = 0.02;
    private const int MaxPasses = 2000;

    /// <summary>The length of a pass, in the springs' own time.</summary>
    private const double Pass = 0.05;

    /// <summary>The springs that a pass takes at once: a vector of two doubles, which every processor we run on has.</summary>
    private const int Lanes = 2;

    /// <summary>No real rack is perfect. With equal springs, a dead-straight break would scatter as its own mirror image.</summary>
    private static readonly double[] Stiffnesses = [1, 1.14, 0.9, 1.06, 0.86, 1.1, 0.94];

    private readonly List<Ball> _members = new(32);
    private readonly List<Link> _links = new(128);

    /// <summary>The links' springs, two to a pair, while time is stopped.</summary>
    private SpringPair[] _pairs = new SpringPair[32];

    /// <summary>The members' motions while time is stopped, by their place in <see cref="_members"/>.</summary>
    private Vec2[] _motions = new Vec2[32];

    /// <summary>Resolves the impact of two balls if it joins a pack; otherwise changes nothing.</summary>
    public bool TrySolve(Ball a, Ball b)
    {
        if (!a.IsMovable || !b.IsMovable)
            return false;

        Gather(a, b);
        if (_members.Count < LeastBalls)
            return false;

        var fastest = 0.0;
        foreach (var link in _links)
            fastest = Math.Max(fastest, (link.B.Motion - link.A.Motion).Dot(link.Normal));

        var energy = MotionEnergy();
        var pairs = Pack();
        var motions = TakeMotions();
        var passes = 0;
        while (passes++ < MaxPasses && Compress(pairs, motions, fastest))
            Push(pairs, motions);
        for (var m = 0; m < _members.Count; m++)
            _members[m].Motion = motions[m];

        GiveUpGain(energy);
        foreach (var member in _members)
            member.NoteStrike();
        for (var i = 0; i < _links.Count; i++)
            Report(_links[i], pairs[i / Lanes], i % Lanes);
        return true;
    }

    /// <summary>Finds every ball linked to the two, and the links, the struck one first.</summary>
    private void Gather(Ball a, Ball b)
    {
        _members.Clear();
        _links.Clear();
        _members.Add(a);
        _members.Add(b);
        AddLink(0, 1);

        for (var i = 0; i < _members.Count; i++)
        {
            var member = _members[i];
            foreach (var other in simulation.BallSpan)
            {
                if (other == member || !AreLinked(member, other) || (member == a && other == b))
                    continue;

                var index = _members.IndexOf(other);
                if (index < 0)
                    _members.Add(other);
                if (index < 0 || index > i)
                    AddLink(i, index < 0 ? _members.Count - 1 : index);
            }
        }
    }

    /// <summary>Lays the links out two to a pair, the spare lane of the last one still.</summary>
    private Span<SpringPair> Pack()
    {
        var count = (_links.Count + Lanes - 1) / Lanes;
        if (_pairs.Length < count)
            _pairs = new SpringPair[count * 2];
        var pairs = _pairs.AsSpan(0, count);
        var still = new Link(_members[0], _members[0], 0, 0, 0);
        for (var q = 0; q < pairs.Length; q++)
        {
            var i = q * Lanes;
            pairs[q] = new SpringPair(LinkAt(i, still), LinkAt(i + 1, still));
        }
        return pairs;
    }

    private Link LinkAt(int index, Link still) => index < _links.Count ? _links[index] : still;

    /// <summary>The passes work on the motions at hand, and give them back to the balls at the end.</summary>
    private Span<Vec2> TakeMotions()
    {
        if (_motions.Length < _members.Count)
            _motions = new Vec2[_members.Count * 2];
        var motions = _motions.AsSpan(0, _members.Count);
        for (var m = 0; m < motions.Length; m++)
            motions[m] = _members[m].Motion;
        return motions;
    }

    /// <summary>Twice the energy of the members' motion over the table.</summary>
    private double MotionEnergy()
    {
        var energy = 0.0;
        foreach (var member in _members)
            energy += member.Mass * member.Motion.LengthSquared;
        return energy;
    }

    /// <summary>
    /// The passes only approach the springs' motion: with no loss in the springs, a pack can part a hair faster than
    /// it was struck. The excess comes off the balls' motion relative to the pack, which keeps its momentum.
    /// </summary>
    private void GiveUpGain(double energy)
    {
        var excess = MotionEnergy() - energy;
        if (excess <= 0)
            return;

        var (mass, momentum) = (0.0, Vec2.Zero);
        foreach (var member in _members)
            (mass, momentum) = (mass + member.Mass, momentum + member.Motion * member.Mass);
        var drift = momentum / mass;
        var relative = MotionEnergy() - mass * drift.LengthSquared;
        if (relative <= 0)
            return;

        var kept = Math.Sqrt(Math.Max(relative - excess, 0) / relative);
        foreach (var member in _members)
            member.Motion = drift + (member.Motion - drift) * kept;
    }

    private void AddLink(int a, int b) =>
        _links.Add(new Link(_members[a], _members[b], a, b, Stiffnesses[_links.Count % Stiffnesses.Length]));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool AreLinked(Ball member, Ball other)
    {
        var reach = member.Radius + other.Radius + LinkGap;
        return (member.Centre - other.Centre).LengthSquared < reach * reach
            && other.IsMovable
            && simulation.CanMeet(member, other);
    }

    /// <summary>
    /// Advances every spring and works out its kick, two at a time. Each lane does what one spring alone would, by
    /// the same operations in the same order, so the pack parts to the last bit as it always has. False once none is
    /// compressed.
    /// </summary>
    private bool Compress(Span<SpringPair> pairs, ReadOnlySpan<Vec2> motions, double fastest)
    {
        var unloading = Vector128.Create(simulation.Settings.BallRestitution * simulation.Settings.BallRestitution);
        var (pass, zero, fastestClosing) = (Vector128.Create(Pass), Vector128<double>.Zero, Vector128.Create(fastest));
        var compressed = zero;
        foreach (ref var pair in pairs)
        {
            var (a0, a1) = (motions[pair.A0], motions[pair.A1]);
            var (b0, b1) = (motions[pair.B0], motions[pair.B1]);
            var closingX = Vector128.Create(b0.X - a0.X, b1.X - a1.X);
            var closingY = Vector128.Create(b0.Y - a0.Y, b1.Y - a1.Y);
            var closing = closingX * pair.NormalX + closingY * pair.NormalY;
            var depth = pair.Depth += pass * closing;

            // The force between spheres grows with the depth to the power 1.5; less of it comes back than went in.
            var pressed = Vector128.GreaterThan(depth, zero);
            var force = pair.Stiffness * depth * Vector128.Sqrt(depth / fastestClosing);
            var give = Vector128.ConditionalSelect(Vector128.LessThan(closing, zero), unloading, Vector128<double>.One);
            var kick = pass * force * give & pressed;
            pair.Speed = Vector128.ConditionalSelect(pressed, Vector128.MaxNative(pair.Speed, closing), pair.Speed);
            pair.TotalKick += kick;
            pair.Kick = kick;
            compressed |= pressed;
        }
        return compressed != zero;
    }

    /// <summary>Gives the springs' kicks to the balls one after another, so each ball sums them in link order.</summary>
    private static void Push(ReadOnlySpan<SpringPair> pairs, Span<Vec2> motions)
    {
        foreach (ref readonly var pair in pairs)
        {
            Push(motions, pair.A0, pair.B0, pair, 0);
            Push(motions, pair.A1, pair.B1, pair, 1);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Push(Span<Vec2> motions, int a, int b, in SpringPair pair, int lane)
    {
        var kick = pair.Kick[lane];
        if (kick == 0)
            return;
        var normal = new Vec2(pair.NormalX[lane], pair.NormalY[lane]);
        motions[a] += normal * kick;
        motions[b] -= normal * (kick * pair.MassRatio[lane]);
    }

    private void Report(in Link link, in SpringPair pair, int lane)
    {
        var total = pair.TotalKick[lane];
        if (total == 0)
            return;
        link.A.WakeUp();
        link.B.WakeUp();
        log.Add(Touch.At(link.A, link.B, link.Normal, link.Normal * (total * link.A.Mass), pair.Speed[lane]));
    }

    /// <summary>The spring between two members, by their places among the members.</summary>
    private readonly struct Link(Ball a, Ball b, int first, int second, double stiffness)
    {
        public readonly Ball A = a;
        public readonly Ball B = b;
        public readonly int First = first;
        public readonly int Second = second;
        public readonly Vec2 Normal = (a.Centre - b.Centre).Unit;
        public readonly double MassRatio = a.Mass / b.Mass;
        public readonly double Stiffness = stiffness;
    }

    /// <summary>
    /// Two springs side by side, one to a lane. A kick is a change of the first member's speed. A spare lane holds a
    /// spring of no stiffness from the struck ball to itself, which never closes and so never kicks.
    /// </summary>
    private struct SpringPair(in Link l0, in Link l1)
    {
        public readonly int A0 = l0.First;
        public readonly int B0 = l0.Second;
        public readonly int A1 = l1.First;
        public readonly int B1 = l1.Second;
        public readonly Vector128<double> NormalX = Vector128.Create(l0.Normal.X, l1.Normal.X);
        public readonly Vector128<double> NormalY = Vector128.Create(l0.Normal.Y, l1.Normal.Y);
        public readonly Vector128<double> MassRatio = Vector128.Create(l0.MassRatio, l1.MassRatio);
        public readonly Vector128<double> Stiffness = Vector128.Create(l0.Stiffness, l1.Stiffness);
        public Vector128<double> Depth;
        public Vector128<double> Speed;
        public Vector128<double> Kick;
        public Vector128<double> TotalKick;
    }
}
