/*
 * Takes a matched room's game from the rack to its end, driven by the server's messages. The
 * master's rack starts the game on the other device, both devices report Prepare and then Ready,
 * and the breaker is accepted only after Ready. A turn is asked for with PVPPrepare and begins in
 * PVPPrepareRs; PVPPlayerChangeRs hands it to the next shooter. The verdict in allStop, which the
 * relays also write, links these steps: it names the next shooter, stops the turns once it has a
 * result, and decides the winner at a normal finish.
 */
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Timing;
using Tablorn.Game.Modes.Online.Match.Disconnect;
using Tablorn.Game.Modes.Online.Match.Play;
using Tablorn.Game.Modes.Online.Match.Snapshots;
using Tablorn.Game.Modes.Online.Transport;
using Tablorn.Game.Table.Balls;
using Tablorn.Protocol.Rooms;
using Tablorn.Protocol.Shop;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Modes.Online.Match.Service;

// A matched room's game: the rack, the two reports around the table's loading, the breaker, each turn and the end.
public sealed partial class PVPService
{
    private const float PrepareEverySeconds = 1;

    /// <summary>
    /// Runs while the server answers that the turn may not begin yet; null when nothing is being
    /// repeated.
    /// </summary>
    private IDisposable? _repeatPrepare;

    /// <summary>The last verdict: the shooter's own, the one it sent, or one made at the first turn or a time-out.</summary>
    public PVPBallAllStop? allStop { get; private set; }

    /// <summary>The shot clock's seconds to hand on with the next turn; 0 for a full clock.</summary>
    public int remainCd { get; private set; }

    /// <summary>The shooter's verdict on the shot being watched has come.</summary>
    public bool isAllStopA { get; private set; }

    /// <summary>The screen that the coming game's screens replace.</summary>
    private string PanelToLeave =>
        MCModel?.is_all_in switch
        {
            0 => mIsRematch ? UIPageNameConstant.PL_REALPVP_RESULT : UIPageNameConstant.PL_REALPVP_MATCH,
            1 => Match.ourScore + Match.enemyScore != 0
                ? UIPageNameConstant.PL_REALPVP_RESULT
                : UIPageNameConstant.PL_REALPVP_MATCH,
            _ => "",
        };

    /// <summary>The room master's rack goes to the other device, in the units of the wire.</summary>
    public void GameTripodInfo(IReadOnlyList<StructBallInitInfo> balls)
    {
        if (balls.Count == 0)
            return;

        var rack = new GameTripodInfo();
        foreach (var ball in balls)
            rack.Balls.Add(
                new GameBallInitInfo
                {
                    Id = ball.id,
                    Number = ball.number,
                    Tag = ball.tag,
                    PosX = Wire.ToWire(ball.position.X, Wire.Fine),
                    PosY = Wire.ToWire(ball.position.Y, Wire.Fine),
                    PosZ = Wire.ToWire(ball.position.Z, Wire.Fine),
                }
            );
        Send(rack);
        Report.RealPVPSRBallList(1);
    }

    private void GameTripodInfoRs(GameTripodInfo rack)
    {
        // A rack during play, or with no club to start a game for, is reported and dropped.
        if (RoomState == PVPRoomState.PLAYING || MCModel is not { } club)
        {
            Report.RealPVPGameError(2);
            return;
        }

        // Code 2 counts a rack received, as 1 counts one sent. An empty rack is counted too but
        // starts nothing.
        Report.RealPVPSRBallList(2);
        if (rack.Balls.Count == 0)
            return;

        List<StructBallInitInfo> balls =
        [
            .. rack.Balls.Select(ball => new StructBallInitInfo(
                ball.Id,
                ball.Number,
                new Vector3(
                    Wire.FromWire(ball.PosX, Wire.Fine),
                    Wire.FromWire(ball.PosY, Wire.Fine),
                    Wire.FromWire(ball.PosZ, Wire.Fine)
                ),
                ball.Tag
            )),
        ];
        Facade.Send(
            RealtimeNotices.REALPVP_START_GAME,
            new StartGame(StartGame.Step.Opponent, PanelToLeave, club, balls)
        );
    }

