using System.Collections.Concurrent;
using System.Data.Common;
using System.Diagnostics;
using System.Globalization;
using Microsoft.Data.Sqlite;
using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Diagnostics;
using Microsoft.EntityFrameworkCore.Storage;

namespace Tablorn.Server.Storage;

/// <summary>
/// The one way into the database. SQLite has a single writer anyway, so transactions queue here and run in order:
/// none can race another. Those that are waiting together share one commit, and the commits share flushes of the log
/// to the disk: the writer goes on to the next commit while the last flushes, and a transaction is answered once its
/// commit is on the disk; after a flush that fails it takes no more writes. Reads that need no lock run beside them, each on a connection of its own that sees what has
/// been committed.
/// </summary>
internal sealed class Store : IStore
{
    public const string FileName = "tablorn.db";

    /// <summary>A commit is on the disk when it returns.</summary>
    public const string Durability = "PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL;";

    /// <summary>
    /// A commit returns once it is written to the log, and the log is flushed before each checkpoint copies it into the
    /// database: the database stays whole whenever it stops, and the flusher makes each commit lasting before it is
    /// answered. The writer leaves the checkpoints to <see cref="Checkpoints"/>. A transaction writes the log only as it
    /// commits, never part of it while it runs: after the log has started again, that would write it over before the
    /// database holds on the disk what was copied out of it.
    /// </summary>
    private const string FlushedApart =
        "PRAGMA synchronous = NORMAL; PRAGMA wal_autocheckpoint = 0; PRAGMA cache_spill = OFF;";

    /// <summary>
    /// Once a job of a batch has failed, the others run again each in a savepoint of the batch's transaction, which keeps
    /// a copy of the pages that the job changes, to undo the job alone if it fails too. Past a few pages that copy went
    /// to a file, one write to the system for each page of each job. Held in memory, it is let go as the job ends. A
    /// crash needs none of it, as the log only ever holds what was committed.
    /// </summary>
    private const string UndoInMemory = "PRAGMA temp_store = MEMORY;";

    /// <summary>
    /// The writer keeps up to 64 MB of pages, as many as it touches: a match writes into the ledger's and the games'
    /// indexes at each player's own place, and in the default 2 MB the writer read a page back from the system for
    /// about every request. A small database never fills it.
    /// </summary>
    private const string WriterCache = "PRAGMA cache_size = -65536;";

    private const string Savepoint = "SAVEPOINT job";
    private const string RollbackToSavepoint = "ROLLBACK TO job";
    private const string ReleaseSavepoint = "RELEASE job";
    private const int LockPatienceSeconds = 3;
    private static readonly TimeSpan RestartPatience = TimeSpan.FromMilliseconds(5);

    /// <summary>
    /// The reads that run at once, each on a connection that stays open for the next: a read is short and busy, so more
    /// would only take turns on the processors.
    /// </summary>
    private static readonly int Readers = 2 * Environment.ProcessorCount;

    // The jobs that wait for the writer, and those committed and not yet on the disk, in the order of their commits.
    private readonly Handoff<Job> _queue = new();
    private readonly Handoff<Job> _committed = new();
    private readonly GameDb _db;
    private readonly TaskCompletionSource _writer = new(TaskCreationOptions.RunContinuationsAsynchronously);

    private readonly TaskCompletionSource _flusher = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly string _databasePath;
    private readonly string _logFile;
    private FileStream? _log;
    private FileStream? _databaseFile;
    private readonly Action<FileStream> _flush;

    /// <summary>
    /// Why a flush of the log failed, once one has: what was committed since may not be on the disk, so the store takes
    /// no more writes until it starts again and reads back what the disk has.
    /// </summary>
    private Exception? _failedFlush;
    private Checkpoints? _checkpoints;
    private readonly LogBounds _logBounds;
    private readonly string _source;
    private readonly string _readSource;
    private readonly IReadOnlyList<IInterceptor> _interceptors;
    private readonly Action<GameDb> _prepare;
    private readonly ConcurrentBag<GameDb> _readers = [];

    // The turns that are free, below zero when reads wait; only those that wait touch the semaphore, whose lock the
    // many short reads would otherwise all take twice.
    private int _freeTurns = Readers;
    private readonly SemaphoreSlim _waitingTurns = new(0);

