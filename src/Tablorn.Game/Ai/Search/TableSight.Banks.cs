using Tablorn.Game.Table;

namespace Tablorn.Game.Ai.Search;

// Routes off one cushion.
public sealed partial class TableSight
{
    /// <summary>The cushions are looked for from this height, over the balls.</summary>
    private const float AboveBalls = -1.8f;

    private const float Negligible = 1e-5f;

    /// <summary>Outward, in the order in which banks are tried: top, bottom, left, right.</summary>
    private static readonly Vector3[] CushionDirections =
    [
        Vector3.UnitY,
        -Vector3.UnitY,
        -Vector3.UnitX,
        Vector3.UnitX,
    ];

    /// <summary>A point on the face of each cushion, in that order.</summary>
    private readonly Vector3[] bumperPoints;

    /// <summary>For each cushion, how the cue ball can come off it to the aim point of <paramref name="shot"/>.</summary>
    public IEnumerable<BallPolyLineDetals> getPolyLineBall(BallChooseData shot)
    {
        foreach (var (outward, face) in CushionDirections.Zip(bumperPoints))
        {
            if (lineLineIntersection(shot.requirePoint, outward, face) is not { } point)
                continue;
            var cut = Flat.Angle(TableSpace.Direction(point, shot.requirePoint), shot._target2Pot);
            yield return new BallPolyLineDetals(point, point - outward * Radius, shot.requirePoint, cut, shot.target);
        }
    }

    /// <summary>The place on a cushion that mirrors the cue ball's path onto <paramref name="requirePoint"/>.</summary>
    private Vector3? lineLineIntersection(Vector3 requirePoint, Vector3 outward, Vector3 face)
    {
        var cueBallDepth = Vector3.Dot(face - CueBall, outward);
        var aimDepth = Vector3.Dot(face - requirePoint, outward);
        var cueBallFoot = CueBall + outward * cueBallDepth;
        var aimFoot = requirePoint + outward * aimDepth;
        if (Flat.Distance(cueBallFoot, aimFoot) < Negligible || Math.Abs(cueBallDepth + aimDepth) < Negligible)
            return null;
        return Vector3.Lerp(cueBallFoot, aimFoot, cueBallDepth / (cueBallDepth + aimDepth));
    }

    private Vector3 FindCushion(Vector3 outward) =>
        Sweep(CueBall with { Z = AboveBalls }, outward) is var line && line.obstacle.IsCushion()
            ? line.Point
            : Vector3.Zero;
}
