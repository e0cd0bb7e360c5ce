using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Diagnostics;
using Tablorn.Server.Accounts;
using Tablorn.Server.Avatars;
using Tablorn.Server.Boxes;
using Tablorn.Server.Clubs;
using Tablorn.Server.Levels;
using Tablorn.Server.Mail;
using Tablorn.Server.Purchases;
using Tablorn.Server.Ranking;
using Tablorn.Server.Rooms;
using Tablorn.Server.Shop;
using Tablorn.Server.Wallet;

namespace Tablorn.Server.Storage;

/// <summary>
/// The database, in a SQLite file. After a change to the model, regenerate the migrations of both stores as the project
/// file describes.
/// </summary>
internal class GameDb(string? connectionString = null, IReadOnlyList<IInterceptor>? interceptors = null) : DbContext
{
    public DbSet<Account> Accounts => Set<Account>();
    public DbSet<Session> Sessions => Set<Session>();
    public DbSet<LedgerEntry> Ledger => Set<LedgerEntry>();
    public DbSet<Claim> Claims => Set<Claim>();
    public DbSet<OwnedCue> OwnedCues => Set<OwnedCue>();
    public DbSet<CuePieceCount> CuePieces => Set<CuePieceCount>();
    public DbSet<Ticket> Tickets => Set<Ticket>();
    public DbSet<Letter> Letters => Set<Letter>();
    public DbSet<Robot> Robots => Set<Robot>();
    public DbSet<WeekWinnings> WeekWinnings => Set<WeekWinnings>();
    public DbSet<ClearedLevel> ClearedLevels => Set<ClearedLevel>();
    public DbSet<WonLevel> WonLevels => Set<WonLevel>();
    public DbSet<OwnedAvatar> OwnedAvatars => Set<OwnedAvatar>();
    public DbSet<BoxSlot> BoxSlots => Set<BoxSlot>();
    public DbSet<PlayedGame> PlayedGames => Set<PlayedGame>();
    public DbSet<Purchase> Purchases => Set<Purchase>();
    public DbSet<RoomGame> RoomGames => Set<RoomGame>();

    /// <summary>The commands in SQL of the rows that change on every match, made once for this connection.</summary>
    public Statements Sql => _sql ??= MakeStatements(watched: Interceptors.Count > 0);

    private Statements? _sql;

    // What the work changed outside the change tracker and writes as it ends, such as the player's balances.
    private readonly List<Action> _writes = [];

    protected string? ConnectionString => connectionString;

    protected IReadOnlyList<IInterceptor> Interceptors => interceptors ?? [];

    /// <summary>
    /// Holds the accounts made from one address to one at a time, so that what the transaction counts of them is all
    /// there is. Here every transaction already waits for the one writer, and there is nothing to hold.
    /// </summary>
    /// <param name="from">The hash of the address.</param>
    /// <param name="now">In Unix seconds.</param>
    public virtual void OneNewAccountAtATime(string from, long now) { }

    /// <summary>Has a change written when the work ends, before what the change tracker holds.</summary>
    public void Defer(Action write) => _writes.Add(write);

    /// <summary>Writes all that the work changed, in its transaction.</summary>
    public void Save()
    {
        WriteDeferred();
        FlushWaiting();
        if (ChangeTracker.HasChanges())
            SaveChanges(acceptAllChangesOnSuccess: false);
    }

    /// <summary>Writes the changes kept outside the change tracker; the caller saves the rest.</summary>
    public void WriteDeferred()
    {
        foreach (var write in _writes)
            write();
        _writes.Clear();
    }

    /// <summary>Sends the commands in SQL that wait to go with the next, if any do.</summary>
    public void FlushWaiting() => _sql?.Flush();

    /// <summary>Forgets what the work changed and has not written, after it is saved or has failed.</summary>
    public void Forget()
    {
        _writes.Clear();
        _sql?.Forget();
        ChangeTracker.Clear();
    }

    public override void Dispose()
    {
        _sql?.Dispose();
        base.Dispose();
    }

    public override ValueTask DisposeAsync()
    {
        _sql?.Dispose();
        return base.DisposeAsync();
    }

    protected virtual Statements MakeStatements(bool watched) => new SqliteStatements(this, watched);

    // A test holds the migration to the model. Checked again where a first start makes the database, the snapshot's
    // model was built and compared with this one, some 6 MB while the first screens open.
    protected override void OnConfiguring(DbContextOptionsBuilder options) =>
        options
            .UseSqlite(connectionString)
            .AddInterceptors(interceptors ?? [])
            .ConfigureWarnings(warnings => warnings.Ignore(RelationalEventId.PendingModelChangesWarning));

