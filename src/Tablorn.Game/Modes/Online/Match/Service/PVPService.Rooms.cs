using Google.Protobuf;
using Tablorn.Game.App.Diagnostics;
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Timing;
using Tablorn.Game.Backend.Network;
using Tablorn.Game.Modes.Online.Match.Disconnect;
using Tablorn.Game.Modes.Online.Match.Snapshots;
using Tablorn.Game.Modes.Online.Transport;
using Tablorn.Protocol.Rooms;

namespace Tablorn.Game.Modes.Online.Match.Service;

// Around a game: the background, a return after a lost link and the table taken back, the other's drop and return,
// leaving, another game in the same room, and the quick chat.
public sealed partial class PVPService
{
    private const float DisconnectAfterQuitSeconds = 1;

    private IDisposable? _reconnectCheck;
    private IDisposable? _disconnect;

    /// <summary>The game has gone to the background: the link closes, and the heartbeat reports it on the return.</summary>
    public void RoomTemporarilyDisConnect()
    {
        if (RoomState != PVPRoomState.NONE)
            Sockets.DisconnectPVP();
    }

    /// <summary>Retry: the same room, over a new connection.</summary>
    public void RoomReConnect()
    {
        // Without a network the heartbeat finds the link still down, and asks again.
        if (!Connectivity.Instance.IsOnline)
            return;
        Sockets.Send?.CleanSendQueue();
        Sockets.SetPVPConnectCompletedAction(RoomReConnectCompleted);
        Sockets.ReconnectPVP();
    }

    /// <summary>Runs on the connection's thread.</summary>
    private void RoomReConnectCompleted()
    {
        ReconnectState = PVPReconnectState.NONE;
        // A check already armed keeps its time: Retry after Retry, each completing before the check was due, must
        // not put off for ever the leaving of a room that no longer answers.
        Sockets.Post(() =>
            _reconnectCheck ??= _world.Timers.After(PVPConstants.Instance.checkReconnectState, CheckReconnectState)
        );
    }

    private void CheckReconnectState()
    {
        _reconnectCheck = null;
        if (isAI)
        {
            isAI = false;
            DisconnectUIController.Instance.RemoveDisconnectUi();
            return;
        }

        Report.RealPVPGameError(6);
        if (ReconnectState is PVPReconnectState.NONE or PVPReconnectState.ONLINE)
            ForceGotoMain();
    }

    /// <summary>Leaves the room and the table for the club menu, when a return brought back nothing.</summary>
    public void ForceGotoMain()
    {
        PVPQuitRoom();
        DisconnectUIController.Instance.RemoveDisconnectUi();
        Facade.Send(RealtimeNotices.REALPVP_REMOVE_GAMEPLAY);
        UILayer.instance.removeAllDialogPanel(_ => { });
        Facade.Send(CommandType.PVP_MENU, new ClubMenuCall(UIPageNameConstant.PL_REALPVP_GAME));
    }

    /// <summary>
    /// Leaves the room for good: nothing of it stays, neither a timer, nor the connection, nor its lost-link screen.
    /// </summary>
    public void PVPQuitRoom()
    {
        // The computer may take the seat of a search whose link was lost, and its game is no room's to reconnect.
        DisconnectUIController.Instance.RemoveDisconnectUi();
        WriteQuit();
        ForgetSeat();
        if (MCModel is not null)
            Report.RealPVPQuitRoom(
                RoomState switch
                {
                    PVPRoomState.MATCHING => 1,
                    PVPRoomState.MATCHSUCC => 2,
                    PVPRoomState.PLAYING => 3,
                    PVPRoomState.FINISH => 4,
                    _ => 0,
                }
            );
        RoomState = PVPRoomState.NONE;
        TimerUtil.Instance.StopTimer(StartTimeOut);
        StopPrepare();
        _replayCheck?.Dispose();
        _replayCheck = null;
        _reconnectCheck?.Dispose();
        _reconnectCheck = null;
        isAI = false;
        _disconnect?.Dispose();
        _disconnect = _world.Timers.After(DisconnectAfterQuitSeconds, RoomDisConnect);
    }

    /// <summary>Tells the room at once, past the queue, that this player leaves it.</summary>
    private void WriteQuit() =>
        Sockets.SendMessage(
            new Head
            {
                Command = CommandCode.GamePvpRoomQuit,
                From = ServerFrom.Roomd,
                UserID = uid,
                Extend = new RoomQuit { UserId = uid }.ToByteString(),
            }
        );

