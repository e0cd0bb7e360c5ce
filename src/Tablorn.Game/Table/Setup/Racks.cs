using Tablorn.Game.App.Utilities;
using Tablorn.Game.Table.Balls;

namespace Tablorn.Game.Table.Setup;

/// <summary>The utilities' starting racks: each ball's offset from the apex, with the rows growing toward +x.</summary>
public static class Racks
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

    private static Dictionary<int, Vector2> Rack(
        (int Row, int Place)[] slots,
        List<int> balls,
        int centreBall,
        float radius
    )
    {
        balls.Insert(CentreSlot, centreBall);
        return balls
            .Zip(slots, (ball, slot) => (ball, new Vector2(slot.Row * RowSpacing, slot.Row - 2 * slot.Place) * radius))
            .ToDictionary();
    }

    private static int[] Shuffled(int firstBall, int count)
    {
        int[] balls = [.. Enumerable.Range(firstBall, count)];
        World.Current.Random.Shuffle(balls);
        return balls;
    }

    extension(UtilMethod util)
    {
        /// <summary>An eight-ball rack: the black in the centre, the groups alternating, one of each in the back corners.</summary>
        public Dictionary<int, Vector2> getStartBallsPos(float radius)
        {
            var (first, second) = World.Current.Random.Happens(0.5) ? (9, 1) : (1, 9);
            var balls = Shuffled(first, 7)
                .Zip(Shuffled(second, 7))
                .SelectMany(pair => (int[])[pair.First, pair.Second]);
            return Rack(TriangleSlots, [.. balls], BallNumbers.Black, radius);
        }

        /// <summary>A nine-ball diamond: the 1 at the apex and the 9 in the centre.</summary>
        public Dictionary<int, Vector2> getStartNineBallsPos(float radius) =>
            Rack(DiamondSlots, [1, .. Shuffled(2, 7)], BallNumbers.Nine, radius);
    }
}