    protected override void OnModelCreating(ModelBuilder model)
    {
        var accounts = model.Entity<Account>();
        accounts.HasIndex(account => new { account.Platform, account.OpenIdHash }).IsUnique();
        accounts.HasIndex(account => account.NameKey).IsUnique();
        accounts.HasIndex(account => new { account.CreatedFrom, account.CreatedAt });
        // PostgreSQL folds unquoted names to lower case, and the columns keep the case of the properties.
        var balances = Database.IsNpgsql() ? "\"Coins\" >= 0 AND \"Cash\" >= 0" : "Coins >= 0 AND Cash >= 0";
        accounts.ToTable(table => table.HasCheckConstraint("CK_Accounts_Balances", balances));

        model.Entity<Session>().HasKey(session => session.CookieHash);
        model.Entity<Claim>().HasKey(claim => new { claim.AccountId, claim.Key });
        model.Entity<OwnedCue>().HasKey(cue => new { cue.AccountId, cue.CueId });
        model.Entity<CuePieceCount>().HasKey(pieces => new { pieces.AccountId, pieces.CueId });
        model.Entity<Ticket>().HasKey(ticket => ticket.AccountId);
        model.Entity<ClearedLevel>().HasKey(level => new { level.AccountId, level.LevelId });
        model.Entity<OwnedAvatar>().HasKey(avatar => new { avatar.AccountId, avatar.AvatarId });
        model.Entity<BoxSlot>().HasIndex(slot => new { slot.AccountId, slot.Number }).IsUnique();
        model.Entity<PlayedGame>().HasIndex(game => new { game.AccountId, game.Time });
        model.Entity<WonLevel>().HasIndex(win => new { win.AccountId, win.Time });
        model.Entity<LedgerEntry>().Property(entry => entry.Asset).HasConversion<string>();
        model.Entity<LedgerEntry>().HasIndex(entry => new { entry.AccountId, entry.Time });
        model.Entity<Purchase>().HasIndex(purchase => new { purchase.AccountId, purchase.Time });
        model.Entity<Letter>().HasIndex(letter => new { letter.AccountId, letter.ReceivedAt });
        // A settlement looks for the member's games that it has not yet settled, from either seat.
        model.Entity<RoomGame>().HasIndex(game => new { game.FirstAccountId, game.FirstSettled });
        model.Entity<RoomGame>().HasIndex(game => new { game.SecondAccountId, game.SecondSettled });
        model.Entity<RoomGame>().HasIndex(game => new { game.Rooms, game.EndedAt });
        model.Entity<Robot>().HasIndex(robot => robot.NameKey).IsUnique();
        model.Entity<WeekWinnings>().HasKey(row => new { row.AccountId, row.Week });
        model.Entity<WeekWinnings>().HasIndex(row => new { row.Week, row.Coins });

        accounts.HasMany<Session>().WithOne().HasForeignKey(session => session.AccountId);
        accounts.HasMany<LedgerEntry>().WithOne().HasForeignKey(entry => entry.AccountId);
        accounts.HasMany<Claim>().WithOne().HasForeignKey(claim => claim.AccountId);
        accounts.HasMany<OwnedCue>().WithOne().HasForeignKey(cue => cue.AccountId);
        accounts.HasMany<Letter>().WithOne().HasForeignKey(letter => letter.AccountId);
        accounts.HasMany<WeekWinnings>().WithOne().HasForeignKey(row => row.AccountId);
        accounts.HasMany<ClearedLevel>().WithOne().HasForeignKey(level => level.AccountId);
        accounts.HasMany<CuePieceCount>().WithOne().HasForeignKey(pieces => pieces.AccountId);
        accounts.HasMany<OwnedAvatar>().WithOne().HasForeignKey(avatar => avatar.AccountId);
        accounts.HasMany<BoxSlot>().WithOne().HasForeignKey(slot => slot.AccountId);
        accounts.HasMany<PlayedGame>().WithOne().HasForeignKey(game => game.AccountId);
        accounts.HasMany<WonLevel>().WithOne().HasForeignKey(win => win.AccountId);
        accounts.HasMany<Purchase>().WithOne().HasForeignKey(purchase => purchase.AccountId);
        accounts.HasOne<Ticket>().WithOne().HasForeignKey<Ticket>(ticket => ticket.AccountId);
    }
}
