using Tablorn.Server.Accounts;
using Tablorn.Server.Storage;

namespace Tablorn.Server.Clubs;

/// <summary>A stake that has been taken and not yet settled. A player holds at most one.</summary>
internal sealed class Ticket
{
    private static readonly Func<GameDb, int, Ticket?> Stored = Compiled.Query(
        (GameDb db, int accountId) => db.Tickets.FirstOrDefault(ticket => ticket.AccountId == accountId)
    );

    public required int AccountId { get; init; }
    public required int ClubId { get; init; }
    public required long Stake { get; init; }

    /// <summary>The games won so far, in an all-in series or a championship.</summary>
    public int Wins { get; set; }

    /// <summary>The games lost so far in an all-in series.</summary>
    public int Losses { get; set; }

    public static Ticket? HeldBy(Player player) => Stored(player.Db, player.Id);
}
