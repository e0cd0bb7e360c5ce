using System.Runtime.CompilerServices;
using Tablorn.Physics.Maths;
using Tablorn.Physics.Shapes;

namespace Tablorn.Physics.Dynamics;

/// <summary>
/// Lets the cloth work on every ball, then carries the balls through the step from one impact to the next, so that
/// nothing passes through anything. Each ball keeps its own next impact; after an impact only the balls that it
/// touched, and those whose next impact was with them, look again.
/// </summary>
internal sealed class Mover(Simulation simulation, ContactLog log)
{
    /// <summary>A jam that needs more impacts than this loses the rest of its step rather than its order.</summary>
    private const int MaxImpacts = 64;

    /// <summary>Slower approaches are rounding, not impacts.</summary>
    private const double MinClosing = 1e-7;

    private static readonly Impact None = new(double.PositiveInfinity, int.MaxValue, int.MaxValue, 0, 0);

    private readonly ClusterSolver _clusters = new(simulation, log);
    private readonly BroadPhase _broadPhase = new();
    private Impact[] _next = [];
    private bool[] _stale = [];

    /// <summary>Each ball's speed, kept until an impact changes it: most steps read it several times.</summary>
    private double[] _speeds = [];

    /// <summary>The awake balls that may reach a cushion in the time searched, by slot.</summary>
    private int[] _nearCushion = [];

    private int _nearCushionCount;

    /// <summary>Whether every ball's reach stayed inside the room that the broad phase gave it.</summary>
    private bool _roomy;

    /// <summary>
    /// The earliest impact that the last full search found. It stands until an impact sends some balls to look again,
    /// so that most steps need not go through every ball's next impact to find it.
    /// </summary>
    private Impact _earliest = None;

    private bool _earliestStands;

    /// <summary>False while no ball has a next impact, so none need clearing: most steps find none at all.</summary>
    private bool _anyNext;

    /// <summary>The pairs of balls whose paths have been tested against each other, over all steps.</summary>
    public long PairsTested { get; private set; }

    /// <summary>Makes room for this many balls, so that no step has to.</summary>
    public void Reserve(int count)
    {
        if (_next.Length < count)
        {
            (_next, _stale, _speeds) = (new Impact[count * 2], new bool[count * 2], new double[count * 2]);
            _nearCushion = new int[count * 2];
            _next.AsSpan().Fill(None);
        }
        _broadPhase.Reserve(count);
    }

    public void Move(double dt)
    {
        var balls = simulation.BallSpan;
        Reserve(balls.Length);
        Prepare(balls, dt);
        SearchAll(balls, dt);
        for (var impacts = 0; impacts < MaxImpacts; impacts++)
        {
            var next = Earliest(balls.Length);
            if (!(next.Time < dt))
            {
                Advance(balls, dt);
                return;
            }

            Advance(balls, next.Time);
            BringNearer(balls.Length, next.Time);
            dt -= next.Time;

            var ball = balls[next.Looker];
            var other = next.Order < balls.Length ? balls[next.Order] : null;
            if (Resolve(ball, other, next))
            {
                for (var i = 0; i < balls.Length; i++)
                    _speeds[i] = balls[i].Motion.Length;
                SearchAll(balls, dt);
            }
            else
            {
                _speeds[ball.Slot] = ball.Motion.Length;
                if (other is not null)
                    _speeds[other.Slot] = other.Motion.Length;
                SearchAgain(balls, ball, other, dt);
            }
        }
    }

    /// <summary>
    /// The cloth and the speed of each ball. The cloth works on each ball alone, so it goes ball by ball with
    /// the rest; it is a method of its own so that the compiler has room to inline all of it.
    /// </summary>
    private void Prepare(ReadOnlySpan<Ball> balls, double dt)
    {
        var settings = simulation.Settings;
        var speeds = _speeds.AsSpan(0, balls.Length);
        for (var i = 0; i < balls.Length; i++)
        {
            var ball = balls[i];
            ball.Slot = i;
            if (ball.IsSleeping)
                speeds[i] = ball.Motion.LengthSquared is var square and > 0 ? Math.Sqrt(square) : 0;
            else
                Cloth.Act(ball, settings, dt, out speeds[i]);
        }
    }

    /// <summary>The first impact of all, in the order that a search ball by ball would have met them.</summary>
    private Impact Earliest(int count)
    {
        if (_earliestStands)
            return _earliest;
        var earliest = None;
        foreach (ref readonly var next in _next.AsSpan(0, count))
            if (next.Precedes(earliest))
                earliest = next;
        return earliest;
    }

    /// <summary>Finds every ball's next impact in the time.</summary>
    private void SearchAll(ReadOnlySpan<Ball> balls, double limit)
    {
        Survey(balls, limit);
        Search(balls, limit);
    }

