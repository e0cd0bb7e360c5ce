using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Sound;
using Tablorn.Game.App.Utilities;
using Tablorn.Game.Modes.Online.Match.Screens;
using Tablorn.Game.Modes.Online.Match.Snapshots;
using Tablorn.Game.Table;
using Tablorn.Game.Table.BallInHand;
using Tablorn.Game.Table.Cues;
using Tablorn.Game.Table.Pockets;
using Tablorn.Game.Table.Shots;
using Tablorn.Game.Table.State;
using Tablorn.Protocol.Rooms;
using Tablorn.Rules;
using Tablorn.Rules.Online;
using static Tablorn.Game.App.GlobalDef;

namespace Tablorn.Game.Modes.Online.Match.Play;

// A turn, from the server's start to the shooter's verdict, and the table's state taken back after a return.
public sealed partial class GamePlayPVPScript
{
    private const int PlayOn = 0;
    private const int ShooterWon = 1;
    private const int ShooterLost = 2;

    /// <summary>Two devices' copies of a ball differ by the cut of the wire's fractions, far less than this.</summary>
    private const float RackTolerance = 1e-3f;

    /// <summary>Applies the last verdict as the server starts a turn, on both devices alike.</summary>
    private void StartSwitchPlayer(PVPBallAllStop? verdict, int remainingSeconds)
    {
        if (verdict is not { Result: PlayOn })
            return;

        refreshClickRange();
        if (Match.isBall8PotUnRule)
            RespotBlack(_ball8ResetPos);

        // The watcher's pockets wrote the watched shot down too; the coming shot starts with clean records.
        RenewShotRecords();

        // A call holds for one turn only: a pocket called before must not judge the other player's pots.
        _calledPocket = "";
        Match.CallPocket("");
        var mustCall = UtilMethod.instance.checkChoosePots();
        BallEngineCtrl();
        // The cue is handed over before the clock is reset, which a dialog open over the table answers by holding it.
        if (_isGameInitFinish)
        {
            Facade.Send(NoticeType.CUE_CHANGE_STYLE, Match.isTurn2Player_1);
            Facade.Send(TableNotices.CUE_OPERA, CueOpera.Free);
        }
        Match.CarryClock(remainingSeconds);
        Facade.Send(NoticeType.PVP_RESET_TIMER);

        var turn = TurnStart.Of(verdict.Foul, Match.isFirstPole, mustCall);
        Facade.Send(RealtimeNotices.PVP_SHOW_BOTTOM_TIPS, new OnlineTurnTip(turn.Tip, mustCall));
        if (Match.isTurn2Player_1)
            Facade.Send(NoticeType.UI_CUEPOWER_AND_ROTATE_DIALOG_CONTROLLER, !mustCall);

        if (turn.InHand)
        {
            Facade.Send(NoticeType.PVP_SYNC_FREE_BALL, true);
            Facade.Send(TableNotices.PVP_FREEBALL, new CueBallInHand(true, turn.Respot));
        }
        Sfx.YourTurn.Play();
    }

    /// <summary>The shooter's stroke: the balls are watched until they stop, and then the shot is judged here.</summary>
    private void FollowShot(float power)
    {
        if (power <= 0 || GameController.instance.IsWatching)
            return;

        checkStopBalls(FirstLookSeconds, SettleSeconds, CheckBallsStopped);
        cancalFreeBall();
        Match.StrikeShot();
        Facade.Send(NoticeType.PVP_STOP_TIMER_SOUND);
    }

    /// <summary>The watcher's replay of the other device's shot has begun.</summary>
    private static void WatchShot()
    {
        Match.StopClock();
        Match.BallsAtRest();
        Facade.Send(NoticeType.PVP_STOP_TIMER_SOUND);
    }

    /// <summary>
    /// The room took the turn before a stroke of this device reached it, so the room never played it: the shot stops
    /// where it is, is never judged, and sends nothing more. The room's table, which it sends next, takes its place.
    /// </summary>
    private void DropRefusedShot()
    {
        AbandonShot();
        PVPBallManager.Instance.CleanBallPosList();
        foreach (var ball in GameController.instance.allBallScripts.Values.Where(ball => ball.isOnTabel))
            ball.sleepRigidbody();
        Facade.Send(NoticeType.CUE_ALL_STOP, null);
    }

    private void CheckBallsStopped()
    {
        Facade.Send(NoticeType.CUE_ALL_STOP, null);
        CheckRule();
    }

