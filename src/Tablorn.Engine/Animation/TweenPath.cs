/*
 * Turns waypoints into a polyline once, in the constructor, with the running distance to each
 * point beside it. Smooth shapes are first sampled into short chords, so every shape shares one
 * lookup. At searches the distances and blends the two neighbouring points.
 */
using System.Numerics;

namespace Tablorn.Engine.Animation;

/// <summary>A way through some points, measured by length so that travel along it keeps an even pace.</summary>
public sealed class TweenPath
{
    private const int StepsPerCurve = 12;

    private readonly Vector3[] _points;
    /// <summary>
    /// Parallel to _points; starts at 0 and never falls, as the binary search needs.
    /// </summary>
    private readonly float[] _distances;

    public TweenPath(IReadOnlyList<Vector3> waypoints, PathShape shape)
    {
        ArgumentOutOfRangeException.ThrowIfZero(waypoints.Count);
        _points = [.. shape == PathShape.Smooth ? Smooth(waypoints) : waypoints];
        _distances = new float[_points.Length];
        for (var i = 1; i < _points.Length; i++)
            _distances[i] = _distances[i - 1] + Vector3.Distance(_points[i - 1], _points[i]);
    }

    public float Length => _distances[^1];

    /// <summary>The point that lies a fraction of the length along the path.</summary>
    public Vector3 At(float fraction)
    {
        var distance = Math.Clamp(fraction, 0, 1) * Length;
        var found = Array.BinarySearch(_distances, distance);
        if (found >= 0)
            return _points[found];

        // A miss gives the complement of the first larger entry: with distances 0, 3, 7 and
        // fraction 0.5, 3.5 gives next 2 and along 0.125.
        var next = ~found;
        var along = (distance - _distances[next - 1]) / (_distances[next] - _distances[next - 1]);
        return Vector3.Lerp(_points[next - 1], _points[next], along);
    }

    private static IEnumerable<Vector3> Smooth(IReadOnlyList<Vector3> waypoints)
    {
        var last = waypoints.Count - 1;
        for (var i = 0; i < last; i++)
        {
            // At either end the missing outer neighbour is replaced by the end waypoint itself.
            var (before, from) = (waypoints[Math.Max(i - 1, 0)], waypoints[i]);
            var (to, after) = (waypoints[i + 1], waypoints[Math.Min(i + 2, last)]);
            var slope = (to - before) / 2;
            var bend = before - 2.5f * from + 2 * to - after / 2;
            var twist = 1.5f * (from - to) + (after - before) / 2;
            for (var step = 0; step < StepsPerCurve; step++)
            {
                var t = (float)step / StepsPerCurve;
                yield return from + t * (slope + t * (bend + t * twist));
            }
        }
        // Each curve stops at t = 11/12, so the last waypoint is added here; a lone waypoint
        // yields only this.
        yield return waypoints[last];
    }
}