    /// <summary>
    /// Notes how far each ball can go in the time, and which may reach a cushion: what the search needs to know of the
    /// balls, in one pass over them.
    /// </summary>
    // Kept out of Move, like Advance: inlined, either measured slower, leaving the impacts' loop short of registers.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void Survey(ReadOnlySpan<Ball> balls, double limit)
    {
        var speeds = _speeds.AsSpan(0, balls.Length);
        var nearCushion = _nearCushion.AsSpan(0, balls.Length);
        var reaches = _broadPhase.Reaches(balls.Length);
        var rooms = _broadPhase.Rooms(balls.Length);
        var (count, roomy) = (0, true);
        for (var i = 0; i < balls.Length; i++)
        {
            var ball = balls[i];
            var travel = speeds[i] * limit;
            var reach = reaches[i] = ball.Radius + travel;
            if (!rooms[i].Holds(ball.Centre, reach))
                roomy = false;
            // Not while the ball is farther from every cushion than it can travel in the time.
            if (!ball.IsSleeping && !(travel < ball.CushionClearance))
                nearCushion[count++] = i;
        }
        (_nearCushionCount, _roomy) = (count, roomy);
    }

    /// <summary>Finds every ball's next impact, once the balls have been surveyed for the time.</summary>
    private void Search(ReadOnlySpan<Ball> balls, double limit)
    {
        // The whole array: a ball that left may have kept an impact past the end of the balls.
        if (_anyNext)
            _next.AsSpan().Fill(None);
        (_earliest, _earliestStands, _anyNext) = (None, true, false);
        foreach (var (a, b) in _broadPhase.Pairs(balls, _speeds, limit, simulation.BallChanges, _roomy))
            TestPair(balls, a, b, limit);
        foreach (var slot in _nearCushion.AsSpan(0, _nearCushionCount))
            LookForCushion(balls[slot], balls.Length, limit);
    }

    /// <summary>Looks again for the balls that an impact touched, and for those that were to meet them next.</summary>
    private void SearchAgain(ReadOnlySpan<Ball> balls, Ball touched, Ball? alsoTouched, double limit)
    {
        _earliestStands = false;
        for (var i = 0; i < balls.Length; i++)
        {
            ref var next = ref _next[i];
            _stale[i] =
                balls[i] == touched
                || balls[i] == alsoTouched
                || Touches(next, touched.Slot)
                || (alsoTouched is not null && Touches(next, alsoTouched.Slot));
            if (_stale[i])
                next = None;
        }

        for (var i = 0; i < balls.Length; i++)
        {
            if (!_stale[i])
                continue;
            for (var j = 0; j < balls.Length; j++)
                if (j != i && !(_stale[j] && j < i) && MayMeet(balls, i, j, limit))
                    TestPair(balls, Math.Min(i, j), Math.Max(i, j), limit);
            if (!balls[i].IsSleeping && !(_speeds[i] * limit < balls[i].CushionClearance))
                LookForCushion(balls[i], balls.Length, limit);
        }
    }

    /// <summary>True when the two may come within touch in <paramref name="time"/>; two sleeping balls never do.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool MayMeet(ReadOnlySpan<Ball> balls, int i, int j, double time)
    {
        var (a, b) = (balls[i], balls[j]);
        if (a.IsSleeping && b.IsSleeping)
            return false;
        var reach = a.Radius + b.Radius + (_speeds[i] + _speeds[j]) * time;
        var gap = a.Centre - b.Centre;
        return Math.Abs(gap.X) <= reach && Math.Abs(gap.Y) <= reach;
    }

    private static bool Touches(in Impact impact, int slot) => impact.Looker == slot || impact.Order == slot;

    /// <summary>Tests the pair <paramref name="i"/> &lt; <paramref name="j"/> once, for both balls.</summary>
    private void TestPair(ReadOnlySpan<Ball> balls, int i, int j, double limit)
    {
        var (a, b) = (balls[i], balls[j]);
        PairsTested++;
        var time = Sweep.TimeToReach(a.Centre - b.Centre, a.Motion - b.Motion, a.Radius + b.Radius, MinClosing);
        if (!(time < limit) || !simulation.CanMeet(a, b))
            return;

        // The ball that would have found the impact first looking ball by ball: the first that could see it coming.
        var looker = Sees(a, b, _speeds[i], limit) ? i : j;
        var other = looker == i ? j : i;
        var impact = new Impact(time, looker, other, 0, 0);
        Offer(i, impact);
        Offer(j, impact);
    }

    /// <summary>Of two balls that meet, the faster covers at least half the gap, so each need look only that far.</summary>
    private static bool Sees(Ball ball, Ball other, double speed, double limit)
    {
        var reach = ball.Radius + 2 * speed * limit + other.Radius;
        return !ball.IsSleeping && (ball.Centre - other.Centre).LengthSquared <= reach * reach;
    }