    /// <summary>Judges the shot that has just stopped, and sends the verdict after every sample of it.</summary>
    private void CheckRule()
    {
        RestAtWire();
        var pots = PVPOnceBowData.Current;
        var shot = new Shot(OnceBowData.Current.hitDictionary, pots.ball2pots);
        var drops = pots.enterBall.Zip(pots.enterPots, KeyValuePair.Create).ToList();
        var shooter = Match.Shooter with { GroupIsNew = pots.thisTimesHasRule };
        var call = OnlineRuleCheck.Judge(shot, drops, shooter, _calledPocket);

        PVPBallManager.Instance.Flush();
        if (Match.isBall8PotUnRule)
            ResetBall8();
        CheckBallStopInClientA(call);
        RenewShotRecords();
    }

    /// <summary>
    /// The balls come to rest where the other device and the room have them: cut to the wire's fraction, and sampled
    /// once more, so that the watcher's replay ends on them and no rounding builds up over a game.
    /// </summary>
    private static void RestAtWire()
    {
        foreach (var ball in GameController.instance.allBallScripts.Values)
        {
            if (!ball.isOnTabel || ball.IsPotted)
                continue;
            var node = ball.Node;
            var sample = Wire.Sample(ball.ballInfo.number, node.Position, node.Rotation, 0);
            node.Position = Wire.PositionOf(sample) with { Z = node.Position.Z };
            PVPBallManager.Instance.AddSendBallPos(sample);
        }
    }

    /// <summary>Names the next shooter in the verdict. A shot that ends the game leaves the turn with its shooter.</summary>
    private static void CheckBallStopInClientA(OnlineCall call)
    {
        int result;
        if (Match.isGameOver)
        {
            result = Match.gameResult switch
            {
                kGameResult.kPWin => ShooterWon,
                kGameResult.kPLost => ShooterLost,
                _ => PlayOn,
            };
        }
        else
        {
            Match.PassTurn(call.KeepsTurn);
            result = PlayOn;
        }
        GameController.instance.Link?.SendVerdict((int)call.Tip, result);
    }

    /// <summary>Takes back the server's table after this device's own return: balls, groups, counts and tray.</summary>
    private void SyncCurrentStatus(PVPSyncData state)
    {
        var isBreakPending = Match.isFirstPole;
        // A rebuilt table racked its own order: what tells the break is whether each ball stands on a spot of the rack.
        var spots = _isReturn ? Balls.Select(ball => ball.ballInfo.position.AsVector2()).ToList() : null;
        foreach (var sample in state.AllBallPosList?.BallPosList ?? [])
            isBreakPending &= RestoreBall(sample, spots);

        var isMaster = Match.isPlayer1RoomMaster;
        var group = isMaster ? state.MasterGoal : state.PlayerGoal;
        var ownPotted = isMaster ? state.MasterBagBalls : state.PlayerBagBalls;
        var otherPotted = isMaster ? state.PlayerBagBalls : state.MasterBagBalls;
        foreach (var number in ownPotted.Concat(otherPotted).Where(number => number != BallNumbers.Cue))
        {
            isBreakPending = false;
            TakeOffTable(number);
        }
        foreach (var number in ownPotted.Where(number => number != BallNumbers.Cue))
            Facade.Send(NoticeType.UI_UPDATE_PVP_BALLS, number);

        Match.Resync(
            group switch
            {
                1 => BallGroup.Solids,
                2 => BallGroup.Stripes,
                _ => null,
            },
            isBreakPending
        );
        refreshClickRange();
        BallEngineCtrl();
    }

    /// <param name="spots">The spots of the rack, for a table that did not rack the room's order; else null.</param>
    /// <returns>Whether the ball still stands where it was racked.</returns>
    private static bool RestoreBall(PVPBallPos sample, List<Vector2>? spots)
    {
        var number = sample.BallId;
        if (GameController.instance.allBallScripts.GetValueOrDefault(BallNumbers.NameOf(number)) is not { } ball)
            return true;

        var position = Wire.PositionOf(sample);
        (ball.Node.Rotation, ball.Node.Position) = (Wire.RotationOf(sample), position);
        if (Match.mAllPotedBalls.ContainsKey(number) || !ball.isOnTabel)
        {
            ball.resetState();
            Match.PutBackOnTable(number, ball.Node);
        }
        var place = position.AsVector2();
        return spots is null
            ? Vector2.Distance(place, ball.ballInfo.position.AsVector2()) < RackTolerance
            : spots.Any(spot => Vector2.Distance(place, spot) < RackTolerance);
    }

    private static void TakeOffTable(int number)
    {
        if (
            GameController.instance.allBallScripts.GetValueOrDefault(BallNumbers.NameOf(number)) is not { } ball
            || Match.TakeOffTable(number) is not { } node
        )
            return;

        GameController.instance.Unregister(ball);
        ball.isOnTabel = false;
        ball.Body.IsKinematic = true;
        ball.refreshClickRange();
        if (PvPBallTrayScript.instance is { } tray)
            tray.CreateNewBall(node);
        else
            ball.Hide();
    }
}
