using System.Collections.Concurrent;
using System.Data;
using System.Data.Common;
using System.Runtime.ExceptionServices;
using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Diagnostics;
using Npgsql;

namespace Tablorn.Server.Storage;

/// <summary>
/// A PostgreSQL database that several servers share. Each request runs its own transaction on a snapshot: of two that
/// change the same row, such as a balance, only the first commits, and a unique key keeps two from adding the same
/// claim. The one that loses such a race starts again from the top, on a fresh snapshot, so the database itself keeps
/// two servers from spending one coin twice. (Serializable transactions would also refuse many that touch only rows
/// of their own players, for they lock whole tables while the tables are small.)
/// </summary>
internal sealed class SharedStore : IStore
{
    private const int MaxAttempts = 12;
    private static readonly TimeSpan FirstBackOff = TimeSpan.FromMilliseconds(2);
    private const string ReadOnly = "SET TRANSACTION READ ONLY";

    // Two servers that start at once would both apply the migrations; this lock lets one do it.
    private const long MigrationLock = 0x7461626c6f726e;

    private readonly string _connectionString;
    private readonly IReadOnlyList<IInterceptor> _interceptors;
    private readonly Action<GameDb> _prepare;

    // The databases that are free, each on a connection that it keeps open for the next transaction, and the turns
    // that are free, as many as the connections that the driver's pool holds, below zero while work waits; only the
    // work that waits touches the semaphore. The driver's pool would otherwise be taken from and given back to on
    // every request, under a lock that all of them share.
    private readonly ConcurrentBag<SharedDb> _idle = [];
    private readonly SemaphoreSlim _waitingTurns = new(0);
    private int _freeTurns;

    /// <summary>Starts to open the database in the background, creating or upgrading it as needed.</summary>
    /// <param name="prepare">
    /// What must be in the database before any request is served; it runs at each start, under the lock of the
    /// migrations, so it leaves alone what an earlier start made.
    /// </param>
    public SharedStore(
        string connectionString,
        IReadOnlyList<IInterceptor>? interceptors = null,
        Action<GameDb>? prepare = null
    )
    {
        _connectionString = Tuned(connectionString);
        _freeTurns = new NpgsqlConnectionStringBuilder(_connectionString).MaxPoolSize;
        KeepThreadsFor(_freeTurns);
        _interceptors = interceptors ?? [];
        _prepare = prepare ?? (_ => { });
        Opened = Task.Run(OpenAsync);
    }

    public Task Opened { get; }

    public bool HasOneWriter => false;

    /// <summary>
    /// Has the driver prepare the commands that requests run again and again, so that the database parses and plans
    /// each once per connection rather than on every request, and return a connection to its pool without resetting
    /// its session: a request leaves nothing in it but the prepared commands, and a reset would discard them. What the
    /// connection string sets itself stands.
    /// </summary>
    internal static string Tuned(string connectionString)
    {
        // The driver's own builder claims every keyword that it knows; a plain one holds only those given.
        var given = new DbConnectionStringBuilder { ConnectionString = connectionString };
        bool Gives(string keyword) => given.ContainsKey(keyword) || given.ContainsKey(keyword.Replace(" ", ""));
        var builder = new NpgsqlConnectionStringBuilder(connectionString);
        if (!Gives("Max Auto Prepare"))
            builder.MaxAutoPrepare = 64;
        if (!Gives("No Reset On Close"))
            builder.NoResetOnClose = true;
        return builder.ConnectionString;
    }

    /// <summary>
    /// A transaction's work runs on the thread pool and holds its thread through any trip to the database that it
    /// makes there, while the pool also runs what follows each trip made without waiting. The pool adds threads past
    /// its least count only slowly: a burst of waiting work could take every thread, and leave the connections whose
    /// trips have returned idle, holding their locks, until it grew. So it keeps a thread for every connection.
    /// </summary>
    private static void KeepThreadsFor(int connections)
    {
        ThreadPool.GetMinThreads(out var workers, out var completions);
        var wanted = connections + Environment.ProcessorCount;
        if (workers < wanted)
            ThreadPool.SetMinThreads(wanted, completions);
    }

