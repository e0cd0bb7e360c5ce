using Tablorn.Game.App;
using Tablorn.Game.App.Messaging;
using Tablorn.Game.Modes.Versus.Championship.Play;
using Tablorn.Protocol.Accounts;
using static Tablorn.Game.Modes.Versus.Championship.Bracket.ChampionShipRoomPVPType;
using static Tablorn.Game.Modes.Versus.Championship.Bracket.ChampionShipRoomStatus;
using static Tablorn.Game.Modes.Versus.Championship.Bracket.ChampionShipRoomType;

namespace Tablorn.Game.Modes.Versus.Championship.Bracket;

/// <summary>
/// The bracket of an eight-player knockout, and the rules by which its winners advance. The player plays rooms 1, 5 and
/// 7; the others are decided by a draw or by their commentary. An operation that does not apply changes nothing.
/// </summary>
public sealed class ChampionShipRoom(ChampionShipData championData)
{
    public const int Players = GlobalConstant.CHAMPIONSHIP_NEED_USERS;
    public const int FinalRoom = GlobalConstant.CHAMPIONSHIP_MAX_ROOMNUM;

    private const int OtherSemiFinal = 6;
    private const double DecidedAtOnce = 0.7;

    private static readonly int[] OtherGroups = [2, 3, 4];

    private readonly SortedDictionary<int, ChampionShipRoomModel> roomList = [];

    /// <summary>The room that the player is to play or is playing.</summary>
    public ChampionShipRoomModel? currentRoom { get; private set; }

    private static Chance Random => World.Current.Random;

    private ChampionShipBroadcast Commentary => championData.championShipBroadcast;

    /// <summary>Draws up the bracket of eight users, of whom the player is the first. Any other count leaves it empty.</summary>
    public void InitRoomList(IReadOnlyList<UserModel> users)
    {
        CleanRoomList();
        Commentary.CleanBroadcastList();
        if (users.Count != Players)
            return;

        ChampionShipRoomModel[] rooms =
        [
            new(1, 5, users[0], users[1], GroupStage, Ready, PVN),
            new(2, 5, users[2], users[3], GroupStage, Ready, NVN),
            new(3, 6, users[4], users[5], GroupStage, Ready, NVN),
            new(4, 6, users[6], users[7], GroupStage, Ready, NVN),
            new(5, 7, null, null, SemiFinal, None, PVN),
            new(6, 7, null, null, SemiFinal, None, NVN),
            new(7, 8, null, null, Final, None, PVN),
        ];
        foreach (var room in rooms)
            UpdateRoom(room.roomId, room);
        currentRoom = rooms[0];
    }

    public void CleanRoomList() => roomList.Clear();

    public IReadOnlyDictionary<int, ChampionShipRoomModel> GetRoomList() => roomList;

    public ChampionShipRoomModel? GetRoom(int roomId) => roomList.GetValueOrDefault(roomId);

    public void UpdateRoom(int roomId, ChampionShipRoomModel room) => roomList[roomId] = room;

    public void CheckRoomListStatus()
    {
        foreach (var room in roomList.Values)
            CheckRoomStatus(room);
    }

    public void CheckRoomStatus(int roomId)
    {
        if (GetRoom(roomId) is { } room)
            CheckRoomStatus(room);
    }

    /// <summary>Announces a room, and gets its game going if it is being played.</summary>
    public void CheckRoomStatus(ChampionShipRoomModel room)
    {
        Facade.Send(NoticeType.PVP_CHAMPION_UPDATE_ROOMINFO, room.roomId);
        if (room.roomStatus != Playing)
            return;

        // The other group games need no commentary yet: the player is at the table while they run.
        if (room.pvpType == PVN)
            Facade.Send(PVPChampionShipCommand.PVP_CHAMPIONSHIP);
        else if (
            room.pvpType == NVN
            && championData.Stage != GroupStage
            && !Commentary.ContainInBroadcastList(room.roomId)
        )
            Commentary.InitBroadcast(room.roomId, BroadcastStart.Break);
    }

    public void UpdateRoomStatus(ChampionShipRoomModel room, ChampionShipRoomStatus status)
    {
        if (room.roomStatus == status)
            return;

        room.roomStatus = status;
        CheckRoomStatus(room);
    }

    /// <summary>Starts a room whose two players are known.</summary>
    public void RoomPlay(int roomId)
    {
        if (GetRoom(roomId) is { roomStatus: Ready } room)
            UpdateRoomStatus(room, Playing);
    }

    /// <summary>Decides a room and seats its winner in the next. False for a decided room and for the final.</summary>
    public bool ChampionShipQualify(ChampionShipRoomModel room, UserModel winner)
    {
        if (room.roomStatus == Finish || !roomList.ContainsKey(room.roomId) || GetRoom(room.nextRoomId) is not { } next)
            return false;

        (room.winner, room.roomStatus) = (winner, Finish);
        if (next.user1 is null)
            (next.user1, next.roomStatus) = (winner, Awating);
        else
            (next.user2, next.roomStatus) = (winner, Ready);
        return true;
    }

    /// <summary>Decides a simulated room for its first or second player.</summary>
    public void AIQualify(int roomId, Seat winner)
    {
        if (GetRoom(roomId) is { } room && (winner == Seat.First ? room.user1 : room.user2) is { } user)
            Advance(room, user);
    }

    /// <summary>Moves the player on after a win, once the rooms that were played alongside have caught up.</summary>
    public void PLayerQualify()
    {
        Commentary.CleanBroadcastList();
        if (currentRoom is not { Player: { } player } room)
            return;

        CatchUp(room.roomType);
        if (Advance(room, player))
            currentRoom = GetRoom(room.nextRoomId);
    }

    public void FinalWin(UserModel winner)
    {
        var final = roomList[FinalRoom];
        (final.winner, final.roomStatus) = (winner, Finish);
        CheckRoomStatus(final);
    }

    private void CatchUp(ChampionShipRoomType stage)
    {
        if (stage == GroupStage)
        {
            Array.ForEach(OtherGroups, DecideOrFollow);
        }
        else if (stage == SemiFinal)
        {
            Array.ForEach(OtherGroups, Decide);
            DecideOrFollow(OtherSemiFinal);
        }
    }

    private void Decide(int roomId) => AIQualify(roomId, Seat.Drawn());

    private void DecideOrFollow(int roomId)
    {
        if (Random.Happens(DecidedAtOnce))
            Decide(roomId);
        else
            Commentary.InitBroadcast(roomId, BroadcastStart.MidGame);
    }

    private bool Advance(ChampionShipRoomModel room, UserModel winner)
    {
        if (!ChampionShipQualify(room, winner))
            return false;

        CheckRoomStatus(room);
        CheckRoomStatus(room.nextRoomId);
        return true;
    }
}
