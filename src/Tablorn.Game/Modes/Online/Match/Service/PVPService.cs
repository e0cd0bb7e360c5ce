using System.Globalization;
using Google.Protobuf;
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Timing;
using Tablorn.Game.Modes.Online.Match.Disconnect;
using Tablorn.Game.Modes.Online.Transport;
using Tablorn.Game.Services.Analytics;
using Tablorn.Game.Services.Bridge;
using Tablorn.Game.Table.State;
using Tablorn.Protocol.Accounts;
using Tablorn.Protocol.Clubs;
using Tablorn.Protocol.Rooms;
using Tablorn.Protocol.Shop;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Modes.Online.Match.Service;

/// <summary>
/// This device's side of one room: its state, its player on the wire, the opponent and the club. It sends every body
/// of the room's protocol through the socket manager and handles every command that comes back, on the main thread.
/// It is made once, at the first good login, and lasts as long as the game.
/// </summary>
public sealed partial class PVPService : IRoomSession
{
    private const string StartTimeOut = "StartTimeOut";
    private const float JoinReportSeconds = 0.5f;
    private const int DeviceDigits = 8;

    private readonly World _world;
    private int _roomState;
    private int _reconnectState;
    private volatile User? _user;

    private PVPService(World world)
    {
        _world = world;
        // Two games that start in the same millisecond, as two on one virtual clock do, still differ by their device.
        var started = world.Clock.UtcNow.ToUnixTimeMilliseconds().ToString(CultureInfo.InvariantCulture);
        // A game started again while its last launch held a seat goes on under the name that the room knows.
        _kept = KeptSeat.Load();
        uid = _kept?.SocketId ?? $"1001{started}-{DeviceId.Digest(world.Get<DeviceId>().Value)[..DeviceDigits]}";
        var sockets = SocketManager.Instance;
        sockets.Session = this;
        sockets.LoadSocketMono();
        if (sockets.Heart is { } heart)
        {
            var screen = world.Get(_ => new DisconnectUIController());
            heart.ShowRealPvpDisconnectUi += screen.ShowRealPvpDisconnectUi;
            heart.RemoveDisconnectUi += screen.RemoveDisconnectUi;
        }
        BindHandlers(sockets.Receive!);
        Report.OnlineDelay = () => sockets.Heart?.delayTime ?? 0;
    }

    /// <summary>The service, once a login has made it.</summary>
    public static PVPService? Instance => World.Current.Find<PVPService>();

    /// <summary>Makes the service at a good login; later logins keep the one there is.</summary>
    public static PVPService Start() => World.Current.Get(world => new PVPService(world));

    /// <summary>This device's name in every room of the run.</summary>
    public string uid { get; }

    public User? User => _user;

    /// <summary>The person met in the room, as the last room update described them.</summary>
    public PlayerInfo? OpponentInfo { get; private set; }

    public RoomInfo? RoomInfo { get; private set; }

    public CoinsMarketModel? MCModel { get; private set; }

    /// <summary>The coming game is another in the same room.</summary>
    public bool mIsRematch { get; set; }

    /// <summary>The all-in pot of the series in this room, as its first game fixed it.</summary>
    public long? SeriesPot { get; set; }

    /// <summary>The search gave the match to the computer, under the profile that it showed.</summary>
    public bool isAI { get; set; }

    /// <summary>This device has come back and waits for the server's table: the shot stream is held back.</summary>
    public bool WaitSync { get; private set; }

    public PVPRoomState RoomState
    {
        get => (PVPRoomState)Volatile.Read(ref _roomState);
        set
        {
            Volatile.Write(ref _roomState, (int)value);
            if (value == PVPRoomState.NONE)
                WaitSync = false;
        }
    }

    public PVPReconnectState ReconnectState
    {
        get => (PVPReconnectState)Volatile.Read(ref _reconnectState);
        private set => Volatile.Write(ref _reconnectState, (int)value);
    }

    /// <summary>Whether this device holds a room over a live connection.</summary>
    public bool IsOnLine => RoomState != PVPRoomState.NONE && Sockets.socketPVP?.IsConnected == true;

