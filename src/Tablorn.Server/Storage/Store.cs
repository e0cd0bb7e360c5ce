using Microsoft.Data.Sqlite;
using Microsoft.EntityFrameworkCore;

namespace Tablorn.Server.Storage;

/// <summary>
/// The one way into the database. SQLite has a single writer anyway, so transactions queue here, in order, rather
/// than poll its lock; each therefore sees all that came before it, and none can race another.
/// </summary>
internal sealed class Store : IAsyncDisposable
{
    public const string FileName = "tablorn.db";

    /// <summary>A commit is on the disk when it returns.</summary>
    public const string Durability = "PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL;";

    private readonly SemaphoreSlim _turn = new(1);
    private readonly GameDb _db;

    /// <summary>Starts to open the database in the background, creating or upgrading it as needed.</summary>
    public Store(string folder)
    {
        CreatePrivateFolder(folder);
        var source = new SqliteConnectionStringBuilder { DataSource = Path.Combine(folder, FileName), Pooling = false };
        _db = new GameDb(source.ConnectionString);
        Opened = Task.Run(Open);
    }

    public Task Opened { get; }

    /// <summary>Runs the work and commits what it changed, or nothing if it throws.</summary>
    public async Task<T> TransactAsync<T>(Func<GameDb, T> work)
    {
        await Opened.ConfigureAwait(false);
        await _turn.WaitAsync().ConfigureAwait(false);
        try
        {
            using var transaction = _db.Database.BeginTransaction();
            var result = work(_db);
            _db.SaveChanges();
            transaction.Commit();
            return result;
        }
        finally
        {
            _db.ChangeTracker.Clear();
            _turn.Release();
        }
    }

    public async ValueTask DisposeAsync()
    {
        // A failure to open has been reported to those who waited for the database.
        await Opened.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        await _db.DisposeAsync().ConfigureAwait(false);
        _turn.Dispose();
    }

    private void Open()
    {
        var database = _db.Database;
        database.OpenConnection();
        database.ExecuteSqlRaw(Durability);
        database.AutoSavepointsEnabled = false;
        if (!database.GetPendingMigrations().Any())
            return;

        // A server that was killed while migrating leaves this lock behind, and the next would wait for it for ever.
        database.ExecuteSqlRaw("DROP TABLE IF EXISTS __EFMigrationsLock");
        database.Migrate();
    }

    private static void CreatePrivateFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(folder);
        else
            Directory.CreateDirectory(
                folder,
                UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute
            );
    }
}
