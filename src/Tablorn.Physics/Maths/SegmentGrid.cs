using System.Runtime.CompilerServices;

namespace Tablorn.Physics.Maths;

/// <summary>
/// Cells over an outline, each listing the segments that come within <see cref="Reach"/> of it, so that a point need
/// only be measured against the few pieces near it.
/// </summary>
internal sealed class SegmentGrid
{
    /// <summary>Every segment that a cell leaves out is farther than this from each point in the cell.</summary>
    public const double Reach = 1.0;

    private const double CellSize = 0.5;

    private readonly Vec2 _low;
    private readonly int _columns;
    private readonly int _rows;
    private readonly int[] _starts;
    private readonly int[] _listed;

    public SegmentGrid(ReadOnlySpan<Segment> segments)
    {
        var (low, high) = (
            new Vec2(double.PositiveInfinity, double.PositiveInfinity),
            -new Vec2(double.PositiveInfinity, double.PositiveInfinity)
        );
        foreach (ref readonly var segment in segments)
        foreach (var end in (ReadOnlySpan<Vec2>)[segment.Start, segment.End])
            (low, high) = (
                new Vec2(Math.Min(low.X, end.X), Math.Min(low.Y, end.Y)),
                new Vec2(Math.Max(high.X, end.X), Math.Max(high.Y, end.Y))
            );

        var margin = new Vec2(Reach, Reach);
        _low = low - margin;
        var size = high + margin - _low;
        (_columns, _rows) = segments.IsEmpty
            ? (0, 0)
            : ((int)Math.Ceiling(size.X / CellSize), (int)Math.Ceiling(size.Y / CellSize));

        // A segment within reach of some point of a cell is within reach and half the cell's diagonal of its centre.
        var listedWithin = Reach + CellSize * Math.Sqrt(0.5);
        var listed = new List<int>();
        _starts = new int[_columns * _rows + 1];
        for (var cell = 0; cell < _columns * _rows; cell++)
        {
            var centre = _low + new Vec2(cell % _columns + 0.5, cell / _columns + 0.5) * CellSize;
            for (var i = 0; i < segments.Length; i++)
                if (segments[i].DistanceSquaredTo(centre) <= listedWithin * listedWithin)
                    listed.Add(i);
            _starts[cell + 1] = listed.Count;
        }
        _listed = [.. listed];
    }

    /// <summary>The segments within reach of <paramref name="point"/>, among others; false when it lies off the grid.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool TryNear(Vec2 point, out ReadOnlySpan<int> near)
    {
        var (column, row) = ((point.X - _low.X) / CellSize, (point.Y - _low.Y) / CellSize);
        if (!(column >= 0 && column < _columns && row >= 0 && row < _rows))
        {
            near = default;
            return false;
        }
        var cell = (int)row * _columns + (int)column;
        near = _listed.AsSpan(_starts[cell], _starts[cell + 1] - _starts[cell]);
        return true;
    }
}
