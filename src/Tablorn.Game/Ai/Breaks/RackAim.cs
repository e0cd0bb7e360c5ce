using Tablorn.Game.Table;
using static Tablorn.Game.Table.State.TableShortcuts;

namespace Tablorn.Game.Ai.Breaks;

/// <summary>The points at which a break may be aimed: the apex, and four beside each back corner of the rack.</summary>
/// <param name="cueBall">Where the cue ball lies.</param>
/// <param name="radius">The balls' radius.</param>
/// <param name="isPutBall">A cue ball that was put out wide keeps to the points of its own side.</param>
public sealed class RackAim(Vector3 cueBall, float radius, bool isPutBall)
{
    private const int Draws = 1000;
    private const int DrawsPerPoint = 100;
    private const int ApexDraws = 200;

    public static Vector3 Apex => PositionOf(Match._atFrontBall);

    private static Vector3 Upper => PositionOf(Match.atBehindBallUp);

    private static Vector3 Lower => PositionOf(Match.atBehindBallDown);

    /// <summary>The point that a draw from 0 to 999 stands for. High draws lie furthest back, on alternate sides.</summary>
    public Vector3 GetATargetDir(int ran)
    {
        if (ran < ApexDraws)
            return Apex;

        var (steps, side) = Math.DivRem((Draws - 1 - ran) / DrawsPerPoint, 2);
        var isUpper = isPutBall && (cueBall.Y > Upper.Y || cueBall.Y < Lower.Y) ? cueBall.Y > Upper.Y : side == 0;
        var (corner, opposite) = isUpper ? (Upper, Lower) : (Lower, Upper);
        return corner
            + (TableSpace.Direction(opposite, Apex) * 2.5f + TableSpace.Direction(corner, Apex) * (2 * steps)) * radius;
    }

    /// <summary>So many different points, drawn at random.</summary>
    public List<Vector3> GetVecListBySize(int size)
    {
        List<Vector3> points = [];
        while (points.Count < size)
            points.Add(GetUniqueVec(points));
        return points;
    }

    private static Vector3 PositionOf(Node? ball) =>
        ball?.WorldPosition ?? throw new InvalidOperationException("The balls have not been racked.");

    private Vector3 GetUniqueVec(List<Vector3> drawn)
    {
        Vector3 point;
        do point = GetATargetDir(World.Current.Random.Range(0, Draws));
        while (drawn.Contains(point));
        return point;
    }
}
