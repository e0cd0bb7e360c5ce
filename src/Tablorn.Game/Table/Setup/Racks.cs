using Tablorn.Game.App.Utilities;
using Tablorn.Rules.Tables;

namespace Tablorn.Game.Table.Setup;

/// <summary>The utilities' starting racks, in an order drawn by the world's chance.</summary>
public static class Racks
{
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
            return RackLayout.EightBall(balls, radius);
        }

        /// <summary>A nine-ball diamond: the 1 at the apex and the 9 in the centre.</summary>
        public Dictionary<int, Vector2> getStartNineBallsPos(float radius) =>
            RackLayout.NineBall([1, .. Shuffled(2, 7)], radius);
    }
}