    string IRoomSession.UserId => _user?.Id ?? uid;

    string IRoomSession.RoomId => RoomInfo?.RoomID ?? "";

    bool IRoomSession.InRoom => RoomState != PVPRoomState.NONE;

    private static SocketManager Sockets => SocketManager.Instance;

    private static PVPController Match => PVPController.instance;

    private static ServicePointRequest Report => ServicePointRequest.instance;

    public void SetMarketData(CoinsMarketModel club)
    {
        MCModel = club;
        Report.OnlineClubId = club.id;
    }

    /// <summary>Asks for a room of the club's class.</summary>
    public void QuickPlay(int clubId) => QuickPlay(GameTypeOf(clubId));

    public static GameType GameTypeOf(int clubId) =>
        clubId switch
        {
            10102 => GameType.Game200,
            >= 10103 and <= 10106 => (GameType)(clubId - 10101),
            10107 => GameType.GameAllin,
            10108 => GameType.Game200K,
            _ => GameType.Game100,
        };

    public void QuickPlay(GameType type)
    {
        RoomState = PVPRoomState.NONE;
        RoomInfo ??= new RoomInfo();
        (RoomInfo.Ip, RoomInfo.Port, RoomInfo.RoomID, RoomInfo.GameType) = ("", 0, "", type);
        SeriesPot = null;
        PVPRoomServer.Instance.GetRoomInfo(uid, (int)type, QuickJoinRoomByUser, QuickJoinRoomFailed);
        Report.RealPVPRequestRoomInfo();
        isAI = false;
    }

    /// <summary>Gives up the search: a lookup or a connect that ends later joins nothing.</summary>
    public void CancelQuickPlay() => PVPRoomServer.Instance.Cancel();

    /// <summary>The local player as the room knows it, rebuilt at every join.</summary>
    public User GetUser()
    {
        var record = Match.MPlayerInfo ?? Saves.GetUserInfo();
        var cue = record.cue ?? new CueModel();
        _user = new User
        {
            Id = uid,
            Token = record.device_id ?? "",
            NickName = record.name ?? "",
            Icon = record.avatar_id.ToString(CultureInfo.InvariantCulture),
            Level = record.lv,
            Coins = record.coins,
            Cash = record.cash,
            Exp = record.exp,
            Cue = CueOf(cue),
        };
        return _user;
    }

    private static Cue CueOf(CueModel cue) =>
        new()
        {
            CueId = cue.cue_id,
            CueName = cue.name ?? "",
            CueLv = cue.lv,
            CueTime = cue.time,
            CueAim = cue.aim,
        };

    /// <summary>The connection is up: asks to join. It runs on the connection's thread, so it posts itself.</summary>
    private void QuickJoinRoomByUser() => Sockets.Post(JoinRoom);

    private void JoinRoom()
    {
        if (PVPRoomServer.Instance.roomInfo is not { } found || RoomInfo is null)
            return;

        (RoomInfo.Ip, RoomInfo.Port, RoomInfo.RoomID) = (found.Ip, found.Port, found.RoomID);
        var user = GetUser();
        Sockets.SendProto(new QuickJoinRoomByUser { Room = RoomInfo, User = user });
        RoomState = PVPRoomState.QUICK_JOIN_ROOM;
        _world.Timers.After(JoinReportSeconds, Report.RealPVPJoinRoom);
    }

    private void QuickJoinRoomFailed()
    {
        Report.RealPVPJoinRoomTcpFailed();
        Facade.Send(NoticeType.PVP_JOIN_ROOM_FAILED);
    }

