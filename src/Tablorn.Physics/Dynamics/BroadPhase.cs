using Tablorn.Physics.Shapes;

namespace Tablorn.Physics.Dynamics;

/// <summary>
/// Finds the pairs of balls that may meet within a time, by sweeping along x over the stretch that each could cover:
/// the work grows with the balls near each other, not with all pairs. The order is kept from step to step, so sorting
/// it again costs little.
/// </summary>
internal sealed class BroadPhase
{
    private int[] _order = [];
    private Box[] _boxes = [];
    private (int, int)[] _pairs = [];
    private int _count;

    /// <summary>Below one awake ball in this many, sorting costs more than it saves.</summary>
    private const int FewAwake = 4;

    /// <summary>Makes room for this many balls, so that no step has to.</summary>
    public void Reserve(int count)
    {
        if (_order.Length >= count)
            return;
        (_order, _boxes) = (new int[count * 2], new Box[count * 2]);
        _pairs = new (int, int)[count * (count * 2 - 1)];
        _count = -1;
    }

    /// <summary>The pairs that may meet, each once, the lower index first, given each ball's speed.</summary>
    public ReadOnlySpan<(int, int)> Pairs(ReadOnlySpan<Ball> balls, ReadOnlySpan<double> speeds, double time)
    {
        Reserve(balls.Length);
        if (_count != balls.Length)
        {
            // A ball came or went, and the indices moved: start again from the list's own order.
            for (var i = 0; i < balls.Length; i++)
                _order[i] = i;
            _count = balls.Length;
        }

        var awake = 0;
        for (var i = 0; i < balls.Length; i++)
        {
            _boxes[i] = Box.Around(balls[i], speeds[i], time);
            awake += _boxes[i].Awake ? 1 : 0;
        }
        var found = awake * FewAwake <= balls.Length ? PairsOfFew(balls.Length) : Sweep(balls.Length);
        return _pairs.AsSpan(0, found);
    }

    /// <summary>With most balls asleep, each awake one simply looks at the rest.</summary>
    private int PairsOfFew(int count)
    {
        var found = 0;
        for (var i = 0; i < count; i++)
        {
            ref readonly var box = ref _boxes[i];
            if (!box.Awake)
                continue;
            for (var j = 0; j < count; j++)
                if (j != i && !(_boxes[j].Awake && j < i) && box.Overlaps(_boxes[j]))
                    _pairs[found++] = (Math.Min(i, j), Math.Max(i, j));
        }
        return found;
    }

    private int Sweep(int count)
    {
        Sort(count);
        var found = 0;
        for (var n = 0; n < count; n++)
        {
            var i = _order[n];
            ref readonly var box = ref _boxes[i];
            for (var m = n + 1; m < count; m++)
            {
                var j = _order[m];
                ref readonly var other = ref _boxes[j];
                if (other.Low.X > box.High.X)
                    break;
                if ((box.Awake || other.Awake) && box.Overlaps(other))
                    _pairs[found++] = (Math.Min(i, j), Math.Max(i, j));
            }
        }
        return found;
    }

    /// <summary>An insertion sort, nearly free on the order that the last step left.</summary>
    private void Sort(int count)
    {
        for (var n = 1; n < count; n++)
        {
            var index = _order[n];
            var low = _boxes[index].Low.X;
            var m = n - 1;
            for (; m >= 0 && _boxes[_order[m]].Low.X > low; m--)
                _order[m + 1] = _order[m];
            _order[m + 1] = index;
        }
    }

    /// <summary>The square that a ball can cover in the time.</summary>
    private readonly record struct Box(Maths.Vec2 Low, Maths.Vec2 High, bool Awake)
    {
        public static Box Around(Ball ball, double speed, double time)
        {
            var reach = ball.Radius + speed * time;
            var corner = new Maths.Vec2(reach, reach);
            return new Box(ball.Centre - corner, ball.Centre + corner, !ball.IsSleeping);
        }

        public bool Overlaps(in Box other) =>
            other.Low.X <= High.X && Low.X <= other.High.X && other.Low.Y <= High.Y && Low.Y <= other.High.Y;
    }
}
