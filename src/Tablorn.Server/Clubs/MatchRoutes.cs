using Tablorn.Protocol;
using Tablorn.Protocol.Clubs;
using Tablorn.Server.Accounts;
using Tablorn.Server.Boxes;
using Tablorn.Server.Events;
using Tablorn.Server.Http;
using Tablorn.Server.Rooms;
using Tablorn.Server.Storage;
using Tablorn.Server.Wallet;
using static Tablorn.Protocol.ServiceConstants;

namespace Tablorn.Server.Clubs;

/// <summary>
/// The two ends of a match: the stake, which opens a ticket, and the settlement, which pays against it. A game played
/// in a room is held to what the room saw: its stake and its result.
/// </summary>
internal sealed class MatchRoutes(ClubCatalogue catalogue, ClubDoor door, RoomServer rooms, EventBook events) : IFeature
{
    /// <summary>Below this the game always stakes the whole balance in the all-in club.</summary>
    private const long FewestCoinsToCall = 1500;

    /// <summary>
    /// The least share of the balance that a call stakes: the game draws it from 70% up, in single precision, so this
    /// is a shade lower.
    /// </summary>
    private const double LeastCallShare = 0.6999;

    /// <summary>What a win claimed before its room has ended the game is told.</summary>
    internal const string GameOnText = "This game is still being played: it is settled once the room has ended it.";

    /// <summary>What a win claimed for a game that the room gave the other player is told.</summary>
    internal const string LostText = "The room recorded this game as lost.";

    // The player's rows that a stake and a settlement read before they change any; a win also pays a box into a free
    // slot, and the club's first win if it is still to pay, which it mostly is not.
    private static readonly AccountRead[] StakeReads = [new(RoomRecords.SelectUnsettled), new(Ticket.Select)];
    private static readonly AccountRead[] LossReads = [new(RoomRecords.SelectOwed), new(Ticket.Select)];
    private static readonly AccountRead[] WinReads = [.. LossReads, new(BoxSlots.SelectNumbers)];

    public void Map(Routes routes)
    {
        routes.Post(ServiceConstants.POST_COINS_MARKET, Stake, _ => StakeReads);
        routes.Put(ServiceConstants.PUT_COINS_MARKET, Settle, ReadsOfSettlement);
    }

    /// <summary>The reads of a settlement, as far as its fields tell them; the settlement itself judges the fields.</summary>
    private static IReadOnlyList<AccountRead> ReadsOfSettlement(Fields fields)
    {
        try
        {
            if (!fields.Flag(SettlementFields.Won))
                return LossReads;
            var club = fields.Int(SettlementFields.Club, min: ClubIds.Practice);
            return [.. WinReads, Claims.ReadAhead(Club.FirstWinKeyOf(club))];
        }
        catch (RefusalException)
        {
            return LossReads;
        }
    }

    private PvpStartCoinMarketResponse Stake(Player player, Fields fields)
    {
        var id = fields.Int(StakeFields.Club, min: ClubIds.Practice);
        var bet = fields.Number(StakeFields.Bet, max: Purse.MaxCoins);
        var club = id is ClubIds.Practice or ClubIds.NineBall ? null : catalogue.Get(id);
        var stake = club is null ? 0 : Admit(player, club, bet);

        // The room's record of the games that a player never settled is read before the ticket is replaced.
        var givenUpOnline = id == ClubIds.Practice ? 0 : RoomRecords.Staked(player.Db, player.Id, stake);
        CountGivenUp(player, givenUpOnline);
        if (id == ClubIds.Practice)
            Ticket.Close(player);
        else
            Ticket.Issue(player, id, stake);

        var receipt = new PvpStartCoinsModel
        {
            coins = player.Purse.Coins,
            single_fee = club?.Fee ?? 0,
            lowest_fee = club?.Fee ?? 0,
            total_fee = club?.Prize ?? 0,
        };
        return new PvpStartCoinMarketResponse { data = new() { data = receipt } };
    }