    /// <summary>
    /// First of the two loading reports. Its state is not enough for PVPFirstPlayRs, which accepts
    /// the breaker only after GamePlayerStatusReady.
    /// </summary>
    public void GamePlayerStatusPrepare()
    {
        Send(new GamePlayerStatus { UserID = uid, Status = PlayerStatusType.Prepare });
        RoomState = PVPRoomState.PLAY_STATUS_PREPARE;
    }

    public void GamePlayerStatusReady()
    {
        Send(new GamePlayerStatus { UserID = uid, Status = PlayerStatusType.Ready });
        RoomState = PVPRoomState.PLAY_STATUS_READY;
        Report.RealPVPInitSucc(Match.isPlayer1RoomMaster ? 1 : 2);
    }

    private void PVPFirstPlayRs(GameFirstPlay first)
    {
        if (RoomState != PVPRoomState.PLAY_STATUS_READY || MCModel is not { } club)
        {
            Report.RealPVPGameError(4);
            return;
        }

        // A rematch must not start on the last game's verdict: PVPPrepareRs makes a new one only
        // when this is null, and an old result would keep PVPPlayerChangeRs from passing the turn.
        allStop = null;
        isAllStopA = false;
        ReconnectState = PVPReconnectState.NONE;
        PVPConstants.Instance.Correct(PhysicsWorld.StepSeconds, Sockets.Heart?.AvgDelayTime() ?? 0);
        Report.RealPVPFirstPlay();
        // Settles who is on turn, which the check at the end of this method reads to let only the
        // breaker ask for its turn.
        Match.StartGame(playerBreaks: first.UserID == uid);
        TimerUtil.Instance.StopTimer(StartTimeOut);
        // PanelToLeave reads mIsRematch, so this goes before the flag is cleared. In an ordinary
        // club a rematch replaces the result screen, a first game the match screen.
        Facade.Send(RealtimeNotices.REALPVP_START_GAME, new StartGame(StartGame.Step.FirstPlay, PanelToLeave, club));
        RoomState = PVPRoomState.PLAYING;
        mIsRematch = false;
        if (Match.isTurn2Player_1)
            PVPPrepare();
    }

    /// <summary>Tells the server that this player's turn may begin, with its cue and its clock.</summary>
    public void PVPPrepare()
    {
        // The match's player record comes first, then the saved user, then an empty cue. The cue's
        // time lengthens the clock: a playTime of 30 and a cue time of 5 send 35, with any
        // fraction cut off.
        var cue = (Match.MPlayerInfo ?? Saves.GetUserInfo()).cue ?? new CueModel();
        Send(
            new PVPPrepare
            {
                UserID = uid,
                Cue = CueOf(cue),
                Cd = (int)(Match.playTime + cue.time),
            }
        );
    }

    private void PVPPrepareRs(PVPPrepareRs answer)
    {
        if (!answer.Ready)
        {
            // Each refusal comes back here, and ??= keeps a second one from starting a second
            // timer. The repeats end in StopPrepare, on a ready answer or at the end of the game.
            _repeatPrepare ??= _world.Timers.Every(PrepareEverySeconds, PVPPrepare);
            return;
        }

        PVPBallManager.Instance.CleanBallPosList();
        StopPrepare();
        // Must come before TakeShootersCue, which looks at whose turn it is to choose the record
        // that gets the cue.
        Match.PassTurn(answer.UserId == uid);
        TakeShootersCue(answer.Cue);
        // At the first turn no shot has been judged yet, so an empty verdict without foul or
        // result stands in and names the shooter.
        allStop ??= new PVPBallAllStop { NextUserId = answer.UserId };
        Facade.Send(NoticeType.UI_CUEPOWER_AND_ROTATE_DIALOG_CONTROLLER, Match.isTurn2Player_1);
        Facade.Send(RealtimeNotices.PVP_START_SWITCH, new TurnBegins(allStop, remainCd));
        // The remaining seconds count for one turn; the next starts with a full clock unless they
        // are set again.
        remainCd = 0;
    }

    private void StopPrepare()
    {
        _repeatPrepare?.Dispose();
        _repeatPrepare = null;
    }

