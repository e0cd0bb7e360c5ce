using System.Runtime.CompilerServices;
using Tablorn.Physics.Maths;
using Tablorn.Physics.Shapes;

namespace Tablorn.Physics.Dynamics;

/// <summary>
/// Finds the pairs of balls that may meet within a time: those whose squares of reach overlap, at least one of them
/// awake. Each ball is given room around its square, and the pairs whose rooms overlap are found by sweeping along x;
/// while every ball's square stays inside its room, that short list holds every pair that can be asked for, and a step
/// need only go through it.
/// </summary>
internal sealed class BroadPhase
{
    /// <summary>A ball's room reaches this many times its travel in the time past its square, so it lasts some steps.</summary>
    private const double RoomTravels = 8;

    /// <summary>The room that a ball at rest is given.</summary>
    private const double LeastRoom = 0.01;

    private int[] _order = [];
    private double[] _reaches = [];
    private Box[] _rooms = [];
    private (int, int)[] _near = [];
    private (int, int)[] _pairs = [];
    private int _nearCount;

    /// <summary>The simulation's count of balls added and removed when the rooms were made; -1 before the first.</summary>
    private int _roomedChanges = -1;

    /// <summary>Makes room for this many balls, so that no step has to.</summary>
    public void Reserve(int count)
    {
        if (_order.Length >= count)
            return;
        (_order, _reaches, _rooms) = (new int[count * 2], new double[count * 2], new Box[count * 2]);
        (_near, _pairs) = (new (int, int)[count * (count * 2 - 1)], new (int, int)[count * (count * 2 - 1)]);
        _roomedChanges = -1;
    }

    /// <summary>Where the mover notes how far each ball can reach in the time, in its own pass over the balls.</summary>
    public Span<double> Reaches(int count) => _reaches.AsSpan(0, count);

    /// <summary>The rooms that the balls were given; a reach that one of them does not hold calls for new ones.</summary>
    public ReadOnlySpan<Box> Rooms(int count) => _rooms.AsSpan(0, count);

    /// <summary>
    /// The pairs that may meet, each once, the lower index first, once every ball's reach has been noted.
    /// <paramref name="roomy"/> tells whether every reach stayed inside its room; <paramref name="changes"/> is the
    /// simulation's count of balls added and removed.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public ReadOnlySpan<(int, int)> Pairs(
        ReadOnlySpan<Ball> balls,
        ReadOnlySpan<double> speeds,
        double time,
        int changes,
        bool roomy
    )
    {
        var reaches = _reaches.AsSpan(0, balls.Length);
        if (!roomy || _roomedChanges != changes)
            MakeRoom(balls, speeds[..balls.Length], time, changes);

        // Only the near pairs' squares are compared, so the squares themselves are never stored.
        var found = 0;
        var pairs = _pairs.AsSpan();
        foreach (var (i, j) in _near.AsSpan(0, _nearCount))
        {
            var (ball, other) = (balls[i], balls[j]);
            var (gap, reach) = (ball.Centre - other.Centre, reaches[i] + reaches[j]);
            if (!(ball.IsSleeping & other.IsSleeping) && (Math.Abs(gap.X) <= reach & Math.Abs(gap.Y) <= reach))
                pairs[found++] = (i, j);
        }
        return pairs[..found];
    }

    private void MakeRoom(ReadOnlySpan<Ball> balls, ReadOnlySpan<double> speeds, double time, int changes)
    {
        if (_roomedChanges != changes)
        {
            // A ball came or went, and the indices moved: start again from the list's own order.
            for (var i = 0; i < balls.Length; i++)
                _order[i] = i;
            _roomedChanges = changes;
        }
        for (var i = 0; i < balls.Length; i++)
            _rooms[i] = Box.Around(balls[i].Centre, _reaches[i]).Grown(RoomTravels * speeds[i] * time + LeastRoom);

        Sort(balls.Length);
        var order = _order.AsSpan(0, balls.Length);
        var rooms = _rooms.AsSpan(0, balls.Length);
        var near = _near.AsSpan();
        var count = 0;
        for (var n = 0; n < order.Length; n++)
        {
            var i = order[n];
            ref readonly var room = ref rooms[i];
            for (var m = n + 1; m < order.Length; m++)
            {
                // In the order of their low sides, the rooms that follow overlap this one along x until one starts
                // past its end.
                var j = order[m];
                ref readonly var other = ref rooms[j];
                if (other.Low.X > room.High.X)
                    break;
                if (room.OverlapsAlongY(other))
                    near[count++] = (Math.Min(i, j), Math.Max(i, j));
            }
        }
        _nearCount = count;
    }

    /// <summary>An insertion sort of the rooms, nearly free on the order that the last one left.</summary>
    private void Sort(int count)
    {
        var order = _order.AsSpan(0, count);
        var rooms = _rooms.AsSpan(0, count);
        for (var n = 1; n < order.Length; n++)
        {
            var index = order[n];
            var low = rooms[index].Low.X;
            var m = n - 1;
            for (; m >= 0 && rooms[order[m]].Low.X > low; m--)
                order[m + 1] = order[m];
            order[m + 1] = index;
        }
    }

    /// <summary>A square on the table: the one that a ball can cover in the time, or the room around it.</summary>
    internal readonly record struct Box(Vec2 Low, Vec2 High)
    {
        public static Box Around(Vec2 centre, double reach)
        {
            var corner = new Vec2(reach, reach);
            return new Box(centre - corner, centre + corner);
        }

        public Box Grown(double margin)
        {
            var corner = new Vec2(margin, margin);
            return new Box(Low - corner, High + corner);
        }

        /// <summary>True when the square of the reach around the centre lies inside this one.</summary>
        /// <remarks>Branches, not a mask: a reach all but always stays in its room, so they guess right.</remarks>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public bool Holds(Vec2 centre, double reach) =>
            Low.X <= centre.X - reach
            && Low.Y <= centre.Y - reach
            && centre.X + reach <= High.X
            && centre.Y + reach <= High.Y;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public bool OverlapsAlongY(in Box other) => (other.Low.Y <= High.Y) & (Low.Y <= other.High.Y);
    }
}
