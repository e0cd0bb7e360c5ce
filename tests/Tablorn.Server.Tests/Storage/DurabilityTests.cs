/*
 * Checks that a change the store has answered is really on the disk, and that nothing is written
 * after a flush has failed. One test kills a real server process under load and starts a server
 * again on the same folder; others open a Store directly and replace its flush or its log bounds.
 * Where a flush is replaced, the semaphore entered tells the test that the flush has begun, and
 * released lets it go on, so the test can look at the store in between. The last test compares the
 * database models with their migrations.
 */
using System.Diagnostics;
using Microsoft.EntityFrameworkCore;
using Tablorn.Server.Storage;

namespace Tablorn.Server.Tests.Storage;

public sealed class DurabilityTests : IDisposable
{
    private const int Players = 8;
    /// <summary>
    /// Counted over all clients together, so about 25 for each of the 8.
    /// </summary>
    private const int WinsBeforeKill = 200;
    /// <summary>
    /// Bounds the waits, so that a commit or flush that never comes fails the test instead of
    /// hanging it.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly string _folder = Directory.CreateTempSubdirectory("tablorn-server-").FullName;

    /// <summary>
    /// xUnit makes a new instance for each test, so each has its own folder. Stores and processes
    /// must have ended by now, or their files could still be in use.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public async Task Every_answered_change_survives_a_kill_under_load()
    {
        using var process = StartProcess();
        Winning.Acknowledged[] outcomes;
        try
        {
            // The address is the last word of the first line the process prints. ReadLineAsync
            // gives null if the process ends without a line, and IsType then fails the test.
            var address = Assert.IsType<string>(await process.StandardOutput.ReadLineAsync()).Split(' ')[^1];
            var clients = await Task.WhenAll(
                Enumerable.Range(0, Players).Select(n => Client.Guest(address, $"device{n}"))
            );
            var wins = 0;
            outcomes = await Task.WhenAll(clients.Select(client => Winning.UntilCutOff(client, CountWin)));

            void CountWin()
            {
                // Clients win in parallel, but Interlocked.Increment hands each count to one
                // caller, so the test for equality kills the process once, in the middle of the
                // others' requests.
                if (Interlocked.Increment(ref wins) == WinsBeforeKill)
                    process.Kill();
            }
        }
        finally
        {
            // Ends the process also when the test fails before the 200th win. Waiting for its exit
            // matters as well, since the next server opens the same folder.
            process.Kill();
            await process.WaitForExitAsync();
        }

        Assert.True(outcomes.Sum(outcome => outcome.Wins) >= WinsBeforeKill);
        await using var restarted = await TablornServer.StartAsync(new ServerOptions(_folder));
        foreach (var (cookie, wins, coins, pendingCoins) in outcomes)
        {
            // The one request that was under way may have been committed without its answer.
            var user = await new Client(restarted.Address) { Cookie = cookie }.User();
            // After 25 answered wins, 25 or 26 pass, while 24 would mean an answered win was lost.
            // A missing record counts as -1, which is below any range.
            Assert.InRange(user.pvp?.win_total ?? -1, wins, wins + 1);
            Assert.Contains(user.coins, new[] { coins, pendingCoins });
        }
        Database.AssertBalancesMatchLedger(_folder);
    }

    [Fact]
    public async Task A_commit_is_answered_only_once_its_log_is_flushed_and_a_failed_flush_fails_it_and_every_write_after()
    {
        using var entered = new SemaphoreSlim(0);
        using var released = new SemaphoreSlim(0);
        Exception? broken = null;
        await using var store = new Store(
            _folder,
            flush: log =>
            {
                entered.Release();
                released.Wait(Patience);
                // Read only after the wait, so a test may set it at any time before it calls
                // released.Release.
                if (broken is not null)
                    throw broken;
                log.Flush(flushToDisk: true);
            }
        );

        var written = store.TransactAsync(db => db.Database.ExecuteSqlRaw("CREATE TABLE Marks (Value INTEGER)"));
        Assert.True(await entered.WaitAsync(Patience));
        // WhenAny returns the delay if the commit is still unanswered after 300 ms, while its
        // flush is held.
        Assert.NotSame(written, await Task.WhenAny(written, Task.Delay(TimeSpan.FromMilliseconds(300))));
        released.Release();
        await written.WaitAsync(Patience);

        broken = new IOException("The disk is gone.");
        var lost = store.TransactAsync(db => db.Database.ExecuteSqlRaw("INSERT INTO Marks VALUES (1)"));
        Assert.True(await entered.WaitAsync(Patience));
        released.Release();
        var error = await Assert.ThrowsAsync<IOException>(() => lost.WaitAsync(Patience));
        Assert.True(Store.IsStorageFault(error));

        // What was committed since cannot be known to be on the disk, so nothing is written on top of it.
        broken = null;
        // The flush would succeed again by now. Getting the very same exception object shows that
        // the store kept the first failure.
        var after = store.TransactAsync(db => db.Database.ExecuteSqlRaw("INSERT INTO Marks VALUES (2)"));
        Assert.Same(error, await Assert.ThrowsAsync<IOException>(() => after.WaitAsync(Patience)));
        // Each earlier flush was matched by one wait on entered, so a count of 0 means the refused
        // write never reached a flush.
        Assert.Equal(0, entered.CurrentCount);
    }

