using System.Numerics;
using Tablorn.Engine.Input;
using Tablorn.Engine.Rendering.Stage;
using Tablorn.Game.App.Messaging;
using Tablorn.Game.Table;
using Tablorn.Game.Table.Balls;
using Tablorn.Game.Table.Layouts;
using Tablorn.Game.Table.Play;
using Tablorn.Game.Table.Setup;
using Tablorn.Game.Tests.App;
using Tablorn.Physics.Tables;
using Tablorn.Protocol.Clubs;

namespace Tablorn.Game.Tests.Table;

/// <summary>Stands up a real table with no screen round it. Points are counted from the table's centre.</summary>
public abstract class TableTest : ShellTest
{
    protected const string TopRight = "PotUpRight";

    /// <summary>Where to aim in order to cut the ball of <see cref="LineUp"/> into the top right pocket.</summary>
    protected static Vector2 PottingPoint => new(4.3525f, 1.6525f);

    protected static PVPController Match => PVPController.instance;
    protected static GameController Table => GameController.instance;

    internal static BallScript Ball(int id) => Table.allBallScripts[BallNumbers.NameOf(id)];

    internal static Vector2 PlaceOf(int id) => Ball(id).Node.WorldPosition.AsVector2() - TableSpace.Centre;

    internal static Vector3 InWorld(Vector2 point) => TableSpace.OnBed(point + TableSpace.Centre);

    protected static void Put(int id, float x, float y) => Ball(id).Node.WorldPosition = InWorld(new(x, y));

    /// <summary>Puts these balls here, and takes the other object balls off the table without counting them.</summary>
    internal static void Arrange(params (int Ball, float X, float Y)[] balls)
    {
        foreach (var ball in Table.ObjectBalls.Where(ball => balls.All(kept => kept.Ball != ball.ballInfo.id)).ToList())
        {
            ball.Hide();
            ball.isOnTabel = false;
            Table.Unregister(ball);
            Match.solidBalls.Remove(ball.Node);
            Match.stripedBalls.Remove(ball.Node);
        }

        foreach (var (ball, x, y) in balls)
            Put(ball, x, y);
        foreach (var ball in Table.allBallScripts.Values)
            ball.refreshClickRange();
        Match.isFirstPole = false;
        GamePlayPointData.Current.allHitTimes = 1;
    }

    /// <summary>Arranges an easy pot of one ball, and any others.</summary>
    protected static void LineUp(int ball, params (int, float, float)[] others) =>
        Arrange([(BallNumbers.Cue, 2.6f, 1), (ball, 4.6f, 1.9f), .. others]);

    /// <summary>Sets a ball rolling into a pocket from just in front of it.</summary>
    protected static void RollIn(int id, string pocket = TopRight)
    {
        var mouth = TableGeometry.Standard.Pockets[TableSpace.PocketNames.ToList().IndexOf(pocket)];
        var inward = Vector2.Normalize(mouth.Centre - mouth.AimPoint);
        Ball(id).Node.WorldPosition = InWorld(mouth.AimPoint - inward * 0.2f);
        Ball(id).Body.Velocity = new(inward * 4, 0);
    }

    protected static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 0.01f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"Expected {expected}, but it is {actual}.");

    protected static void AssertInPlay(int id, Vector2 place)
    {
        var ball = Table.ballsScripts[id];
        AssertNear(place, PlaceOf(id));
        Assert.True(ball.Node.Active && ball.isOnTabel && !ball.IsPotted && !ball.Body.IsKinematic);
        Assert.Equal((2 * TableGeometry.BallRadius, 1), (ball.Node.Scale.X, ball.Node.Alpha));
    }

    /// <summary>Racks eight-ball, with the player to break.</summary>
    protected GamePlayScript OpenEightBall(int clubId = ClubIds.First) =>
        Open<GamePlayScript>(ready => TableLoader.EightBall(new CoinsMarketModel { id = clubId }, loaded: null, ready));

    protected NineBallPlayScript OpenNineBall() =>
        Open<NineBallPlayScript>(ready => TableLoader.NineBall(new(), loaded: null, ready));

    protected GamePlayScript OpenTutorial(TableBaseModel layout) =>
        Open<GamePlayScript>(loaded => TableLoader.Tutorial(layout, loaded));

    /// <summary>Collects the notifications of these names from now on.</summary>
    protected List<Notification> Hear(params string[] names) => World.Scene.Spawn("Ear", new Ear(names)).Heard;

    /// <summary>Strikes the cue ball toward a point, and returns once it is on its way.</summary>
    protected void Strike(Vector2 target, float power)
    {
        Facade.Send(NoticeType.CUE_CHOOSE_TARGET, InWorld(target));
        Facade.Send(NoticeType.CUE_BOW, power, 0);
        Wait(0.15);
    }

    /// <summary>Plays a whole shot: until it has been judged and the cue is back.</summary>
    protected void Shoot(Vector2 target, float power)
    {
        Strike(target, power);
        FinishShot();
    }

    protected void FinishShot()
    {
        Until(() => World.Clock.TimeScale == 1);
        Wait(0.5);
    }

    protected void Until(Func<bool> isDone, int seconds = 20)
    {
        for (var frames = 0; !isDone(); frames++, Step())
            Assert.True(frames < seconds * 60, "It never happened.");
    }

    protected void PressAt(Vector2 point)
    {
        MovePointerTo(point);
        World.Get<InputQueue>().Press();
        Step(2);
    }

    protected void MovePointerTo(Vector2 point)
    {
        World.Get<InputQueue>().MovePointer(Camera.Main.WorldToPixel(InWorld(point)));
        Step(2);
    }

    protected void ReleasePointer()
    {
        World.Get<InputQueue>().Release();
        Step(2);
    }

    private T Open<T>(Action<Action<T>> load)
        where T : BasePlayScript
    {
        T? play = null;
        load(script => play = script);
        Until(() => play is not null && Table.CueBall is not null);
        Wait(0.5);
        return Assert.IsType<T>(play);
    }
}