    private void LookForCushion(Ball ball, int ballCount, double limit)
    {
        var travel = _speeds[ball.Slot] * limit;
        ball.CushionClearance = double.PositiveInfinity;
        // A segment farther than the ball can travel is not met; the margin is far wider than the test's rounding.
        var within = ball.Radius + travel * (1 + 1e-9) + 1e-12;
        var order = ballCount;
        var cushions = simulation.CushionSpan;
        for (var c = 0; c < cushions.Length; c++)
        {
            var cushion = cushions[c];
            var segments = cushion.Segments;
            // While the ball's reach is within the grid's, the few segments that the grid lists near it stand for all.
            ReadOnlySpan<int> near = default;
            var nearby = within <= SegmentGrid.Reach && cushion.Grid.TryNear(ball.Centre, out near);
            var clearance = nearby ? Clearance(segments, near, ball) : Clearance(segments, ball);
            ball.CushionClearance = Math.Min(ball.CushionClearance, clearance);
            if (clearance > travel || !simulation.LayersMeet(ball, cushion))
            {
                order += segments.Length;
                continue;
            }

            if (nearby)
                foreach (var i in near)
                    LookForSegment(ball, segments, i, order + i, c, within, limit);
            else
                for (var i = 0; i < segments.Length; i++)
                    LookForSegment(ball, segments, i, order + i, c, within, limit);
            order += segments.Length;
        }
    }

    /// <summary>How far the ball is from the segments, less its radius.</summary>
    private static double Clearance(Segment[] segments, Ball ball)
    {
        var least = double.PositiveInfinity;
        foreach (ref readonly var segment in segments.AsSpan())
            least = double.MinNative(least, segment.DistanceSquaredTo(ball.Centre));
        return Math.Sqrt(least) - ball.Radius;
    }

    /// <summary>
    /// The same from the segments that the grid lists near the ball. The grid's reach stands for the distance to all
    /// the others: less than the truth, and more than the ball can travel.
    /// </summary>
    private static double Clearance(Segment[] segments, ReadOnlySpan<int> near, Ball ball)
    {
        var least = SegmentGrid.Reach * SegmentGrid.Reach;
        foreach (var i in near)
            least = double.MinNative(least, segments[i].DistanceSquaredTo(ball.Centre));
        return Math.Sqrt(least) - ball.Radius;
    }

    private void LookForSegment(
        Ball ball,
        Segment[] segments,
        int i,
        int order,
        int cushion,
        double within,
        double limit
    )
    {
        if (segments[i].DistanceSquaredTo(ball.Centre) > within * within)
            return;
        var time = segments[i].TimeOfImpact(ball.Centre, ball.Motion, ball.Radius, MinClosing);
        if (time < limit)
            Offer(ball.Slot, new Impact(time, ball.Slot, order, cushion, i));
    }

    /// <summary>Keeps the impact as the ball's next if it comes before the one kept.</summary>
    private void Offer(int slot, in Impact impact)
    {
        ref var next = ref _next[slot];
        if (!impact.Precedes(next))
            return;
        next = impact;
        _anyNext = true;
        if (impact.Precedes(_earliest))
            _earliest = impact;
    }

    /// <summary>Moves the awake balls on by the time.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void Advance(ReadOnlySpan<Ball> balls, double time)
    {
        var speeds = _speeds.AsSpan(0, balls.Length);
        for (var i = 0; i < balls.Length; i++)
        {
            var ball = balls[i];
            if (ball.IsSleeping)
                continue;
            var travel = speeds[i] * time;
            ball.Centre += ball.Motion * time;
            ball.CushionClearance -= travel;
            ball.TriggerClearance -= travel;
        }
    }

    /// <summary>Brings the impacts still to come nearer by the time that passed: they are timed from here on.</summary>
    private void BringNearer(int count, double time)
    {
        foreach (ref var next in _next.AsSpan(0, count))
            next.Time -= time;
    }

    /// <summary>True when the impact set a whole pack moving, so that every ball must look again.</summary>
    private bool Resolve(Ball ball, Ball? other, in Impact impact)
    {
        if (other is null)
        {
            var cushion = simulation.CushionSpan[impact.Cushion];
            var normal = (ball.Centre - cushion.Segments[impact.Segment].ClosestPoint(ball.Centre)).Unit;
            log.Add(Impacts.Bounce(ball, cushion, normal, simulation.Settings));
            return false;
        }
        if (_clusters.TrySolve(ball, other))
            return true;
        log.Add(Impacts.Collide(ball, other, simulation.Settings));
        return false;
    }

    /// <summary>
    /// An impact in the step's remaining time: the ball that finds it, and the place of the other shape in that ball's
    /// search (the other ball's index, or past the balls a cushion's segment). Of two at the same time, the one that a
    /// search ball by ball meets first comes first.
    /// </summary>
    private record struct Impact(double Time, int Looker, int Order, int Cushion, int Segment)
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public readonly bool Precedes(in Impact other) =>
            Time < other.Time
            || (Time == other.Time && (Looker < other.Looker || (Looker == other.Looker && Order < other.Order)));
    }
}
