using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Sound;
using Tablorn.Game.Modes.Online.Match.Snapshots;
using Tablorn.Game.Table;
using Tablorn.Game.Table.Balls;
using Tablorn.Game.Table.Play;
using Tablorn.Game.Table.Pockets;
using Tablorn.Game.Table.Setup;
using Tablorn.Game.Table.Shots;
using Tablorn.Game.Table.State;
using Tablorn.Rules;

namespace Tablorn.Game.Modes.Online.Match.Play;

/// <summary>
/// The table of a match against another device. Both devices build the same balls: the room master racks them and
/// publishes the rack, the other builds from it. Only the shooter's device simulates a shot and judges it; the
/// watcher's balls are moved by the shooter's samples alone.
/// </summary>
public sealed partial class GamePlayPVPScript : BasePlayScript
{
    public const string TemplateName = UIPageNameConstant.GP_REALPVP_GAMEPLAY;

    private const float FirstLookSeconds = 2;
    private const float SettleSeconds = 0.1f;
    private const float CueReadySeconds = 0.1f;
    private const float RackSoundSeconds = 0.1f;
    private const float RespotClearRadii = 2.2f;

    private Action? _initFinishCallback;
    private Vector3 _ball8ResetPos;
    private bool _isGameInitFinish;
    private bool _isReturn;

    /// <summary>The pocket called for this turn; empty when none was.</summary>
    private string _calledPocket = "";

    private static PVPController Match => PVPController.instance;

    /// <summary>Builds the table: from <paramref name="balls"/>, the room master's rack, unless this device racks.</summary>
    /// <param name="initCallback">Called when the balls and the cue are there.</param>
    public void Init(IReadOnlyList<StructBallInitInfo>? balls, Action? initCallback)
    {
        _initFinishCallback = initCallback;
        loadTable<PotScript>(TableModel.Folder + TableModel.MatchTable, () => BuildBalls(balls));
    }

    /// <summary>
    /// Builds a whole rack for a game that was started again, which racks nothing for the other device: the room's
    /// table, when it comes, moves every ball to its place and takes off the potted ones.
    /// </summary>
    public void Rebuild(Action initCallback)
    {
        _isReturn = true;
        Init(null, initCallback);
    }

    /// <summary>Puts back a black that dropped on the break, and tells the other device where, ahead of the verdict.</summary>
    public void ResetBall8()
    {
        var spot = FreeSpot.Find(
            Vector2.Zero,
            -Vector2.UnitY,
            RespotClearRadii,
            GameController.instance.ballsScripts.Values.Select(ball => ball.Node)
        );
        var black = RespotBlack(TableSpace.OnBed(spot));
        if (black is not null)
            GameController.instance.Link?.SendBlackRespot(black.Node.Position);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        RenewShotRecords();
        Listen(NoticeType.CUE_BOW, FollowShot);
        Listen(NoticeType.PVP_SYNC_HIDE_CUE, WatchShot);
        Listen(RealtimeNotices.PVP_TURN_RAN_OUT, DropRefusedShot);
        Listen(RealtimeNotices.PVP_START_SWITCH, turn => StartSwitchPlayer(turn.Verdict, turn.RemainingSeconds));
        Listen(NoticeType.PVP_SYNC_RESET_BALL8, spot => _ball8ResetPos = spot);
        Listen(NoticeType.PVP_CHOOSE_POT, pocket => _calledPocket = pocket ?? "");
        Listen(NoticeType.PVP_SYNC_CURRENT_STATUS, SyncCurrentStatus);
    }

    protected override void OnDestroy()
    {
        // A table that goes mid-shot leaves the game at its normal pace, and nothing more of it to send.
        base.OnDestroy();
        PVPBallManager.Instance.Reset();
        PVPBallManager.Instance.Link = null;
        GameController.instance.Link = null;
        Match.PvPReset();
    }

    [Template(TableLoader.Folder + TemplateName)]
    private Node Build() => BuildScene();

    private static void RenewShotRecords()
    {
        createBowData();
        SharedRecord.Renew<PVPOnceBowData>();
    }

    private void BuildBalls(IReadOnlyList<StructBallInitInfo>? received)
    {
        var cueBall = StructBallInitInfo.Racked(BallNumbers.Cue, TableSpace.BreakSpot);
        List<StructBallInitInfo> balls;
        // The racking device lays its balls where the rack's message puts them on the other table and the room's; a
        // game taken back racks the same way, and the room's table then sets every ball where it stands.
        if (Match.isPlayer1RoomMaster || _isReturn)
            balls =
            [
                .. BallLists
                    .EightBall()
                    .Select(ball =>
                        ball.number == BallNumbers.Cue
                            ? ball
                            : ball with
                            {
                                position = Wire.AtWire(ball.position, Wire.Fine),
                            }
                    ),
            ];
        else if (received is { Count: > 0 })
            balls = [cueBall, .. received];
        else
            return;

        SetUp(balls, CueReady);
        foreach (var ball in Balls)
            EnterBall(ball);
        var black = Balls.First(ball => ball.ballInfo.number == BallNumbers.Black).Node;
        Match.Rack(black, Balls[1].Node, Balls[^2].Node, Balls[^1].Node);
        _isGameInitFinish = true;
        After(RackSoundSeconds, () => Sfx.Rack.Play());
        if (Match.isPlayer1RoomMaster && !_isReturn)
            GameController.instance.Link?.SendRack(balls[1..]);
    }

    private static void EnterBall(BallScript ball)
    {
        Match.RackFollowedBall(ball.ballInfo.number, ball.Node);
        ball.Node.Attach(new PVPBallTransform(ball.ballInfo.number));
    }

    private void CueReady() =>
        After(
            CueReadySeconds,
            () =>
            {
                Facade.Send(NoticeType.CUE_CHANGE_STYLE, Match.isTurn2Player_1);
                Facade.Send(NoticeType.CUE_ALL_STOP, null);
                _initFinishCallback?.Invoke();
                BallEngineCtrl();
            }
        );

    /// <summary>The shooter's balls obey the physics; the watcher's are moved by the samples alone.</summary>
    private static void BallEngineCtrl()
    {
        var isWatching = GameController.instance.IsWatching;
        foreach (var number in Match.mAllSyncBalls.Keys)
            if (GameController.instance.allBallScripts.GetValueOrDefault(BallNumbers.NameOf(number)) is { } ball)
                ball.Body.IsKinematic = isWatching;
    }

    private BallScript? RespotBlack(Vector3 position)
    {
        if (
            GameController.instance.allBallScripts.GetValueOrDefault(BallNumbers.NameOf(BallNumbers.Black))
            is not { } black
        )
            return null;

        Facade.Send(NoticeType.UI_PVP_BALLOUTBAG, BallNumbers.Black);
        black.Respot(position.AsVector2());
        Match.BlackRespotted();
        Match.PutBackOnTable(BallNumbers.Black, black.Node);
        return black;
    }
}
