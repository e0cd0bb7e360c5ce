using System.Net.Sockets;
using Tablorn.Game.App.Messaging;
using Tablorn.Game.Modes.Online.Transport;
using Tablorn.Protocol.Rooms;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Modes.Online.Match.Service;

// A game killed mid-match and started again: back to the seat that the room still holds, as a link that comes back
// is, or told that the match was lost.
public sealed partial class PVPService
{
    /// <summary>What the table says to a player whose seat the room let go while the game was away.</summary>
    public const string LostWhileAway = "You were away too long, and lost the match.";

    private KeptSeat? _kept;

    /// <summary>Connecting to the kept seat, until the room sends its table or the end of the game.</summary>
    private bool _isReturning;

    /// <summary>The seat that the last launch held, for this one to take back; null when there is none.</summary>
    public KeptSeat? SeatToTakeBack =>
        _kept is { } seat && seat.SocketId == uid && seat.UserId == Saves.GetUserId() && RoomState == PVPRoomState.NONE
            ? seat
            : null;

    /// <summary>Keeps the seat of the game that has begun, for a launch after this one.</summary>
    public void KeepSeat()
    {
        if (
            RoomInfo is not { RoomID.Length: > 0 } room
            || MCModel is not { } club
            || OpponentInfo is not { UserID.Length: > 0 } opponent
        )
            return;
        _kept = new KeptSeat
        {
            UserId = Saves.GetUserId(),
            Ticket = room.RoomID,
            Host = room.Ip,
            Port = room.Port,
            SocketId = uid,
            OpponentId = opponent.UserID,
            Club = club,
            IsMaster = Match.isPlayer1RoomMaster,
            OurScore = Match.ourScore,
            EnemyScore = Match.enemyScore,
            Pot = SeriesPot,
        };
        _kept.Save();
    }

    private void ForgetSeat()
    {
        _isReturning = false;
        if (_kept is null)
            return;
        _kept = null;
        KeptSeat.Forget();
    }

    /// <summary>Sets the room up as the seat had it, before its table loads.</summary>
    public void PrepareReturn(KeptSeat seat)
    {
        SetMarketData(seat.Club);
        RoomInfo = new RoomInfo
        {
            Ip = seat.Host,
            Port = seat.Port,
            RoomID = seat.Ticket,
            GameType = GameTypeOf(seat.Club.id),
        };
        SeriesPot = seat.Pot;
        OpponentInfo = new PlayerInfo { UserID = seat.OpponentId };
        (isAI, mIsRematch) = (false, false);
        (allStop, isAllStopA, remainCd) = (null, false, 0);
        Match.TakeRoomRole(seat.IsMaster);
        Match.KeepScore(seat.OurScore, seat.EnemyScore);
        Match.StartGame(playerBreaks: false);
        // The snapshot rates that the first launch tuned as the game broke.
        PVPConstants.Instance.Correct();
    }

    /// <summary>
    /// The table and its screen are there: connects to the room, which takes the seat back and sends its table, or
    /// the end of the game. A room that answers neither in time has let the seat go.
    /// </summary>
    public void TakeSeatBack()
    {
        if (RoomInfo is not { } room)
            return;
        _isReturning = true;
        ReconnectState = PVPReconnectState.NONE;
        _reconnectCheck?.Dispose();
        _reconnectCheck = _world.Timers.After(PVPConstants.Instance.checkReconnectState, CheckReturn);
        try
        {
            Sockets.InitPVP(room.Ip, room.Port, () => Sockets.Post(SeatConnected), () => Sockets.Post(SeatLost));
        }
        catch (SocketException)
        {
            SeatLost();
        }
    }

    private void SeatConnected()
    {
        if (!_isReturning || RoomInfo is null)
            return;
        // The join names the seat by its ticket and this player's name; the room, which has seated that player
        // already, takes the connection for the seat and answers as it does a link that comes back.
        Sockets.SendProto(new QuickJoinRoomByUser { Room = RoomInfo, User = GetUser() });
        RoomState = PVPRoomState.PLAYING;
    }

    private void CheckReturn()
    {
        _reconnectCheck = null;
        if (!_isReturning || ReconnectState is PVPReconnectState.SYNCDATA or PVPReconnectState.GAMEFINISH)
            return;
        SeatLost();
    }

    /// <summary>
    /// The room no longer holds the seat, or does not answer for it in time: the game was lost while this launch was
    /// away from it. A room that still holds the seat hears that it is given up, so that the other wins at once.
    /// </summary>
    private void SeatLost()
    {
        if (!_isReturning)
            return;
        ForgetSeat();
        WriteQuit();
        RoomState = PVPRoomState.FINISH;
        ReconnectState = PVPReconnectState.GAMEFINISH;
        _disconnect?.Dispose();
        _disconnect = _world.Timers.After(DisconnectAfterQuitSeconds, RoomDisConnect);
        Match.EndOnline(playerWon: false);
        Facade.Send(NoticeType.PVP_SYNC_GAME_OVER, true);
        Facade.Send(NoticeType.PVP_SHOW_OPPO_DISCONNECT_TEXT, LostWhileAway);
    }

    /// <summary>The room has sent its table to a launch that came back, or to a link that did.</summary>
    private void SeatTakenBack() => _isReturning = false;
}
