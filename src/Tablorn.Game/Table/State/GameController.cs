using Tablorn.Game.Table.Balls;
using Tablorn.Game.Table.Pockets;
using Tablorn.Physics;
using Tablorn.Rules;
using static Tablorn.Game.App.GlobalDef;
using static Tablorn.Game.Table.State.TableShortcuts;

namespace Tablorn.Game.Table.State;

/// <summary>The table that is being played: its mode, its balls and its pockets. It holds no rules and no turn.</summary>
public sealed class GameController
{
    public static GameController instance => World.Current.Get<GameController>();

    /// <summary>Turns pointer positions into points of the table, and back.</summary>
    public Camera mainCamera => Camera.Main;

    /// <summary>The size of one canvas unit in the table's units.</summary>
    public float world2UISize => 1 / mainCamera.CanvasUnitsPerUnit;

    public kBattleModelType battleModelType { get; set; }

    public float ballRadius { get; set; } = 0.5f;

    /// <summary>By ball id, the bodies that are still on the table. The cue ball's stays even while it is potted.</summary>
    public Dictionary<int, Rigidbody> ballsRigidbodies { get; } = [];

    /// <summary>By ball id, the balls that are still on the table. The cue ball stays even while it is potted.</summary>
    public Dictionary<int, BallScript> ballsScripts { get; } = [];

    /// <summary>Every ball of the table, potted or not, by its id as text.</summary>
    public Dictionary<string, BallScript> allBallScripts { get; } = [];

    public List<Node> potList { get; } = [];

    public int clubId { get; set; }

    /// <summary>The kind of club menu that the club was chosen from, whose pack holds the club's cloth.</summary>
    public int clubMenu { get; set; }

    /// <summary>Whether the cue shows where the two balls go after their contact.</summary>
    public bool showTargetLines { get; set; } = true;

    /// <summary>The cue ball; null until a table has been built.</summary>
    public BallScript? CueBall => ballsScripts.GetValueOrDefault(BallNumbers.Cue);

    /// <summary>The object balls that are still on the table.</summary>
    public IEnumerable<BallScript> ObjectBalls => ballsScripts.Values.Where(ball => !ball.IsCueBall);

    /// <summary>The table's ball return, if it has one.</summary>
    public PvPBallTrayScript? Tray { get; set; }

    /// <summary>Two sides take turns at this table, at eight-ball or nine-ball, on this device or on two.</summary>
    public bool IsMatch =>
        battleModelType is kBattleModelType.kPvp or kBattleModelType.kNineBallUnReal or kBattleModelType.kRealPvp;

    /// <summary>The table is one of two that play a match over the network, and its player watches this turn.</summary>
    public bool IsWatching => battleModelType == kBattleModelType.kRealPvp && !Match.isTurn2Player_1;

    /// <summary>The other device of a match over the network; null at a local table.</summary>
    public ITableLink? Link { get; set; }

    /// <summary>A panel keeps the pointer from the table, whoever is on turn.</summary>
    public bool IsInputBlocked { get; set; }

    /// <summary>Whether the pointer may play now: unless it is blocked, or it is the computer's turn.</summary>
    public bool TakesPointerInput => !IsInputBlocked && (!IsMatch || Match.IsHumanOnTurn);

    public void resetAll()
    {
        allBallScripts.Clear();
        ballsRigidbodies.Clear();
        ballsScripts.Clear();
        potList.Clear();
        battleModelType = kBattleModelType.kNull;
    }

    /// <summary>Stops every ball where it is.</summary>
    public void forceStopAll()
    {
        foreach (var body in ballsRigidbodies.Values)
        {
            body.Constraints = Constraints.OnBed;
            body.Sleep();
        }
    }

    public bool getIsGameOver() =>
        Match.isGameOver
        || GuidController.instance.isGameOver
        || battleModelType == kBattleModelType.kPve && PVEController.instance.isGameOver;

    /// <summary>Enters a ball among those on the table.</summary>
    public void Register(BallScript ball)
    {
        var id = ball.ballInfo.id;
        ballsRigidbodies[id] = ball.Body;
        ballsScripts[id] = ball;
        allBallScripts[BallNumbers.NameOf(id)] = ball;
    }

    /// <summary>Strikes a potted ball from those on the table.</summary>
    public void Unregister(BallScript ball)
    {
        ballsRigidbodies.Remove(ball.ballInfo.id);
        ballsScripts.Remove(ball.ballInfo.id);
    }
}