    /// <summary>
    /// Games that were never settled (the game stopped, or its player gave it up for the levels or for "Play
    /// offline") are forfeited by the new stake, and count among the games played, as losses. Online, the room's
    /// record tells every one of them, in a single game, a series or a championship alike. Against the computer only
    /// the ticket tells: a single game whose stake is still open; a series or championship ticket holds games that
    /// were settled one by one, and says nothing of a game begun after them.
    /// </summary>
    private void CountGivenUp(Player player, int givenUpOnline)
    {
        if (givenUpOnline > 0)
        {
            player.Account.GamesPlayed += givenUpOnline;
            return;
        }
        if (Ticket.HeldBy(player) is not { } open)
            return;
        if (open.ClubId == ClubIds.NineBall || catalogue.Get(open.ClubId) is { IsAllIn: false, Podium: null })
            player.Account.GamesPlayed++;
    }

    /// <summary>Checks the player at the door and takes the stake: the club's own fee, unless the club is all-in.</summary>
    private long Admit(Player player, Club club, long bet)
    {
        if (club.IsAllIn && bet == 0)
            throw Fields.Bad(StakeFields.Bet, "must be above 0 in the all-in club");
        door.Enter(player, club);
        if (club.GamesADay is { } limit)
            player.Claims.TakeDaily(club.EntryKey, limit);

        var stake = club.IsAllIn ? bet : club.Fee;
        player.Purse.Require(Currency.Coins, club.Fee);

        // Against a person, each stakes the smaller of the two balances as the room found them: no more, or the winner
        // would be paid coins that nobody lost, and however little that is beside the larger balance.
        if (club.IsAllIn && rooms.AllInLimit(player.Db, player.Id) is { } most)
        {
            if (bet > most)
                throw Fields.Bad(StakeFields.Bet, $"must be at most {most}, the smaller balance of the room");
        }
        else if (club.IsAllIn && bet < LeastAllInStake(player.Purse.Coins))
            throw Fields.Bad(
                StakeFields.Bet,
                "must be all your coins, or a call of at least 70% of them, in the all-in club"
            );
        player.Purse.Spend(Currency.Coins, stake, club.EntryKey);
        return stake;
    }

    /// <summary>The player goes all in, or calls a poorer opponent with most of the balance, as the game draws it.</summary>
    private static long LeastAllInStake(long balance) =>
        balance < FewestCoinsToCall ? balance : Math.Min((long)(balance * LeastCallShare), int.MaxValue);

    private CoinsMarketExpendResponse Settle(Player player, Fields fields)
    {
        var report = new GameReport(
            ClubId: fields.Int(SettlementFields.Club, min: ClubIds.Practice),
            Won: fields.Flag(SettlementFields.Won),
            Bet: fields.Number(SettlementFields.Bet, max: Purse.MaxCoins),
            Round: fields.OptionalInt(SettlementFields.Game, min: 1, max: Settlement.FinalRound)
        );
        var vouchers = fields.OptionalInt(SettlementFields.Vouchers) ?? 0;

        // A game that a room played is paid as the room recorded it: a win to its winner alone, once the room has
        // ended it, and once. A refused claim leaves the record standing, so that trying again cannot pay it either.
        if (RoomRecords.Owed(player.Db, player.Id) is { } game)
        {
            if (report.Won && game.IsOn)
                throw new RefusalException(RefusalCode.NotAllowed, GameOnText);
            if (report.Won && !game.Won)
                throw new RefusalException(RefusalCode.NotAllowed, LostText);
            RoomRecords.Spend(player.Db, game.Id, player.Id);
        }

        var totals = new Settlement(player, catalogue, report).Apply();
        events.CountVouchers(player, report.ClubId, vouchers);
        return new CoinsMarketExpendResponse { data = new() { data = totals } };
    }
}