    public void RoomDisConnect()
    {
        _disconnect = null;
        Sockets.Send?.CleanSendQueue();
        RoomState = PVPRoomState.NONE;
        Sockets.DisconnectPVP();
    }

    public void PVPSyncDataFinish()
    {
        Send(new PVPSyncFinish { IsGameFinish = false });
        Report.RealPVPGameProtoStat(3071);
    }

    /// <summary>Asks the other for another game.</summary>
    public void PVPRematch(bool won) =>
        Send(new RematchTry { WinId = won ? uid : OpponentInfo?.UserID ?? "", Match = true });

    public void PVPRoomChat(int chatType, string chatMsg) =>
        Send(new RoomChat { ChatType = chatType, ChatMsg = chatMsg });

    private void BindRoomHandlers()
    {
        On<RoomOffLine>(CommandCode.GamePvpRoomOffline, _ => PVPRoomOffLineRs());
        On<RoomOnLine>(CommandCode.GamePvpRoomOnline, PVPRoomOnLineRs);
        On<PVPSyncData>(CommandCode.GamePvpSyncData, PVPSyncDataRs);
        On<PVPGameContinue>(CommandCode.GamePvpGameContinue, PVPGameContinueRs);
        On<RoomQuit>(CommandCode.GamePvpRoomQuit, PVPRoomQuitRs);
        On<RematchTry>(CommandCode.GamePvpRematchTry, wish => Facade.Send(NoticeType.PVP_SYNC_REMATCH_RESULT, wish));
        On<NextGame>(CommandCode.GamePvpNextgame, PVPNextGameRs);
        On<RoomChat>(CommandCode.GamePvpRoomChat, chat => Facade.Send(NoticeType.PVP_SYNC_CHAT, chat));
    }

    /// <summary>The other has left the room. After a game, the result screen hears that nobody will play again.</summary>
    private void PVPRoomQuitRs(RoomQuit quit)
    {
        LogUtils.Info($"{quit.UserId} left the room");
        if (quit.UserId != uid && RoomState == PVPRoomState.FINISH)
            Facade.Send(NoticeType.PVP_SYNC_GAME_OVER, true);
    }

    private void PVPRoomOffLineRs()
    {
        if (RoomState != PVPRoomState.PLAYING)
        {
            Report.RealPVPGameError(7);
            return;
        }

        Report.RealPVPOpponetOffline();
        Facade.Send(
            NoticeType.PVP_SHOW_OPPO_DISCONNECT_TEXT,
            "Waiting for your opponent's response,\nplease do not leave the match."
        );
        if (!Match.isTurn2Player_1)
            Match.StopClock();
    }

    private void PVPRoomOnLineRs(RoomOnLine back)
    {
        if (RoomState != PVPRoomState.PLAYING)
            return;

        if (back.UserId == uid)
        {
            WaitSync = true;
            Sockets.Heart?.RequestRemoveDisconnectUi();
            ReconnectState = PVPReconnectState.ONLINE;
            return;
        }
        Report.RealPVPOpponetOfflineReturn();
        Facade.Send(NoticeType.PVP_HIDE_OPPO_DISCONNECT_TEXT);
    }

    private void PVPSyncDataRs(PVPSyncData state)
    {
        WaitSync = false;
        // The room's table holds: a replay that the room's time for it cut short goes no further.
        PVPBallManager.Instance.DropReplay();
        _replayCheck?.Dispose();
        _replayCheck = null;
        ReconnectState = PVPReconnectState.SYNCDATA;
        SeatTakenBack();
        Facade.Send(NoticeType.PVP_SYNC_CURRENT_STATUS, state);
        PVPSyncDataFinish();
        DisconnectUIController.Instance.RemoveDisconnectUi();
        Report.RealPVPGameProtoStat(3070);
    }

    private void PVPGameContinueRs(PVPGameContinue resume)
    {
        var next = resume.NextUserId == uid;
        remainCd = next == Match.isTurn2Player_1 ? resume.RemainCD : 0;
        Match.PassTurn(next);
        if (next)
            PVPPrepare();
        Report.RealPVPGameProtoStat(3042);
    }

    private void PVPNextGameRs(NextGame next)
    {
        TimerUtil.Instance.Timer(StartTimeOut, (float)PVPConstants.Instance.checkInitTimeOut, CheckInitTimeOut);
        RoomState = PVPRoomState.MATCHSUCC;
        Match.TakeRoomRole(next.MasterId == uid);
        Facade.Send(NoticeType.PVP_SYNC_REMATCH_GAME_START);
        mIsRematch = true;
    }
}