    private void QuickJoinRoomSucc(InPlayingRoomInfo update)
    {
        if (RoomState is PVPRoomState.PLAY_STATUS_PREPARE or PVPRoomState.PLAY_STATUS_READY or PVPRoomState.PLAYING)
        {
            Report.RealPVPGameError(1);
            return;
        }

        Report.RealPVPJoinRoomResult(1);
        RoomState = PVPRoomState.MATCHING;
        var robot = false;
        foreach (var member in update.Users)
        {
            var isOwn = member.UserID == uid;
            if (isOwn && member.PlayerType is PlayerType.Master or PlayerType.Player)
                Match.TakeRoomRole(member.PlayerType == PlayerType.Master);
            if (isOwn || update.GameStauts != GameStatusType.GameStart)
                continue;
            if (member.PlayerType == PlayerType.ClientRobot)
            {
                robot = true;
                continue;
            }

            OpponentInfo = member;
            robot = false;
            var profile = ProfileOf(member);
            Saves.SavePvpOpponentInfo(profile);
            Saves.SaveAIUserInfo(profile);
        }

        if (update.Users.Count != 2)
            return;

        RoomState = PVPRoomState.MATCHSUCC;
        if (robot)
        {
            Report.RealPVPMatchSucc(2);
            Facade.Send(NoticeType.PVP_MATCH_OPPONENT_SUCC, 1);
            return;
        }
        Report.RealPVPMatchSucc(1);
        Facade.Send(NoticeType.PVP_MATCH_OPPONENT_SUCC, 0);
        TimerUtil.Instance.Timer(StartTimeOut, (float)PVPConstants.Instance.checkInitTimeOut, CheckInitTimeOut);
    }

    /// <summary>A person met in a room, as the screens show them. Their cue's time comes with their first turn.</summary>
    private static UserModel ProfileOf(PlayerInfo member)
    {
        _ = int.TryParse(member.Icon, NumberStyles.Integer, CultureInfo.InvariantCulture, out var avatar);
        return new UserModel
        {
            name = member.NickName,
            avatar_id = avatar,
            avatar_url = member.Icon,
            lv = member.Level,
            coins = member.Coins,
            cash = (int)Math.Clamp(member.Cash, 0, int.MaxValue),
            exp = member.Exp,
            cue = new CueModel
            {
                cue_id = member.Cue?.CueId ?? 0,
                lv = member.Cue?.CueLv ?? 0,
                name = member.Cue?.CueName ?? "",
                aim = member.Cue?.CueAim ?? 0,
            },
        };
    }

    private void QuickJoinRoomError()
    {
        if (_isReturning)
        {
            SeatLost();
            return;
        }
        RoomState = PVPRoomState.QUICK_JOIN_ROOM_ERROR;
        Report.RealPVPJoinRoomResult(2);
        Facade.Send(NoticeType.PVP_JOIN_ROOM_FAILED);
    }

    private void CheckInitTimeOut()
    {
        Report.RealPVPGameError(3);
        SDKCore.instance.showToast("Opponent lost connection.");
        Facade.Send(NoticeType.PVP_MATCH_EXCEPTION_BACK_MARKET);
        RoomState = PVPRoomState.NONE;
    }

    private static void Send(IMessage body) => Sockets.SendProto(body);

    private void BindHandlers(ReceiveModel receive)
    {
        _receive = receive;
        receive.AddHandler(CommandCode.QuickJoinRoomError, _ => QuickJoinRoomError());
        On<InPlayingRoomInfo>(CommandCode.RoomInfoUpdateToClient, QuickJoinRoomSucc);
        On<GameTripodInfo>(CommandCode.GameUpdateTripodInfo, GameTripodInfoRs);
        On<GameFirstPlay>(CommandCode.GamePvpFirstPlay, PVPFirstPlayRs);
        On<PVPPrepareRs>(CommandCode.GamePvpPrepareRs, PVPPrepareRs);
        On<PVPPlayerChange>(CommandCode.GamePvpPlayerChange, PVPPlayerChangeRs);
        On<PVPGameFinish>(CommandCode.GamePvpGameFinish, PVPGameFinishRs);
        BindRelays();
        BindRoomHandlers();
    }

    private ReceiveModel _receive = null!;

    /// <summary>Handles a command whose body is a <typeparamref name="T"/>; a code without a body gets a new one.</summary>
    private void On<T>(CommandCode code, Action<T> handler)
        where T : class, IMessage<T>, new() => _receive.AddHandler(code, body => handler(body as T ?? new T()));
}
