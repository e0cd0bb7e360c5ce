using Tablorn.Engine.Rendering.Stage;
using Tablorn.Engine.Scenes;
using Tablorn.Physics.Tables;
using Tablorn.Rules;

namespace Tablorn.Game.Tests.Fixtures;

/// <summary>The balls on the table that is being played. Points are counted from the table's centre.</summary>
internal static class Bed
{
    public const string TopRight = "PotUpRight";

    /// <summary>Where to aim in order to cut the ball of <see cref="LineUp"/> into the top right pocket.</summary>
    public static Vector2 PottingPoint => new(4.3525f, 1.6525f);

    private static PVPController Match => PVPController.instance;
    private static GameController Table => GameController.instance;

    public static BallScript Ball(int id) => Table.allBallScripts[BallNumbers.NameOf(id)];

    public static Vector2 PlaceOf(int id) => Ball(id).Node.WorldPosition.AsVector2() - TableSpace.Centre;

    public static Vector3 InWorld(Vector2 point) => TableSpace.OnBed(point + TableSpace.Centre);

    public static Vector2 PixelAt(Vector2 point) => Camera.Main.WorldToPixel(InWorld(point));

    public static Vector2 PixelAt(float x, float y) => PixelAt(new Vector2(x, y));

    public static void Put(int id, float x, float y) => Ball(id).Node.WorldPosition = InWorld(new(x, y));

    /// <summary>
    /// Puts these balls here, and takes the other object balls off the table without counting them, with the break
    /// already played.
    /// </summary>
    public static void Arrange(params (int Ball, float X, float Y)[] balls)
    {
        ArrangeTheBreak(balls);
        Match.BallsAtRest();
    }

    /// <summary>Arranges these balls as <see cref="Arrange"/> does, for a break that is still to be played.</summary>
    public static void ArrangeTheBreak(params (int Ball, float X, float Y)[] balls)
    {
        var taken = Table.ObjectBalls.Where(ball => balls.All(kept => kept.Ball != ball.ballInfo.id)).ToList();
        foreach (var ball in taken)
        {
            ball.Hide();
            ball.isOnTabel = false;
            Table.Unregister(ball);
        }
        TakeOutOfGroups(taken.Select(ball => ball.Node));

        foreach (var (ball, x, y) in balls)
            Put(ball, x, y);
        foreach (var ball in Table.allBallScripts.Values)
            ball.refreshClickRange();
        GamePlayPointData.Current.allHitTimes = 1;
    }

    /// <summary>Takes these balls out of their groups' lists, as if they had gone down uncounted.</summary>
    public static void TakeOutOfGroups(IEnumerable<Node> balls)
    {
        var gone = balls.ToHashSet();
        Match.RestoreGroups(
            Match.hasRule,
            Match.isPlayerSolid,
            [
                .. Match
                    .solidBalls.Where(ball => !gone.Contains(ball))
                    .Select(ball => (ball, (BallGroup?)BallGroup.Solids)),
                .. Match
                    .stripedBalls.Where(ball => !gone.Contains(ball))
                    .Select(ball => (ball, (BallGroup?)BallGroup.Stripes)),
            ]
        );
    }

    /// <summary>Arranges an easy pot of one ball, and any others.</summary>
    public static void LineUp(int ball, params (int, float, float)[] others) => Arrange(EasyPot(ball, others));

    /// <summary>Arranges an easy pot of one ball, and any others, for the break.</summary>
    public static void LineUpTheBreak(int ball, params (int, float, float)[] others) =>
        ArrangeTheBreak(EasyPot(ball, others));

    /// <summary>
    /// Player one plays the solids, of which this many went down on earlier shots, and nothing has gone down on this
    /// one. Call it before the balls are arranged, which takes the rest out of play uncounted.
    /// </summary>
    public static void SolidsDown(int count)
    {
        Match.SetGroups(BallGroup.Solids);
        foreach (var ball in Match.solidBalls.Take(count).ToList())
            Match.PotGroupBall(ball, BallGroup.Solids);
        Match.StrikeShot();
        Match.RunClock();
    }

    private static (int, float, float)[] EasyPot(int ball, (int, float, float)[] others) =>
        [(BallNumbers.Cue, 2.6f, 1), (ball, 4.6f, 1.9f), .. others];

    /// <summary>Sets a ball rolling into a pocket from just in front of it.</summary>
    public static void RollIn(int id, string pocket = TopRight)
    {
        var mouth = TableGeometry.Standard.Pockets[TableSpace.PocketNames.ToList().IndexOf(pocket)];
        var inward = Vector2.Normalize(mouth.Centre - mouth.AimPoint);
        Ball(id).Node.WorldPosition = InWorld(mouth.AimPoint - inward * 0.2f);
        Ball(id).Body.Velocity = new(inward * 4, 0);
    }

    public static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 0.01f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"Expected {expected}, but it is {actual}.");

    public static void AssertInPlay(int id, Vector2 place)
    {
        var ball = Table.ballsScripts[id];
        AssertNear(place, PlaceOf(id));
        Assert.True(ball.Node.Active && ball.isOnTabel && !ball.IsPotted && !ball.Body.IsKinematic);
        Assert.Equal((2 * TableGeometry.BallRadius, 1), (ball.Node.Scale.X, ball.Node.Alpha));
    }
}
