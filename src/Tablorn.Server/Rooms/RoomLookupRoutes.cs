/*
 * Answers a lookup in three steps: it checks the posted body, builds the member's cue and profile
 * from the account and the shop, and asks the RoomServer for a seat. It keeps no seats itself; the
 * ticket it returns is what the client's first frame must name for RoomServer.Admit to find the
 * seat.
 */
using System.Globalization;
using System.Net;
using Tablorn.Protocol;
using Tablorn.Protocol.Rooms;
using Tablorn.Server.Accounts;
using Tablorn.Server.Http;
using Tablorn.Server.Shop;

namespace Tablorn.Server.Rooms;

/// <summary>
/// The room lookup: a signed-in player asks for a seat at a stake, and gets the address of the rooms and a ticket
/// for its own seat. A refusal is port 0 with the reason.
/// </summary>
internal sealed class RoomLookupRoutes(RoomServer rooms, ShopCatalogue shop) : IFeature
{
    private const int MaxSocketIdLength = 64;

    public void Map(Routes routes) => routes.PostText(ServiceConstants.ROOM_LOOKUP, Lookup, Refused);

    private RoomInfoRs Lookup(Player player, string body, HttpRequest request)
    {
        if (Json.Read<RoomLookupRequest>(body) is not { } asked)
            return Refused("The request does not read.");
        var socketId = asked.user?.id ?? "";
        // A missing user or id has become "" and is refused here; 64 characters pass, 65 do not.
        if (socketId.Length is 0 or > MaxSocketIdLength)
            return Refused("The player id is missing or too long.");
        // A missing gameOption fails this pattern too, and the range keeps the cast below from
        // making an undefined high or negative class.
        if (asked.gameOption is not { gameType: >= 0 and <= (int)GameType.GameAllin } option)
            return Refused("There is no such game.");

        var cue = DescribeCue(player);
        // A snapshot: on a shared database, the all-in limit is later worked out from the Coins
        // stored here.
        var (gameType, info) = ((GameType)option.gameType, Describe(player, cue));
        // Either call gives up the account's earlier seat, so it comes after every check.
        // SeekShared may return another server's endpoint, where the waiter's room is.
        var (ticket, open) = rooms.Shared is null
            ? (rooms.Seek(player.Id, socketId, gameType, info, cue).Ticket, rooms.Public)
            : rooms.SeekShared(player.Db, player.Id, socketId, gameType, info, cue);
        var host =
            IPAddress.TryParse(open.Host, out var address) && address.Equals(IPAddress.Any)
                ? request.Host.Host
                : open.Host;
        return new RoomInfoRs
        {
            Ip = host,
            Port = open.Port,
            RoomID = ticket,
        };
    }

    private static RoomInfoRs Refused(string reason) => new() { Port = 0, error = reason };

    private Cue DescribeCue(Player player)
    {
        var design = shop.Cue(player.Cues.EquippedId);
        return new Cue
        {
            CueId = design.Id,
            CueName = design.Name,
            CueLv = design.Grade,
            CueAim = design.Aim,
            CueTime = design.Time,
            CueForce = design.Force,
        };
    }

    /// <summary>A member as its account holds it; nothing that its game claims is taken.</summary>
    private static PlayerInfo Describe(Player player, Cue cue) =>
        new()
        {
            NickName = player.Account.Name,
            Icon = player.Account.AvatarId.ToString(CultureInfo.InvariantCulture),
            Level = player.Level.Number,
            Exp = player.Account.Experience,
            Coins = player.Account.Coins,
            Cash = player.Account.Cash,
            Cue = cue.Clone(),
        };
}
