using Microsoft.Data.Sqlite;

namespace Tablorn.Server.Storage;

/// <summary>
/// Copies what the log holds into the database file on a connection and a thread of its own, beside the writer: done by
/// the writer as it commits, each copy and its two flushes would hold up every transaction waiting behind it. A copy
/// beside the writer never catches up with it, though, and the log starts again from its beginning only once all of it
/// has been copied: under steady commits it would grow for as long as they come, every commit a write past its end. Once
/// it has grown past a bound, the writer copies what is left between two commits, and the log starts again. The writer
/// does not wait for the database file to reach the disk: this thread flushes it while the next transaction runs, and
/// that transaction commits, writing the log over from its beginning, only once the flush has ended.
/// </summary>
internal sealed class Checkpoints : IDisposable
{
    private readonly SqliteConnection _connection;
    private readonly LogBounds _bounds;
    private readonly FileStream _database;
    private readonly Action<FileStream> _flush;
    private readonly Thread _thread;

    // Whether anything was committed since the last copy, and whether the store closes; both under this lock.
    private readonly object _lock = new();
    private bool _committed;
    private bool _closing;
    private bool _restartDue;

    // The flush of what the writer last copied into the database, once it has asked for one and until it is taken.
    private TaskCompletionSource? _unflushedCopy;

    /// <summary>Whether the log has grown past its bound, so that the writer should have it start again.</summary>
    public bool RestartDue => Volatile.Read(ref _restartDue);

    /// <summary>
    /// The flush of the database file after the writer's last copy into it; only the writer reads and sets it.
    /// </summary>
    private Task _copyFlushed = Task.CompletedTask;

    /// <param name="connectionString">The database's, which must allow writes: a copy writes the database file.</param>
    /// <param name="database">The database file, kept open for its flushes after the writer's copies.</param>
    /// <param name="flush">How a file is flushed to the disk.</param>
    public Checkpoints(string connectionString, LogBounds bounds, FileStream database, Action<FileStream> flush)
    {
        _bounds = bounds;
        _database = database;
        _flush = flush;
        _connection = new SqliteConnection(connectionString);
        _connection.Open();
        _thread = new Thread(Run) { IsBackground = true, Name = "tablorn-store-checkpoints" };
        _thread.Start();
    }

    /// <summary>Notes that the writer has committed.</summary>
    public void Committed()
    {
        lock (_lock)
        {
            if (_committed)
                return;
            _committed = true;
            Monitor.Pulse(_lock);
        }
    }

    /// <summary>
    /// Notes that the writer has had the log start again, or tried to, and whether it copied into the database without
    /// flushing it; the copies go on, after that flush.
    /// </summary>
    public void Restarted(bool copied)
    {
        TaskCompletionSource? flush = null;
        if (copied)
        {
            flush = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            _copyFlushed = flush.Task;
        }
        lock (_lock)
        {
            _restartDue = false;
            _unflushedCopy = flush;
            Monitor.Pulse(_lock);
        }
    }

    /// <summary>
    /// Waits until what the writer last copied into the database is on the disk, as the log may only then be written
    /// over; called by the writer before each commit.
    /// </summary>
    /// <returns>Why the flush failed, if it did.</returns>
    public Exception? AwaitCopyFlushed()
    {
        try
        {
            _copyFlushed.Wait();
            return null;
        }
        catch (AggregateException failure)
        {
            return failure.InnerException;
        }
    }

    /// <summary>
    /// Stops the copies, after the one under way and the flush of the writer's last; the last connection to close copies
    /// what is left.
    /// </summary>
    public void Dispose()
    {
        lock (_lock)
        {
            _closing = true;
            Monitor.Pulse(_lock);
        }
        _thread.Join();
        _connection.Dispose();
    }

    private void Run()
    {
        using var copy = _connection.CreateCommand();
        // It waits for neither readers nor the writer, and copies what it can.
        copy.CommandText = "PRAGMA wal_checkpoint(PASSIVE)";
        while (true)
        {
            lock (_lock)
            {
                while (!_committed && !_closing)
                    Monitor.Wait(_lock);
                if (_closing)
                    return;
                _committed = false;
            }
            var pages = 0L;
            try
            {
                // Its row tells whether it was held up, the pages in the log, and those copied.
                using var result = copy.ExecuteReader();
                if (result.Read())
                    pages = result.GetInt64(1);
            }
            catch (SqliteException)
            {
                // What could not be copied now is copied the next time; the log itself holds every commit.
            }
            TaskCompletionSource? unflushedCopy;
            lock (_lock)
            {
                // No copy of its own runs while the writer's does, which would otherwise wait for it.
                _restartDue = pages >= _bounds.RestartPages;
                while (_restartDue && !_closing)
                    Monitor.Wait(_lock);
                unflushedCopy = _unflushedCopy;
                _unflushedCopy = null;
            }
            if (unflushedCopy is not null)
                FlushCopy(unflushedCopy);
            lock (_lock)
            {
                if (!_closing)
                    Monitor.Wait(_lock, _bounds.Pause);
            }
        }
    }

    private void FlushCopy(TaskCompletionSource flushed)
    {
        try
        {
            _flush(_database);
            flushed.SetResult();
        }
        catch (Exception error)
        {
            flushed.SetException(error);
        }
    }
}

/// <summary>How the copies of the log into the database keep it short.</summary>
/// <param name="Pause">
/// How long a copy waits at least after the last while commits come: the log grows by what is committed meanwhile, and a
/// page that changes many times in that while is copied once.
/// </param>
/// <param name="RestartPages">
/// The pages in the log past which it should start again: a second or more of commits at the most the store makes, so
/// that the writer's part, a flush of the log and a copy of what is left, for which every transaction waiting meanwhile
/// waits, comes seldom.
/// </param>
internal sealed record LogBounds(TimeSpan Pause, int RestartPages)
{
    /// <summary>A copy at most every 200 ms, and a log of at most about 64 MB.</summary>
    public static readonly LogBounds Default = new(TimeSpan.FromMilliseconds(200), RestartPages: 16384);
}
