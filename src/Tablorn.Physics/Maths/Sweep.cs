using System.Runtime.CompilerServices;

namespace Tablorn.Physics.Maths;

/// <summary>When a moving point first comes within a distance of the origin.</summary>
internal static class Sweep
{
    /// <summary>
    /// The time of first touch, 0 when already within reach and closing, or infinity. A touch that closes slower
    /// than <paramref name="minClosing"/> is a graze and does not count.
    /// </summary>
    public static double TimeToReach(Vec2 offset, Vec2 velocity, double reach, double minClosing) =>
        Solve(offset.LengthSquared, -offset.Dot(velocity), velocity.LengthSquared, reach, minClosing);

    /// <inheritdoc cref="TimeToReach(Vec2, Vec2, double, double)"/>
    public static double TimeToReach(Vec3 offset, Vec3 velocity, double reach, double minClosing) =>
        Solve(offset.LengthSquared, -offset.Dot(velocity), velocity.LengthSquared, reach, minClosing);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static double Solve(
        double distanceSquared,
        double approach,
        double speedSquared,
        double reach,
        double minClosing
    )
    {
        var least = minClosing * reach;
        if (approach <= least)
            return double.PositiveInfinity;

        var excess = distanceSquared - reach * reach;
        if (excess <= 0)
            return 0;

        var discriminant = approach * approach - speedSquared * excess;
        return discriminant > least * least ? excess / (approach + Math.Sqrt(discriminant)) : double.PositiveInfinity;
    }
}