    [Fact]
    public async Task Under_steady_commits_the_log_starts_again_past_its_bound_and_keeps_every_commit()
    {
        const int Writers = 32;
        const int RowsEach = 150;
        const int RowBytes = 4000;
        // SQLite keeps its write-ahead log beside the database, under the same name with -wal
        // added.
        var log = Path.Combine(_folder, Store.FileName + "-wal");
        var longest = 0L;
        await using (
            var store = new Store(_folder, logBounds: new LogBounds(TimeSpan.FromMilliseconds(10), RestartPages: 64))
        )
        {
            await store.TransactAsync(db => db.Database.ExecuteSqlRaw("CREATE TABLE Marks (Value BLOB)"));
            // Writers that queue again at once keep the store's writer busy, so that a copy beside it never catches up.
            await Task.WhenAll(
                Enumerable
                    .Range(0, Writers)
                    .Select(async _ =>
                    {
                        for (var row = 0; row < RowsEach; row++)
                        {
                            await store.TransactAsync(db =>
                                db.Database.ExecuteSqlRaw($"INSERT INTO Marks VALUES (randomblob({RowBytes}))")
                            );
                            // Measured after every commit, while the store is open and its log
                            // exists, so that the highest length seen is kept even if the log
                            // shrinks later.
                            InterlockedMax(ref longest, new FileInfo(log).Length);
                        }
                    })
            );
        }

        // Each row takes a page of the log at least, and the log held a fraction of them at any time.
        Assert.InRange(longest, 1, Writers * RowsEach * RowBytes / 4);
        // Opened after the block above has disposed the store, so the count comes from the files
        // alone. Without pooling, the connection closes with the context and does not hold the
        // file when the folder is deleted.
        using var db = new GameDb($"Data Source={Path.Combine(_folder, Store.FileName)};Pooling=false");
        // SqlQueryRaw of a plain number needs its column to be named Value. All 32 * 150 = 4,800
        // rows must be there.
        Assert.Equal(Writers * RowsEach, db.Database.SqlQueryRaw<int>("SELECT COUNT(*) AS Value FROM Marks").Single());
    }

    [Fact]
    public async Task Once_the_log_starts_again_nothing_commits_until_the_database_is_flushed_and_a_failed_flush_fails_every_write_after()
    {
        using var entered = new SemaphoreSlim(0);
        using var released = new SemaphoreSlim(0);
        Exception? broken = null;
        await using var store = new Store(
            _folder,
            flush: file =>
            {
                // Only flushes of the database file are held or broken; those of the log go
                // through, so ordinary commits carry on until the log starts again.
                if (Path.GetFileName(file.Name) == Store.FileName)
                {
                    entered.Release();
                    released.Wait(Patience);
                    if (broken is not null)
                        throw broken;
                }
                file.Flush(flushToDisk: true);
            },
            logBounds: new LogBounds(TimeSpan.FromMilliseconds(10), RestartPages: 64)
        );
        await store.TransactAsync(db => db.Database.ExecuteSqlRaw("CREATE TABLE Marks (Value BLOB)"));
        Task Insert() =>
            store.TransactAsync(db => db.Database.ExecuteSqlRaw("INSERT INTO Marks VALUES (randomblob(4000))"));

        // Writers that queue again at once fill the log past its bound, until a write fails.
        var writers = Task.WhenAll(
            Enumerable
                .Range(0, 32)
                .Select(async _ =>
                {
                    // Only a failed write ends this loop, so the test has to break a flush for the
                    // writers to finish.
                    while (true)
                        await Insert();
                })
        );
        Assert.True(await entered.WaitAsync(Patience));
        // Queued while the database flush is held, so it must stay unanswered until the release.
        var held = Insert();
        Assert.NotSame(held, await Task.WhenAny(held, Task.Delay(TimeSpan.FromMilliseconds(300))));
        released.Release();
        await held.WaitAsync(Patience);

        broken = new IOException("The disk is gone.");
        Assert.True(await entered.WaitAsync(Patience));
        released.Release();
        // WhenAll completes only when all 32 loops have ended, so this also shows that no writer
        // could go on after the failure.
        var error = await Assert.ThrowsAsync<IOException>(() => writers.WaitAsync(Patience));
        Assert.Same(broken, error);
        Assert.Same(error, await Assert.ThrowsAsync<IOException>(() => Insert().WaitAsync(Patience)));
    }

    private static void InterlockedMax(ref long most, long value)
    {
        // The result of the exchange is not needed because the loop reads the field again. With
        // most at 100 and value 300, if another thread stores 200 first, the exchange fails, 200
        // is seen and the next round stores 300.
        for (var seen = Volatile.Read(ref most); value > seen; seen = Volatile.Read(ref most))
            Interlocked.CompareExchange(ref most, value, seen);
    }

    /// <summary>
    /// A change to a model without a new migration makes HasPendingModelChanges true. It compares
    /// the model with the migrations' snapshot, so no database is needed.
    /// </summary>
    [Fact]
    public void The_migrations_match_the_model()
    {
        using var db = new GameDb();
        Assert.False(db.Database.HasPendingModelChanges());
        using var shared = new SharedDb();
        Assert.False(shared.Database.HasPendingModelChanges());
    }

    /// <summary>
    /// Process.Start may return null, which IsType turns into a failed test. The start info has to
    /// redirect standard output, where the address is read.
    /// </summary>
    private Process StartProcess() => Assert.IsType<Process>(Process.Start(ServerProcess.StartInfo(_folder)));
}
