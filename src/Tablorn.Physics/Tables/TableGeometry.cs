using System.Numerics;

namespace Tablorn.Physics.Tables;

/// <summary>The shape of a table, with the origin at its centre.</summary>
/// <param name="HalfSize">The distance from the centre to the cushions' faces.</param>
/// <param name="Outline">One closed wall: the cushions, the jaws and the backs of the pockets.</param>
/// <param name="Pockets">The upper row from right to left, then the lower row from right to left.</param>
public sealed record TableGeometry(
    Vector2 HalfSize,
    IReadOnlyList<Vector2> Outline,
    IReadOnlyList<PocketGeometry> Pockets
)
{
    public const float BallRadius = 0.175f;

    public static TableGeometry Standard { get; } = BuildStandard();

    /// <summary>Describes the upper right quarter and mirrors it.</summary>
    private static TableGeometry BuildStandard()
    {
        Vector2 half = new(5.4f, 2.7f);
        Vector2 endJaw = new(half.X, 2.12f);
        Vector2 railJaw = new(4.82f, half.Y);
        Vector2 sideJaw = new(0.42f, half.Y);
        Vector2 acrossX = new(-1, 1);
        Vector2 acrossY = new(1, -1);

        Vector2[] quarter = [endJaw, new(6.0f, 2.72f), new(5.42f, 3.3f), railJaw, sideJaw, new(0.33f, 3.3f)];
        Vector2[] upper = [.. quarter, .. quarter.Reverse().Select(point => point * acrossX)];

        PocketGeometry corner = new(new(5.5f, 2.8f), 0.25f, new(5.2f, 2.5f), [endJaw, railJaw]);
        PocketGeometry side = new(new(0, 3.0f), 0.2f, new(0, 2.76f), [sideJaw, sideJaw * acrossX]);
        PocketGeometry[] upperRow = [corner, side, Mirror(corner, acrossX)];

        return new TableGeometry(
            half,
            [.. upper, .. upper.Select(point => -point)],
            [.. upperRow, .. upperRow.Select(pocket => Mirror(pocket, acrossY))]
        );
    }

    private static PocketGeometry Mirror(PocketGeometry pocket, Vector2 signs) =>
        pocket with
        {
            Centre = pocket.Centre * signs,
            AimPoint = pocket.AimPoint * signs,
            Mouth = [.. pocket.Mouth.Reverse().Select(jaw => jaw * signs)],
        };
}
