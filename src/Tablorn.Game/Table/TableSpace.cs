using Tablorn.Physics.Tables;

namespace Tablorn.Game.Table;

/// <summary>Where the table stands in the world. It lies in the x-y plane, and +z points into its bed.</summary>
public static class TableSpace
{
    /// <summary>The head string's x, from the table's centre.</summary>
    public const float HeadString = -2.7f;

    /// <summary>The side of the square round a ball in which the pointer takes hold of it.</summary>
    public const float TapSize = 0.7f;

    /// <summary>The width of a cushion and its rail together.</summary>
    private const float RailWidth = 0.625f;

    public static Vector2 Centre => new(0, 0.555f);

    /// <summary>The outer edge of the rails, as two opposite corners: beyond it lies the room, and the HUD.</summary>
    public static (Vector2 From, Vector2 To) OuterEdge =>
        (
            Centre - TableGeometry.Standard.HalfSize - new Vector2(RailWidth),
            Centre + TableGeometry.Standard.HalfSize + new Vector2(RailWidth)
        );

    /// <summary>The world place of the node "Balls": the foot spot, where a rack's apex stands.</summary>
    public static Vector2 FootSpot => Centre + new Vector2(2, 0);

    /// <summary>Where the cue ball waits for the break, under the node "Balls".</summary>
    public static Vector2 BreakSpot => new(-4.7f, 0);

    /// <summary>Where the cue points when nobody suggests a target: about the middle of the table.</summary>
    public static Vector3 DefaultAim => new(0, 0.5f, 0);

    /// <summary>The pockets' names, in the order of <see cref="TableGeometry.Pockets"/>.</summary>
    public static IReadOnlyList<string> PocketNames { get; } =
    ["PotUpRight", "PotUpCenter", "PotUpLeft", "PotDownRight", "PotDownCenter", "PotDownLeft"];

    /// <summary>The centre of a ball that rests on the cloth at a point.</summary>
    public static Vector3 OnBed(Vector2 point) => new(point, -TableGeometry.BallRadius);

    /// <summary>The unit direction in the table's plane; zero between points that lie over each other.</summary>
    public static Vector3 Direction(Vector3 from, Vector3 to) =>
        (to - from) with { Z = 0 } is var flat && flat != Vector3.Zero ? Vector3.Normalize(flat) : Vector3.Zero;

    /// <summary>Whether a world point lies on the cushions or the rails behind them.</summary>
    public static bool IsOnRail(Vector3 point)
    {
        var beyond = Vector2.Abs(point.AsVector2() - Centre) - TableGeometry.Standard.HalfSize;
        return Math.Max(beyond.X, beyond.Y) is >= 0 and <= RailWidth;
    }
}