    /// <summary>The shooter's cue, as the server has it; the player's own record keeps its cue when the other shoots.</summary>
    private static void TakeShootersCue(Cue? cue)
    {
        // Without a cue in the answer the records keep the one they have.
        if (cue is null)
            return;

        var model = Saves.GetUseCue();
        (model.cue_id, model.name, model.lv, model.time, model.aim) = (
            cue.CueId,
            cue.CueName,
            cue.CueLv,
            cue.CueTime,
            cue.CueAim
        );
        if (Match.isTurn2Player_1)
        {
            Saves.SaveUseCue(model);
            return;
        }
        // With no opponent record there is nowhere to keep the cue, and it is dropped.
        if (Saves.GetPvpOpponentInfo() is { } opponent)
        {
            opponent.cue = model;
            Saves.SavePvpOpponentInfo(opponent);
            Saves.SaveAIUserInfo(opponent);
        }
    }

    private void PVPPlayerChangeRs(PVPPlayerChange change)
    {
        // A change of player ends the wait for a sync, so that samples and verdicts of the next
        // shot are played again and not skipped.
        WaitSync = false;
        isAllStopA = false;
        PVPBallManager.Instance.PlayerChange();
        // The clock ran out, so no shooter's verdict will come for this turn. One is made here
        // with foul 3 and the server's choice of next shooter; its result stays 0, so the turn
        // passes below.
        if (change.ChangeType == 2)
        {
            Facade.Send(RealtimeNotices.PVP_TURN_RAN_OUT);
            allStop = new PVPBallAllStop { Foul = 3, NextUserId = change.NextUserId };
            Match.BallsAtRest();
        }
        // A result other than 0 has ended the game, so no further turn is set up. Without a
        // verdict there is no next shooter to name.
        if (allStop is null || allStop.Result != 0)
            return;

        Match.PassTurn(allStop.NextUserId == uid);
        // Only the next shooter asks the server for the turn. The other device shuts its cue
        // controls and waits for PVPPrepareRs.
        if (Match.isTurn2Player_1)
            PVPPrepare();
        else
            Facade.Send(NoticeType.UI_CUEPOWER_AND_ROTATE_DIALOG_CONTROLLER, false);
    }

    private void PVPGameFinishRs(PVPGameFinish finish)
    {
        // These four steps come before the check for a repeated end, so each finish message stops
        // the pending timers and gives up the kept seat.
        DisconnectUIController.Instance.RemoveDisconnectUi();
        StopPrepare();
        TimerUtil.Instance.StopTimer(StartTimeOut);
        ForgetSeat();

        // The first end holds: a later one during the end of the game can only say that the other has gone.
        if (RoomState == PVPRoomState.FINISH && Match.isGameOver)
        {
            Match.LoseOpponent();
            Facade.Send(NoticeType.PVP_SYNC_GAME_OVER, true);
            return;
        }

        // Read before the notices go out and the state changes, so that the report can tell an end
        // of type 3 during play (3) from one outside it (4).
        var stateBefore = RoomState;
        if (finish.FinishType == 1)
        {
            // Result 1 is a win for the side on turn and 2 a loss. With result 2 on the opponent's
            // turn, false == false gives true: the player won. Without such a verdict the outcome
            // stays null, and no game-over notice is sent from here.
            var decided = allStop is { Result: 1 or 2 } verdict
                ? (verdict.Result == 1) == Match.isTurn2Player_1
                : (bool?)null;
            Match.EndOnline(decided);
            if (decided is not null)
                Facade.Send(NoticeType.PVP_SYNC_GAME_OVER, false);
        }
        else if (finish.Winner == uid)
        {
            Match.EndOnline(playerWon: true);
            Facade.Send(NoticeType.PVP_SYNC_GAME_OVER, true);
            Facade.Send(NoticeType.PVP_SHOW_OPPO_DISCONNECT_TEXT, "Opponent quit the game");
        }
        else
        {
            // The loser hears of it too, or a player who came back would be left at the table.
            Match.EndOnline(playerWon: false);
            Facade.Send(NoticeType.PVP_SYNC_GAME_OVER, false);
            if (finish.FinishType == 2)
                Facade.Send(NoticeType.PVP_SHOW_OPPO_DISCONNECT_TEXT, LostWhileAway);
        }

        Report.RealPVPGameFinish(
            finish.FinishType switch
            {
                1 => 1,
                2 => 2,
                3 => stateBefore == PVPRoomState.PLAYING ? 3 : 4,
                _ => 0,
            }
        );
        // Set last; together with isGameOver it makes a later finish message take the early return
        // above.
        RoomState = PVPRoomState.FINISH;
        ReconnectState = PVPReconnectState.GAMEFINISH;
    }
}
