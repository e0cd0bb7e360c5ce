using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Diagnostics;
using Tablorn.Server.Clubs;
using Tablorn.Server.Rooms;
using Tablorn.Server.Wallet;

namespace Tablorn.Server.Storage;

/// <summary>The database on PostgreSQL, which several servers share. Its migrations are its own.</summary>
internal sealed class SharedDb(string? connectionString = null, IReadOnlyList<IInterceptor>? interceptors = null)
    : GameDb(connectionString, interceptors)
{
    protected override void OnConfiguring(DbContextOptionsBuilder options)
    {
        // The tools that write the migrations make the model without a database.
        if (ConnectionString is null)
            options.UseNpgsql();
        else
            options.UseNpgsql(ConnectionString);
        options.AddInterceptors([.. Interceptors, WaitingChanges.Instance]);
    }

    protected override Statements MakeStatements(bool watched) => new SharedStatements(this, watched);

    // Of two transactions that mark one address, the later waits for the earlier and then fails as a lost race, to run
    // again on a view of the data that holds the other's account.
    private const string MarkAddress = """
        INSERT INTO "NewAccountMarks" ("From", "At") VALUES (@p0, @p1)
        ON CONFLICT ("From") DO UPDATE SET "At" = excluded."At"
        """;

    /// <summary>
    /// Servers side by side would each count the address's accounts on a view of the data taken before the other's
    /// account was made, and both make one; marking the address first makes the later of them count again.
    /// </summary>
    public override void OneNewAccountAtATime(string from, long now) => Sql.Execute(MarkAddress, from, now);

    /// <summary>Only servers that share a database need to tell one another where a seat's room is.</summary>
    protected override void OnModelCreating(ModelBuilder model)
    {
        base.OnModelCreating(model);
        var seats = model.Entity<SharedSeat>();
        seats.ToTable("SharedSeats").HasKey(seat => seat.Ticket);
        seats.HasIndex(seat => new
        {
            seat.GameType,
            seat.Taken,
            seat.LookedUpAt,
        });
        seats.HasIndex(seat => seat.Joins);
        seats.HasIndex(seat => seat.AccountId);
        model.Entity<NewAccountMark>().ToTable("NewAccountMarks").HasKey(mark => mark.From);

        // The rows that every match adds are kept by player and time in their key alone. Keyed by their number, the
        // newest rows of all players would share one page of the key, on which every server's inserts wait in turn,
        // and the reads by player would need a second index for each insert to keep up.
        KeyByPlayerAndTime<LedgerEntry>(model);
        KeyByPlayerAndTime<PlayedGame>(model);
    }

    private static void KeyByPlayerAndTime<T>(ModelBuilder model)
        where T : class
    {
        // Both kinds of row name their player, time and number alike.
        string[] playerAndTime = ["AccountId", "Time"];
        var rows = model.Entity<T>();
        var byPlayer = rows.Metadata.FindIndex([.. playerAndTime.Select(name => rows.Metadata.GetProperty(name))]);
        rows.Metadata.RemoveIndex(byPlayer!);
        rows.HasKey([.. playerAndTime, "Id"]);
        rows.Property<long>("Id").UseIdentityByDefaultColumn();
    }
}
