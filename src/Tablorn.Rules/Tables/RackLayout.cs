using System.Numerics;

namespace Tablorn.Rules.Tables;

/// <summary>The starting racks: each ball's offset from the apex, with the rows growing toward +x.</summary>
public static class RackLayout
{
    /// <summary>The slot in the middle of the third row, which holds the ball that decides the game.</summary>
    private const int CentreSlot = 4;

    /// <summary>In radii. Touching rows would be 1.73 apart, so the rack is slightly open.</summary>
    private const float RowSpacing = 1.8f;

    private static readonly (int Row, int Place)[] TriangleSlots =
    [
        (0, 0),
        (1, 0),
        (1, 1),
        (2, 2),
        (2, 1),
        (2, 0),
        (3, 0),
        (3, 1),
        (3, 2),
        (3, 3),
        (4, 1),
        (4, 2),
        (4, 3),
        (4, 0),
        (4, 4),
    ];

    private static readonly (int Row, int Place)[] DiamondSlots = [.. TriangleSlots[..6], (3, 1), (3, 2), (4, 2)];

    /// <summary>An eight-ball triangle: the black in the centre, the other fourteen in their slots in this order.</summary>
    public static Dictionary<int, Vector2> EightBall(IEnumerable<int> others, float radius) =>
        Rack(TriangleSlots, others, BallNumbers.Black, radius);

    /// <summary>A nine-ball diamond: the 9 in the centre, the other eight in their slots in this order.</summary>
    public static Dictionary<int, Vector2> NineBall(IEnumerable<int> others, float radius) =>
        Rack(DiamondSlots, others, BallNumbers.Nine, radius);

    private static Dictionary<int, Vector2> Rack(
        (int Row, int Place)[] slots,
        IEnumerable<int> others,
        int centreBall,
        float radius
    )
    {
        List<int> balls = [.. others];
        balls.Insert(CentreSlot, centreBall);
        return balls
            .Zip(slots, (ball, slot) => (ball, new Vector2(slot.Row * RowSpacing, slot.Row - 2 * slot.Place) * radius))
            .ToDictionary();
    }
}
