using Tablorn.Server.Accounts;

namespace Tablorn.Server.Clubs;

/// <summary>
/// A stake that has been taken and not yet settled. A player holds at most one, in a row of the player's own that the
/// first stake makes and every later one takes over: a settlement closes the ticket in place rather than removing the
/// row, so that a match changes one row of its player and adds none to the table or its key.
/// </summary>
internal sealed class Ticket
{
    internal const string Select = """
        SELECT "ClubId", "Stake", "Wins", "Losses" FROM "Tickets" WHERE "AccountId" = @p0 AND "IsOpen"
        """;

    private const string Replace = """
        INSERT INTO "Tickets" ("AccountId", "ClubId", "Stake", "Wins", "Losses", "IsOpen")
        VALUES (@p0, @p1, @p2, 0, 0, TRUE)
        ON CONFLICT ("AccountId") DO UPDATE
            SET "ClubId" = excluded."ClubId", "Stake" = excluded."Stake", "Wins" = 0, "Losses" = 0, "IsOpen" = TRUE
        """;

    private const string CloseOpen = """
        UPDATE "Tickets" SET "IsOpen" = FALSE WHERE "AccountId" = @p0 AND "IsOpen"
        """;

    private const string UpdateGames = """
        UPDATE "Tickets" SET "Wins" = @p1, "Losses" = @p2 WHERE "AccountId" = @p0
        """;

    public required int AccountId { get; init; }
    public required int ClubId { get; init; }
    public required long Stake { get; init; }

    /// <summary>The games won so far, in an all-in series or a championship.</summary>
    public int Wins { get; private set; }

    /// <summary>The games lost so far in an all-in series.</summary>
    public int Losses { get; private set; }

    /// <summary>Whether the stake is still to be settled; a closed ticket is only the row that the next one takes.</summary>
    public bool IsOpen { get; init; }

    public static Ticket? HeldBy(Player player)
    {
        using var row = player.Db.Sql.Read(Select, player.Id);
        return row.Read()
            ? new Ticket
            {
                AccountId = player.Id,
                ClubId = row.GetInt32(0),
                Stake = row.GetInt64(1),
                Wins = row.GetInt32(2),
                Losses = row.GetInt32(3),
                IsOpen = true,
            }
            : null;
    }

    /// <summary>Gives the player a ticket for a stake, in place of one that the player forfeits.</summary>
    public static void Issue(Player player, int clubId, long stake) =>
        player.Db.Sql.Execute(Replace, player.Id, clubId, stake);

    /// <summary>Ends the ticket that the player holds, settled or forfeited.</summary>
    public static void Close(Player player) => player.Db.Sql.Execute(CloseOpen, player.Id);

    /// <summary>Counts one more game of the series or championship, won or lost.</summary>
    /// <returns>The games of that outcome so far.</returns>
    public int Count(Player player, bool won)
    {
        var alike = won ? ++Wins : ++Losses;
        player.Db.Sql.Execute(UpdateGames, AccountId, Wins, Losses);
        return alike;
    }
}
