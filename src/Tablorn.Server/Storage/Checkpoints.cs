using Microsoft.Data.Sqlite;

namespace Tablorn.Server.Storage;

/// <summary>
/// Copies what the log holds into the database file on a connection and a thread of its own, beside the writer: done by
/// the writer as it commits, each copy and its two flushes would hold up every transaction waiting behind it.
/// </summary>
internal sealed class Checkpoints : IDisposable
{
    /// <summary>
    /// How often a copy runs at most while commits come: the log grows by what is committed meanwhile, and a page that
    /// changes many times in that while is copied once.
    /// </summary>
    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(200);

    private readonly SqliteConnection _connection;
    private readonly Thread _thread;

    // Whether anything was committed since the last copy, and whether the store closes; both under this lock.
    private readonly object _lock = new();
    private bool _committed;
    private bool _closing;

    /// <param name="connectionString">The database's, which must allow writes: a copy writes the database file.</param>
    public Checkpoints(string connectionString)
    {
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

    /// <summary>Stops the copies, after the one under way; the last connection to close copies what is left.</summary>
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
            try
            {
                copy.ExecuteNonQuery();
            }
            catch (SqliteException)
            {
                // What could not be copied now is copied the next time; the log itself holds every commit.
            }
            lock (_lock)
            {
                if (!_closing)
                    Monitor.Wait(_lock, Pause);
            }
        }
    }
}