    /// <summary>Starts to open the database in the background, creating or upgrading it as needed.</summary>
    /// <param name="interceptors">What watches the database's commands, for a test that breaks the disk.</param>
    /// <param name="prepare">
    /// What must be in the database before any request is served; it runs at each start, before the first job or
    /// read, so it leaves alone what an earlier start made.
    /// </param>
    /// <param name="flush">
    /// How the log, or the database file after a copy into it, is flushed to the disk, for a test that holds up or breaks
    /// the flush.
    /// </param>
    /// <param name="logBounds">How the log is kept short, for a test that fills it.</param>
    public Store(
        string folder,
        IReadOnlyList<IInterceptor>? interceptors = null,
        Action<GameDb>? prepare = null,
        Action<FileStream>? flush = null,
        LogBounds? logBounds = null
    )
    {
        CreatePrivateFolder(folder);
        var source = new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(folder, FileName),
            Pooling = false,
            DefaultTimeout = LockPatienceSeconds,
        };
        _databasePath = source.DataSource;
        _logFile = _databasePath + "-wal";
        _interceptors = interceptors ?? [];
        _prepare = prepare ?? (_ => { });
        _flush = flush ?? (log => log.Flush(flushToDisk: true));
        _logBounds = logBounds ?? LogBounds.Default;
        _source = source.ConnectionString;
        _db = new GameDb(_source, _interceptors);
        source.Mode = SqliteOpenMode.ReadOnly;
        _readSource = source.ConnectionString;
        Opened = Task.Run(Open);
        // The writer and the flusher have a thread each: on the pool they would wait their turn behind the requests
        // that queue for them, and fewer would commit the more there were.
        new Thread(Write) { IsBackground = true, Name = "tablorn-store-writer" }.Start();
        new Thread(Flush) { IsBackground = true, Name = "tablorn-store-flusher" }.Start();
    }

    public Task Opened { get; }

    public bool HasOneWriter => true;

    // The reads of a transaction are made where it runs, a call away: there is nothing to gain by reading ahead.
    public async Task<T> TransactAsync<T>(Func<GameDb, T> work, ReadAhead? readAhead = null)
    {
        await Opened.ConfigureAwait(false);
        T result = default!;
        if (Volatile.Read(ref _failedFlush) is { } failedFlush)
            throw failedFlush;
        var job = new Job(db => result = work(db));
        ObjectDisposedException.ThrowIf(!_queue.TryAdd(job), this);
        await job.Done.Task.ConfigureAwait(false);
        return result;
    }

    public Task<T> ReadAsync<T>(Func<GameDb, T> read) =>
        OnReaderAsync(reader =>
        {
            // A deferred transaction takes no lock until it writes, which a read connection cannot.
            using var snapshot = ((SqliteConnection)reader.Database.GetDbConnection()).BeginTransaction(deferred: true);
            reader.Database.UseTransaction(snapshot);
            try
            {
                var result = read(reader);
                reader.Save();
                return result;
            }
            finally
            {
                reader.Database.UseTransaction(null);
            }
        });

    public Task<T> LookUpAsync<T>(Func<GameDb, T> lookUp) => OnReaderAsync(lookUp);

    private async Task<T> OnReaderAsync<T>(Func<GameDb, T> read)
    {
        await Opened.ConfigureAwait(false);
        if (Interlocked.Decrement(ref _freeTurns) < 0)
            await _waitingTurns.WaitAsync().ConfigureAwait(false);
        GameDb? reader = null;
        try
        {
            reader = _readers.TryTake(out var idle) ? idle : OpenReader();
            return read(reader);
        }
        catch (Exception error) when (IsWriteOnReader(error))
        {
            throw new WriteOnReadException(error);
        }
        finally
        {
            if (reader is not null)
            {
                reader.Forget();
                _readers.Add(reader);
            }
            if (Interlocked.Increment(ref _freeTurns) <= 0)
                _waitingTurns.Release();
        }
    }

    /// <summary>Whether an exception is the disk's or the database's fault rather than the request's.</summary>
    public static bool IsStorageFault(Exception error) =>
        error is DbException or DbUpdateException || error is IOException and not BadHttpRequestException;

    public async ValueTask DisposeAsync()
    {
        // A failure to open has been reported to those who waited for the database.
        await Opened.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        _queue.Close();
        await _writer.Task.ConfigureAwait(false);
        await _flusher.Task.ConfigureAwait(false);
        _checkpoints?.Dispose();
        if (_log is not null)
            await _log.DisposeAsync().ConfigureAwait(false);
        // The writer closes last: only the last connection to close folds the log back into the database file and
        // removes it, and a read-only one cannot.
        while (_readers.TryTake(out var reader))
            await reader.DisposeAsync().ConfigureAwait(false);
        await _db.DisposeAsync().ConfigureAwait(false);
        // Closing any handle of the database file drops the locks that the connections hold on it, so this one closes
        // after them.
        if (_databaseFile is not null)
            await _databaseFile.DisposeAsync().ConfigureAwait(false);
        _waitingTurns.Dispose();
    }

    /// <summary>Commits what waits, all of it in one transaction, until the store closes and nothing is left.</summary>
    private void Write()
    {
        var batch = new List<Job>();
        while (_queue.TakeAll(ref batch))
        {
            if (Commit(batch))
            {
                _committed.AddRange(batch);
                _checkpoints!.Committed();
                if (_checkpoints.RestartDue)
                    RestartLog();
            }
            batch.Clear();
        }
        _committed.Close();
        _writer.SetResult();
    }

    // Here, in Run and in Flush, an exception is handed to the callers that it concerns, so that the store lives on.
    private bool Commit(List<Job> batch)
    {
        if (Volatile.Read(ref _failedFlush) is { } failedFlush)
        {
            batch.ForEach(job => job.Answer(failedFlush));
            return false;
        }
        try
        {
            var transaction = _db.Database.BeginTransaction();
            try
            {
                if (RunUndivided(batch) is { } failed)
                {
                    // The jobs before it run again, as any job may, and those after it for the first time.
                    transaction.Rollback();
                    transaction.Dispose();
                    transaction = _db.Database.BeginTransaction();
                    foreach (var job in batch)
                    {
                        if (!ReferenceEquals(job, failed))
                            Run(job);
                    }
                }
                CommitAfterCopy(transaction);
            }
            finally
            {
                transaction.Dispose();
            }
            return true;
        }
        catch (Exception error)
        {
            batch.ForEach(job => job.Answer(error));
            return false;
        }
    }

    /// <summary>
    /// Runs the jobs one after another with nothing kept to undo one alone, which most batches never need: a savepoint
    /// for each job cost the writer a copy of every page that the job changed. Stops at the first job that fails.
    /// </summary>
    /// <returns>The job that failed, with what it threw, after which the batch must be undone whole; else null.</returns>
    private Job? RunUndivided(List<Job> batch)
    {
        foreach (var job in batch)
        {
            try
            {
                job.Work(_db);
                _db.Save();
            }
            catch (Exception error)
            {
                job.Thrown = error;
                return job;
            }
            finally
            {
                _db.Forget();
            }
        }
        return null;
    }

    /// <summary>Commits once the database file holds on the disk what the writer last copied into it.</summary>
    private void CommitAfterCopy(IDbContextTransaction transaction)
    {
        if (_checkpoints!.AwaitCopyFlushed() is { } failedCopy)
        {
            // The log may not be written over, and nothing can be committed without writing it.
            Volatile.Write(ref _failedFlush, failedCopy);
            throw failedCopy;
        }
        transaction.Commit();
    }

    /// <summary>
    /// Copies into the database what the log holds beyond the last copy, and has the next commit write the log from its
    /// beginning. The log is flushed first, as the database may hold only what is on the disk; the database itself is
    /// flushed beside the next transaction, which commits only once that flush has ended. The commits that the copy
    /// takes in are still answered only once the flusher has flushed them.
    /// </summary>
    private void RestartLog()
    {
        try
        {
            _flush(_log!);
        }
        catch (Exception error)
        {
            // The flusher fails what waits for it, and the store takes no more writes.
            Volatile.Write(ref _failedFlush, error);
            _checkpoints!.Restarted(copied: false);
            return;
        }
        var connection = (SqliteConnection)_db.Database.GetDbConnection();
        // The log starts again once no read uses it. Reads are short, so the writer asks again and again at once rather
        // than sleep between tries; a long read is not waited for, and the next try comes soon.
        SQLitePCL.raw.sqlite3_busy_timeout(connection.Handle, 0);
        try
        {
            using var restart = connection.CreateCommand();
            // The copy leaves out its own flushes: the log's has been made above, the database's comes beside the next
            // transaction.
            restart.CommandText = "PRAGMA synchronous = OFF";
            restart.ExecuteNonQuery();
            // Its first column tells whether it was held up before the log could start again.
            restart.CommandText = "PRAGMA wal_checkpoint(RESTART)";
            var patience = Stopwatch.StartNew();
            var spin = new SpinWait();
            while (
                Convert.ToInt64(restart.ExecuteScalar(), CultureInfo.InvariantCulture) != 0
                && patience.Elapsed < RestartPatience
            )
                spin.SpinOnce(sleep1Threshold: -1);
        }
        catch (SqliteException)
        {
            // The log goes on from where it is; the next copy that finds it long asks again.
        }
        finally
        {
            _db.Database.ExecuteSqlRaw("PRAGMA synchronous = NORMAL");
            WaitOutLocks(_db);
            _checkpoints!.Restarted(copied: true);
        }
    }

    /// <summary>
    /// Flushes the log once for all that has been committed since the last flush, and answers those jobs, until the
    /// writer has stopped and nothing is left.
    /// </summary>
    private void Flush()
    {
        var flushing = new List<Job>();
        while (_committed.TakeAll(ref flushing))
        {
            var failure = Volatile.Read(ref _failedFlush);
            if (failure is null)
            {
                try
                {
                    _flush(_log!);
                }
                catch (Exception error)
                {
                    failure = error;
                    Volatile.Write(ref _failedFlush, error);
                }
            }
            flushing.ForEach(job => job.Answer(failure));
            flushing.Clear();
        }
        _flusher.SetResult();
    }

    private void Run(Job job)
    {
        _db.Sql.Execute(Savepoint);
        try
        {
            job.Work(_db);
            _db.Save();
        }
        catch (Exception error)
        {
            job.Thrown = error;
            _db.Sql.Execute(RollbackToSavepoint);
        }
        finally
        {
            _db.Forget();
        }
        _db.Sql.Execute(ReleaseSavepoint);
    }

    private static bool IsWriteOnReader(Exception? error)
    {
        for (; error is not null; error = error.InnerException)
        {
            if (
                error is SqliteException { SqliteErrorCode: var code }
                && (code & 0xFF) == SQLitePCL.raw.SQLITE_READONLY
            )
                return true;
        }
        return false;
    }

    private GameDb OpenReader()
    {
        var reader = new GameDb(_readSource, _interceptors);
        reader.Database.OpenConnection();
        WaitOutLocks(reader);
        return reader;
    }

    /// <summary>
    /// Has SQLite itself wait out a lock as long as the provider would: the commands in SQL run on the connection
    /// without it.
    /// </summary>
    private static void WaitOutLocks(GameDb db) =>
        SQLitePCL.raw.sqlite3_busy_timeout(
            ((SqliteConnection)db.Database.GetDbConnection()).Handle,
            (int)TimeSpan.FromSeconds(LockPatienceSeconds).TotalMilliseconds
        );

    private void Open()
    {
        var database = _db.Database;
        database.OpenConnection();
        WaitOutLocks(_db);
        database.ExecuteSqlRaw(Durability + UndoInMemory + WriterCache);
        RequireSoundAndWritable(database.GetDbConnection());
        database.AutoSavepointsEnabled = false;
        if (database.GetPendingMigrations().Any())
        {
            // A server that was killed while migrating leaves this lock behind, and the next would wait for it for
            // ever.
            database.ExecuteSqlRaw("DROP TABLE IF EXISTS __EFMigrationsLock");
            database.Migrate();
        }

        using var transaction = database.BeginTransaction();
        try
        {
            _prepare(_db);
            _db.Save();
        }
        finally
        {
            _db.Forget();
        }
        transaction.Commit();

        // All that the start wrote is on the disk, the log's own entry in its folder too, as the log was flushed
        // whole; from here on the flusher flushes it.
        database.ExecuteSqlRaw(FlushedApart);
        _log = OpenForFlushes(_logFile);
        _databaseFile = OpenForFlushes(_databasePath);
        _checkpoints = new Checkpoints(_source, _logBounds, _databaseFile, _flush);
    }

    /// <summary>A handle of one of the store's files, beside SQLite's own, that is only ever flushed.</summary>
    private static FileStream OpenForFlushes(string path) =>
        new(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);

    /// <summary>Finds out at the start what would otherwise fail some request in the middle of a game.</summary>
    private static void RequireSoundAndWritable(DbConnection connection)
    {
        using var transaction = connection.BeginTransaction();
        using var check = connection.CreateCommand();
        check.CommandText = "PRAGMA quick_check(1)";
        if (check.ExecuteScalar() is not "ok")
            throw new SqliteException("The database is damaged.", SQLitePCL.raw.SQLITE_CORRUPT);

        // A file that can be read but not written passes every check short of a write, so one is made.
        check.CommandText = "PRAGMA user_version";
        var version = Convert.ToInt64(check.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
        check.CommandText = $"PRAGMA user_version = {version}";
        check.ExecuteNonQuery();
        transaction.Commit();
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

    private sealed record Job(Action<GameDb> Work)
    {
        public TaskCompletionSource Done { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        /// <summary>What the work threw, which its caller hears once the commit that it was part of has ended.</summary>
        public Exception? Thrown { get; set; }

        /// <summary>Tells the caller how the work went, or else how the commit or its flush failed.</summary>
        public void Answer(Exception? failure)
        {
            if ((Thrown ?? failure) is { } error)
                Done.SetException(error);
            else
                Done.SetResult();
        }
    }
}