    public async Task<T> TransactAsync<T>(Func<GameDb, T> work, ReadAhead? readAhead = null)
    {
        await Opened.ConfigureAwait(false);
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                return await OnDatabaseAsync(db => RunAsync(db, work, readAhead)).ConfigureAwait(false);
            }
            catch (Exception error) when (attempt < MaxAttempts && IsLostRace(error))
            {
                var backOff = FirstBackOff * Math.Pow(2, Math.Min(attempt, 7)) * (0.5 + Random.Shared.NextDouble());
                await Task.Delay(backOff).ConfigureAwait(false);
            }
            catch (InvalidOperationException wrapper) when (wrapper.InnerException is DbException or DbUpdateException)
            {
                // The provider wraps what it takes for a passing fault; the caller reports it as the database's.
                ExceptionDispatchInfo.Throw(wrapper.InnerException);
                throw;
            }
        }
    }

    public Task<T> ReadAsync<T>(Func<GameDb, T> read) => OnDatabaseAsync(db => ReadOnAsync(db, read));

    private static async Task<T> ReadOnAsync<T>(SharedDb db, Func<GameDb, T> read)
    {
        await using var snapshot = await db
            .Database.BeginTransactionAsync(IsolationLevel.RepeatableRead)
            .ConfigureAwait(false);
        // It waits to go with the first read, in the same trip as the transaction's start.
        db.Sql.Execute(ReadOnly);
        try
        {
            var result = read(db);
            db.Save();
            return result;
        }
        catch (Exception error) when (IsWriteOnReader(error))
        {
            throw new WriteOnReadException(error);
        }
    }

    // A login is found inside the request's own transaction here, so nothing hot looks up beside it.
    public Task<T> LookUpAsync<T>(Func<GameDb, T> lookUp) => ReadAsync(lookUp);

    public async ValueTask DisposeAsync()
    {
        await Opened.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        while (_idle.TryTake(out var db))
            await db.DisposeAsync().ConfigureAwait(false);
        NpgsqlConnection.ClearAllPools();
        _waitingTurns.Dispose();
    }

    /// <summary>
    /// Runs on a free database, once one is free, and gives it back clean. One whose work failed goes back to the
    /// driver's pool instead, which finds out whether its connection still stands.
    /// </summary>
    private async Task<T> OnDatabaseAsync<T>(Func<SharedDb, Task<T>> use)
    {
        await Opened.ConfigureAwait(false);
        if (Interlocked.Decrement(ref _freeTurns) < 0)
            await _waitingTurns.WaitAsync().ConfigureAwait(false);
        SharedDb? db = null;
        try
        {
            db = _idle.TryTake(out var idle) ? idle : await ConnectAsync().ConfigureAwait(false);
            var result = await use(db).ConfigureAwait(false);
            db.Forget();
            _idle.Add(db);
            db = null;
            return result;
        }
        finally
        {
            if (db is not null)
                await db.DisposeAsync().ConfigureAwait(false);
            if (Interlocked.Increment(ref _freeTurns) <= 0)
                _waitingTurns.Release();
        }
    }

    private async Task<SharedDb> ConnectAsync()
    {
        var db = new SharedDb(_connectionString, _interceptors);
        try
        {
            await db.Database.OpenConnectionAsync().ConfigureAwait(false);
            return db;
        }
        catch
        {
            await db.DisposeAsync().ConfigureAwait(false);
            throw;
        }
    }

    private static bool IsWriteOnReader(Exception? error)
    {
        for (; error is not null; error = error.InnerException)
        {
            if (error is PostgresException { SqlState: PostgresErrorCodes.ReadOnlySqlTransaction })
                return true;
        }
        return false;
    }

    /// <summary>Whether a transaction failed only because another one changed the same rows first.</summary>
    internal static bool IsLostRace(Exception? error)
    {
        for (; error is not null; error = error.InnerException)
        {
            if (
                error is PostgresException
                {
                    SqlState: PostgresErrorCodes.SerializationFailure
                        or PostgresErrorCodes.DeadlockDetected
                        or PostgresErrorCodes.UniqueViolation,
                }
            )
                return true;
        }
        return false;
    }

    /// <summary>
    /// Runs the work in a transaction of its own, in as few trips as it allows: the reads that it begins with in one,
    /// before it, and the changes that wait with the commit in one more. The work itself waits for a trip only where it
    /// reads what was not read ahead.
    /// </summary>
    private static async Task<T> RunAsync<T>(SharedDb db, Func<GameDb, T> work, ReadAhead? readAhead)
    {
        await using var transaction = await db
            .Database.BeginTransactionAsync(IsolationLevel.RepeatableRead)
            .ConfigureAwait(false);
        var sql = (SharedStatements)db.Sql;
        if (readAhead is not null)
            await sql.ReadAheadAsync(readAhead).ConfigureAwait(false);
        var result = work(db);
        db.WriteDeferred();
        if (db.ChangeTracker.HasChanges())
        {
            await sql.FlushAsync().ConfigureAwait(false);
            await db.SaveChangesAsync().ConfigureAwait(false);
        }
        if (sql.Watched)
            // What watches the commands sees the commit as the database layer makes it.
            await transaction.CommitAsync().ConfigureAwait(false);
        else
            await sql.CommitAsync().ConfigureAwait(false);
        return result;
    }

    private async Task OpenAsync()
    {
        await using var db = new SharedDb(_connectionString, _interceptors);
        var database = db.Database;
        await database.OpenConnectionAsync().ConfigureAwait(false);
        try
        {
            await database.ExecuteSqlRawAsync($"SELECT pg_advisory_lock({MigrationLock})").ConfigureAwait(false);
            await database.MigrateAsync().ConfigureAwait(false);
            await RunAsync(
                    db,
                    db =>
                    {
                        _prepare(db);
                        return true;
                    },
                    readAhead: null
                )
                .ConfigureAwait(false);
        }
        finally
        {
            await database.ExecuteSqlRawAsync($"SELECT pg_advisory_unlock({MigrationLock})").ConfigureAwait(false);
            await database.CloseConnectionAsync().ConfigureAwait(false);
        }
    }
}
