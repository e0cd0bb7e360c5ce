using System.Runtime.InteropServices;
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

    /// <summary>No real rack is perfect. With equal springs, a dead-straight break would scatter as its own mirror image.</summary>
    private static readonly double[] Stiffnesses = [1, 1.14, 0.9, 1.06, 0.86, 1.1, 0.94];

    private readonly List<Ball> _members = new(32);
    private readonly List<Link> _links = new(128);

    /// <summary>Resolves the impact of two balls if it joins a pack; otherwise changes nothing.</summary>
    public bool TrySolve(Ball a, Ball b)
    {
        if (!a.IsMovable || !b.IsMovable)
            return false;

        Gather(a, b);
        if (_members.Count < LeastBalls)
            return false;

        var links = CollectionsMarshal.AsSpan(_links);
        var fastest = 0.0;
        foreach (ref var link in links)
            fastest = Math.Max(fastest, link.Closing);

        var energy = MotionEnergy();
        var passes = 0;
        while (passes++ < MaxPasses && Compress(links, fastest))
            Push(links);
        GiveUpGain(energy);
        foreach (var member in _members)
            member.NoteStrike();

        foreach (ref var link in links)
            Report(link);
        return true;
    }

    /// <summary>Finds every ball linked to the two, and the links, the struck one first.</summary>
    private void Gather(Ball a, Ball b)
    {
        _members.Clear();
        _links.Clear();
        _members.Add(a);
        _members.Add(b);
        AddLink(a, b);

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
                    AddLink(member, other);
            }
        }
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

    private void AddLink(Ball a, Ball b) => _links.Add(new Link(a, b, Stiffnesses[_links.Count % Stiffnesses.Length]));

    private bool AreLinked(Ball member, Ball other)
    {
        var reach = member.Radius + other.Radius + LinkGap;
        return (member.Centre - other.Centre).LengthSquared < reach * reach
            && other.IsMovable
            && simulation.CanMeet(member, other);
    }

    /// <summary>Advances every spring and works out its push. False once none is compressed.</summary>
    private bool Compress(Span<Link> links, double fastest)
    {
        var unloading = simulation.Settings.BallRestitution * simulation.Settings.BallRestitution;
        var compressed = false;
        foreach (ref var link in links)
        {
            var closing = link.Closing;
            link.Depth += Pass * closing;
            link.Kick = 0;
            if (link.Depth <= 0)
                continue;

            // The force between spheres grows with the depth to the power 1.5; less of it comes back than went in.
            var force = link.Stiffness * link.Depth * Math.Sqrt(link.Depth / fastest);
            link.Kick = Pass * force * (closing < 0 ? unloading : 1);
            link.Speed = double.MaxNative(link.Speed, closing);
            compressed = true;
        }
        return compressed;
    }

    private static void Push(Span<Link> links)
    {
        foreach (ref var link in links)
        {
            if (link.Kick == 0)
                continue;
            link.A.Motion += link.Normal * link.Kick;
            link.B.Motion -= link.Normal * (link.Kick * link.MassRatio);
            link.TotalKick += link.Kick;
        }
    }

    private void Report(in Link link)
    {
        if (link.TotalKick == 0)
            return;
        link.A.WakeUp();
        link.B.WakeUp();
        log.Add(Touch.At(link.A, link.B, link.Normal, link.Normal * (link.TotalKick * link.A.Mass), link.Speed));
    }

    /// <summary>The spring between two balls. A kick is a change of <see cref="A"/>'s speed.</summary>
    private struct Link(Ball a, Ball b, double stiffness)
    {
        public readonly Ball A = a;
        public readonly Ball B = b;
        public readonly Vec2 Normal = (a.Centre - b.Centre).Unit;
        public readonly double MassRatio = a.Mass / b.Mass;
        public readonly double Stiffness = stiffness;
        public double Depth;
        public double Kick;
        public double TotalKick;
        public double Speed;

        public readonly double Closing => (B.Motion - A.Motion).Dot(Normal);
    }
}
