using System.Numerics;
using Tablorn.Physics.Tables;

namespace Tablorn.Rules.Tables;

/// <summary>
/// Where the table of a match stands, in the single precision that the game's scene keeps it in: the table's centre,
/// and the node "Balls" at the foot spot, under which a ball's place is given in every message.
/// </summary>
public static class TableFrame
{
    /// <summary>The table's centre in the world.</summary>
    public static Vector2 Centre => new(0, 0.555f);

    /// <summary>The world place of the balls' node: the foot spot, where a rack's apex stands.</summary>
    public static Vector2 BallsOrigin => Centre + new Vector2(2, 0);

    /// <summary>Where the cue ball waits for the break, under the balls' node.</summary>
    public static Vector2 BreakSpot => new(-4.7f, 0);

    /// <summary>The head string's x under the balls' node; on the break the cue ball stays behind it.</summary>
    public static float HeadString => -2.7f - BallsOrigin.X + TableGeometry.BallRadius;

    public const float BallRadius = TableGeometry.BallRadius;

    /// <summary>The height of a ball's centre that rests on the cloth: the bed lies at z 0, and +z points into it.</summary>
    public const float OnBed = -BallRadius;

    public static Vector3 ToWorld(Vector2 local) => new(local + BallsOrigin, OnBed);

    public static Vector2 ToLocal(Vector3 world) => new Vector2(world.X, world.Y) - BallsOrigin;

    /// <summary>
    /// Whether a ball's centre may stand here under the balls' node: on the cloth inside the cushions, and on the
    /// break behind the head string.
    /// </summary>
    public static bool IsOnCloth(Vector2 local, bool isBreak)
    {
        var fromCentre = local + BallsOrigin - Centre;
        var room = TableGeometry.Standard.HalfSize - new Vector2(BallRadius);
        return float.IsFinite(local.X)
            && float.IsFinite(local.Y)
            && Math.Abs(fromCentre.X) <= room.X
            && Math.Abs(fromCentre.Y) <= room.Y
            && (!isBreak || local.X <= HeadString);
    }
}
