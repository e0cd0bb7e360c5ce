using Tablorn.Physics.Maths;
using Tablorn.Physics.Queries;

namespace Tablorn.Physics.Shapes;

/// <summary>A fixed wall of any outline and of endless height. Its corners are the jaws.</summary>
public sealed class Cushion : Shape
{
    internal Segment[] Segments { get; private set; } = [];

    /// <summary>Which segments lie near each part of the table.</summary>
    internal SegmentGrid Grid { get; private set; } = new([]);

    /// <summary>Lays the wall along <paramref name="points"/>; a closed one returns to the first of them.</summary>
    public void SetOutline(IReadOnlyList<Vec2> points, bool closed)
    {
        if (points.Count < 2 || !points.All(point => point.IsFinite))
            throw new ArgumentException("An outline needs at least two points, all finite.", nameof(points));

        Segments =
        [
            .. Enumerable
                .Range(0, closed ? points.Count : points.Count - 1)
                .Select(i => (Start: points[i], End: points[(i + 1) % points.Count]))
                .Where(piece => piece.Start != piece.End)
                .Select(piece => new Segment(piece.Start, piece.End)),
        ];
        Grid = new SegmentGrid(Segments);
        Simulation?.ForgetClearances();
    }

    internal override void Cast(in SphereSweep sweep, ref CastHit nearest)
    {
        var origin = sweep.Origin.Flat;
        foreach (ref readonly var segment in Segments.AsSpan())
        {
            var distance = segment.TimeOfImpact(origin, sweep.Direction.Flat, sweep.Radius, SphereSweep.Graze);
            if (distance >= nearest.Distance || sweep.StartsInside((origin - segment.ClosestPoint(origin)).Length))
                continue;

            var centre = sweep.Origin + sweep.Direction * distance;
            var point = segment.ClosestPoint(centre.Flat);
            // A ray ends on the wall itself, so its normal is taken from the side that it came from.
            var normal = sweep.Radius > 0 ? (centre.Flat - point).Unit : segment.NormalToward(origin);
            nearest = new CastHit(this, point.WithZ(centre.Z), normal.WithZ(0), distance);
        }
    }
}
