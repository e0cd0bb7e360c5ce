namespace Tablorn.Physics.Maths;

/// <summary>A straight piece of an outline, solid from both sides.</summary>
internal readonly struct Segment(Vec2 start, Vec2 end)
{
    private readonly Vec2 _along = (end - start).Unit;
    private readonly double _length = (end - start).Length;

    public Vec2 Start => start;

    public Vec2 End => end;

    public Vec2 ClosestPoint(Vec2 point) => start + _along * Math.Clamp((point - start).Dot(_along), 0, _length);

    public double DistanceSquaredTo(Vec2 point) => (point - ClosestPoint(point)).LengthSquared;

    public Vec2 NormalToward(Vec2 point) =>
        _along.Perpendicular * Math.CopySign(1, (point - start).Dot(_along.Perpendicular));

    /// <summary>
    /// When a circle moving at <paramref name="velocity"/> first presses on the segment, or infinity. Approaches
    /// slower than <paramref name="minClosing"/> do not count.
    /// </summary>
    public double TimeOfImpact(Vec2 centre, Vec2 velocity, double radius, double minClosing)
    {
        var offset = centre - start;
        var height = offset.Dot(_along.Perpendicular);
        var closing = -Math.CopySign(1, height) * velocity.Dot(_along.Perpendicular);
        var gap = Math.Abs(height) - radius;
        if (gap > 0 && closing <= minClosing)
            return double.PositiveInfinity;

        // The circle reaches the segment's line at this time; where along it decides between the face and an end.
        var time = gap > 0 ? gap / closing : 0;
        var reach = (offset + velocity * time).Dot(_along);
        if (reach >= 0 && reach <= _length)
            return closing > minClosing ? time : double.PositiveInfinity;

        var fromEnd = reach < 0 ? offset : centre - end;
        return Sweep.TimeToReach(fromEnd, velocity, radius, minClosing);
    }
}
