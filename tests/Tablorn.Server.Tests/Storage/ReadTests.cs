/*
 * Checks what a store promises when reads, transactions and raw SQL meet: what each sees of the
 * others, what a failure takes back, and that a read cannot write. InitializeAsync gives each test
 * a fresh store with one account of 100 coins. The tests change those coins through TransactAsync
 * and look at the result through ReadAsync, mostly with the Coins helper. The same tests run on a
 * Store in a folder or on a SharedStore over a shared database, so they assert only what holds for
 * both, or branch on which one is in use.
 */
using Microsoft.EntityFrameworkCore;
using Tablorn.Server.Accounts;
using Tablorn.Server.Mail;
using Tablorn.Server.Ranking;
using Tablorn.Server.Storage;

namespace Tablorn.Server.Tests.Storage;

/// <summary>
/// Reads beside the writer, on the store that the server tests use (SQLite, or PostgreSQL where they share one).
/// </summary>
public sealed class ReadTests : IAsyncLifetime
{
    /// <summary>
    /// Bounds the waits on semaphores, events and tasks, so that a store that blocks where it
    /// should not fails the test instead of hanging it.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    // Compiled for this test alone, so that a read is the first to run it.
    private static readonly Func<GameDb, int, Account> AccountById = Compiled.Query(
        (GameDb db, int id) => db.Accounts.First(account => account.Id == id)
    );

    private readonly string _folder = Directory.CreateTempSubdirectory("tablorn-store-").FullName;
    /// <summary>
    /// Null when the store keeps its data in the folder; tests ask this to learn which kind of
    /// store they have.
    /// </summary>
    private SharedDatabase? _database;
    private IStore _store = null!;
    private int _accountId;

    public async Task InitializeAsync()
    {
        // xUnit calls this on a new instance for each test, so no test sees the coins or rows that
        // another has left.
        _database = SharedDatabase.ServerTestsShare ? await SharedDatabase.CreateAsync() : null;
        _store = _database is null ? new Store(_folder) : new SharedStore(_database.ConnectionString);
        _accountId = await StoredAccount.AddAsync(_store, "Reader", coins: 100);
    }

    public async Task DisposeAsync()
    {
        // The store goes first, because it works on the database and the folder removed after it.
        // One test has already closed the store by now, so a second disposal has to be harmless.
        await _store.DisposeAsync();
        if (_database is not null)
            await _database.DisposeAsync();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public async Task Reads_and_jobs_wait_while_the_store_prepares_and_find_what_it_made()
    {
        // This test needs a store whose preparation it can hold up, and the one from
        // InitializeAsync has already been used. It therefore gets a folder and, where needed, a
        // database of its own.
        var folder = Directory.CreateTempSubdirectory("tablorn-store-").FullName;
        var database = _database is null ? null : await SharedDatabase.CreateAsync();
        using var release = new SemaphoreSlim(0);
        void Prepare(GameDb db)
        {
            // Holds the preparation until the test lets it go. The robot is added only where there
            // is none, and nothing here saves it: the count of 1 below also shows that the store
            // does so.
            Assert.True(release.Wait(Patience));
            if (!db.Robots.Any())
                db.Robots.Add(
                    new Robot
                    {
                        Name = "Ready",
                        NameKey = "ready",
                        AvatarId = 1,
                        Level = 5,
                        Country = "NZ",
                        Luck = 1,
                    }
                );
        }

        try
        {
            // Declared inside the try block, so that the store is disposed before the finally
            // block removes its database and folder.
            await using IStore store = database is null
                ? new Store(folder, prepare: Prepare)
                : new SharedStore(database.ConnectionString, prepare: Prepare);
            var read = store.ReadAsync(db => db.Robots.Count());
            var job = store.TransactAsync(db => db.Robots.Count());
            // Gives a read or a job that wrongly does not wait the time to finish and be caught by
            // the next line.
            await Task.Delay(200);
            Assert.False(read.IsCompleted || job.IsCompleted);

            release.Release();
            Assert.Equal((1, 1), (await read.WaitAsync(Patience), await job.WaitAsync(Patience)));
        }
        finally
        {
            if (database is not null)
                await database.DisposeAsync();
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public async Task A_closed_store_leaves_all_it_holds_in_the_database_file_after_reads()
    {
        // Only the store in a folder has a file to look at, so on a shared database this test
        // checks nothing.
        if (_database is not null)
            return;
        // Makes the store read before it closes, so that whatever it opened for reading has to be
        // closed as well.
        await _store.ReadAsync(Coins);
        await _store.DisposeAsync();

        // SQLite removes the -wal file when the last connection closes cleanly, after moving its
        // contents into the main file. A file still there would mean that a connection stayed open
        // or that changes were left outside the database file.
        Assert.False(File.Exists(Path.Combine(_folder, Store.FileName + "-wal")));
        await using var reopened = new Store(_folder);
        Assert.Equal(100, await reopened.ReadAsync(Coins));
    }

    [Fact]
    public async Task A_read_is_served_while_a_transaction_is_open_and_sees_only_what_is_committed()
    {
        // The two semaphores fix the order: the update runs, "changed" lets the read start, and
        // "release" lets the transaction end only after the read has its answer.
        using var changed = new SemaphoreSlim(0);
        using var release = new SemaphoreSlim(0);
        // Started on a thread of its own: a store may run the work on the caller's thread.
        var transaction = Task.Run(() =>
            _store.TransactAsync(db =>
            {
                db.Accounts.Where(account => account.Id == _accountId)
                    .ExecuteUpdate(set => set.SetProperty(account => account.Coins, 250));
                changed.Release();
                // The writer holds its transaction open until the read has been served.
                return release.Wait(Patience);
            })
        );
        Assert.True(await changed.WaitAsync(Patience));

        var whileOpen = await _store.ReadAsync(Coins).WaitAsync(Patience);
        release.Release();
        // The job returns the result of its wait, so true means that it was released and did not
        // run out of patience.
        Assert.True(await transaction);

        // The read saw 100 while the 250 was written but not committed; a read after the commit
        // sees 250.
        Assert.Equal((100, 250), (whileOpen, await _store.ReadAsync(Coins)));
    }

    [Fact]
    public async Task A_query_that_a_read_ran_first_still_tracks_what_a_transaction_changes()
    {
        // Runs the compiled query on a read first. If the query kept for good the way that a read
        // treats entities, the assignment in the transaction below would change an object that
        // nothing saves, and the coins would stay at 100.
        Assert.Equal(100, await _store.ReadAsync(db => AccountById(db, _accountId).Coins));

        // There is no call to save: the store has to write the tracked change when the job ends.
        await _store.TransactAsync(db => AccountById(db, _accountId).Coins = 300);

        Assert.Equal(300, await _store.ReadAsync(Coins));
    }

    private const string SetCoins = """UPDATE "Accounts" SET "Coins" = @p1 WHERE "Id" = @p0""";
    private const string SelectCoins = """SELECT "Coins" FROM "Accounts" WHERE "Id" = @p0""";

    public static TheoryData<string> ReadsBack => ["in a command", "through the database layer", "once committed"];

    // The values of a command need not stand in the order of their numbers.
    [Theory]
    [MemberData(nameof(ReadsBack))]
    public async Task A_change_in_sql_is_seen_by_all_that_follows_it(string readBack)
    {
        var seen = await _store.TransactAsync(db =>
        {
            db.Sql.Execute(SetCoins, _accountId, 250L);
            // The last case reads nothing back inside the transaction and returns the expected
            // number itself, so there only the read after the commit tests anything.
            return readBack switch
            {
                "in a command" => db.Sql.ReadNumber(SelectCoins, _accountId),
                "through the database layer" => Coins(db),
                _ => 250,
            };
        });

        Assert.Equal(250, seen);
        Assert.Equal(250, await _store.ReadAsync(Coins));
    }

    [Fact]
    public async Task A_change_in_sql_that_breaks_a_rule_fails_its_whole_transaction()
    {
        var failed = await Record.ExceptionAsync(() =>
            _store.TransactAsync(db =>
            {
                // The first change is valid by itself. Only the second breaks the rule, so finding
                // 100 afterwards, and not 50, shows that the valid change was taken back too.
                db.Sql.Execute(SetCoins, _accountId, 50L);
                db.Sql.Execute(SetCoins, _accountId, -1L);
                return true;
            })
        );

        // The test names no exception type; it asks IsStorageFault, which has to know the faults
        // of whichever database is in use. The exception's text is shown if the check fails.
        Assert.True(failed is not null && Store.IsStorageFault(failed), $"{failed}");
        Assert.Equal(100, await _store.ReadAsync(Coins));
    }

    private const string AddLedgerRow = """
        INSERT INTO "Ledger" ("AccountId", "Asset", "Amount", "Reason", "IsSpending", "Time")
        VALUES (@p0, 'Coins', @p1, 'test', FALSE, 0)
        """;

    /// <summary>
    /// The first call for a key inserts 1 and each later one adds 1, so two calls give 2. The table
    /// name before "Times" on the right picks the stored row; PostgreSQL rejects the bare column
    /// there as ambiguous.
    /// </summary>
    private const string RaiseClaim = """
        INSERT INTO "Claims" ("AccountId", "Key", "Times") VALUES (@p0, @p1, 1)
        ON CONFLICT ("AccountId", "Key") DO UPDATE SET "Times" = "Claims"."Times" + 1
        """;

    private const string SelectClaim = """SELECT "Times" FROM "Claims" WHERE "AccountId" = @p0 AND "Key" = @p1""";

    // A store may send changes that nothing reads together, where they touch rows apart; the same row changed twice,
    // or a row of a table that an earlier change touched, must still see what came before it.
    [Fact]
    public async Task Changes_sent_together_take_effect_in_order_and_one_that_fails_takes_all_back()
    {
        await _store.TransactAsync(db =>
        {
            // The order shows in the results: coins set to 50 and then 70 must end at 70, "games"
            // raised twice must be 2, and "wins" raised once must be 1.
            db.Sql.Execute(SetCoins, _accountId, 50L);
            db.Sql.Execute(AddLedgerRow, _accountId, 10L);
            db.Sql.Execute(AddLedgerRow, _accountId, 20L);
            db.Sql.Execute(RaiseClaim, _accountId, "games");
            db.Sql.Execute(RaiseClaim, _accountId, "games");
            db.Sql.Execute(RaiseClaim, _accountId, "wins");
            db.Sql.Execute(SetCoins, _accountId, 70L);
            return true;
        });

        var failed = await Record.ExceptionAsync(() =>
            _store.TransactAsync(db =>
            {
                // The change that fails stands last, so the two before it have to be undone: the
                // ledger keeps only 10 and 20, and "games" stays at 2 instead of 3.
                db.Sql.Execute(AddLedgerRow, _accountId, 30L);
                db.Sql.Execute(RaiseClaim, _accountId, "games");
                db.Sql.Execute(SetCoins, _accountId, -1L);
                return true;
            })
        );

        Assert.True(failed is not null && Store.IsStorageFault(failed), $"{failed}");
        Assert.Equal(70, await _store.ReadAsync(Coins));
        Assert.Equal(
            [10L, 20L],
            await _store.ReadAsync(db =>
                db.Ledger.Where(entry => entry.AccountId == _accountId).Select(entry => entry.Amount).Order().ToList()
            )
        );
        Assert.Equal(2, await _store.ReadAsync(db => db.Sql.ReadNumber(SelectClaim, _accountId, "games")));
        Assert.Equal(1, await _store.ReadAsync(db => db.Sql.ReadNumber(SelectClaim, _accountId, "wins")));
    }

    private const string RaiseLedger = """UPDATE "Ledger" SET "Amount" = "Amount" + 1 WHERE "AccountId" = @p0""";

    private const string SumLedger = """SELECT SUM("Amount") FROM "Ledger" WHERE "AccountId" = @p0""";

    // Jobs that wait for the writer together commit together. One that fails after changing many rows written before,
    // more than a few pages of them, takes back its own changes and no others.
    [Fact]
    public async Task A_job_that_fails_beside_others_takes_back_only_its_own_changes()
    {
        // Fills the ledger with 4000 rows of amount 1 in a committed transaction, so that the
        // failing job has many older rows to change and to restore.
        await _store.TransactAsync(db =>
        {
            for (var n = 0; n < 4000; n++)
                db.Sql.Execute(AddLedgerRow, _accountId, 1L);
            return true;
        });
        // The first job keeps a single writer busy until all three jobs below have been handed in,
        // which lets such a store take them up together.
        using var writerBusy = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        // A store of many writers may run the work on the caller's thread.
        var holding = Task.Run(() =>
            _store.TransactAsync(_ =>
            {
                writerBusy.Set();
                return release.Wait(Patience);
            })
        );
        Assert.True(writerBusy.Wait(Patience));

        var before = _store.TransactAsync(db =>
        {
            db.Sql.Execute(AddLedgerRow, _accountId, 5L);
            return true;
        });
        // Changes each ledger row and the coins before it throws, so there is real work to take
        // back. The exception is the job's own, not the database's, and its caller must get it
        // unchanged.
        var failing = _store.TransactAsync<bool>(db =>
        {
            db.Sql.Execute(RaiseLedger, _accountId);
            db.Sql.Execute(SetCoins, _accountId, 0L);
            throw new InvalidOperationException("The job gives up.");
        });
        var after = _store.TransactAsync(db =>
        {
            db.Sql.Execute(SetCoins, _accountId, 60L);
            return true;
        });
        release.Set();

        Assert.True(await holding);
        // The neighbours are awaited by themselves: both must succeed although the job handed in
        // between them fails.
        await before;
        await after;
        await Assert.ThrowsAsync<InvalidOperationException>(() => failing);
        Assert.Equal(60, await _store.ReadAsync(Coins));
        // 4000 rows of 1 and one row of 5 make 4005. Had any of RaiseLedger's work stayed, the sum
        // would be higher by one for each row it touched.
        Assert.Equal(4005, await _store.ReadAsync(db => db.Sql.ReadNumber(SumLedger, _accountId)));
    }

    private const string SelectLedger = """
        SELECT "Amount", "Reason", "IsSpending", "Asset" FROM "Ledger" WHERE "AccountId" = @p0 AND "Amount" > @p1
        ORDER BY "Amount" DESC
        """;

    /// <summary>
    /// Asked with 5 for a claim that stands at 1, this finds no row.
    /// </summary>
    private const string SelectNoClaim = """
        SELECT "Times" FROM "Claims" WHERE "AccountId" = @p0 AND "Key" = @p1 AND "Times" > @p2
        """;

    // Reads made ahead with the login come back as the same reads made in the work would: every row, in order, with
    // values of each kind, the values that follow the account's id, and no rows as no rows.
    [Fact]
    public async Task What_was_read_ahead_reads_as_the_work_would_read_it()
    {
        var clock = new ServerClock(TimeProvider.System);
        // The session is opened in a transaction of its own, so that its cookie is known before
        // the request that reads ahead with it.
        var cookie = await _store.TransactAsync(db =>
        {
            db.Sql.Execute(AddLedgerRow, _accountId, 5L);
            db.Sql.Execute(AddLedgerRow, _accountId, 7L);
            db.Sql.Execute(AddLedgerRow, _accountId, 1L);
            db.Sql.Execute(RaiseClaim, _accountId, "games");
            return Sessions.Open(db, AccountById(db, _accountId), clock).Value;
        });
        // The same function runs with and without reading ahead, so a difference between the two
        // lists can come only from how the store got the rows.
        List<string> ReadAll(GameDb db, int id)
        {
            var seen = new List<string>();
            // The inner block closes the reader before the next command, since a PostgreSQL
            // connection allows only one open reader at a time.
            using (var rows = db.Sql.Read(SelectLedger, id, 2L))
            {
                while (rows.Read())
                    seen.Add($"{rows.GetInt64(0)} {rows.GetString(1)} {rows.GetBoolean(2)} {rows.GetString(3)}");
            }
            seen.Add($"games {db.Sql.ReadNumber(SelectClaim, id, "games")}");
            seen.Add($"none {db.Sql.ReadNumber(SelectNoClaim, id, "games", 5)}");
            seen.Add($"coins {db.Sql.ReadNumber(SelectCoins, id)}");
            return seen;
        }

        var (ahead, wasReadAhead) = await _store.TransactAsync(
            db =>
            {
                var id = Sessions.SignedInAccount(db, cookie, clock).Id;
                var wasReadAhead = db.Sql.WasReadAhead(SelectClaim, id, "games");
                return (ReadAll(db, id), wasReadAhead);
            },
            Sessions.ReadAhead(
                cookie,
                clock,
                [new(SelectLedger, 2L), new(SelectClaim, "games"), new(SelectNoClaim, "games", 5), new(SelectCoins)]
            )
        );

        // The nothing after "none " is the null that ReadNumber gives when no row matches.
        Assert.Equal(["7 test False Coins", "5 test False Coins", "games 1", "none ", "coins 100"], ahead);
        Assert.Equal(await _store.TransactAsync(db => ReadAll(db, _accountId)), ahead);
        // Only the shared store reads ahead; the other ignores the list and reads during the work,
        // with the same outcome.
        Assert.Equal(_store is SharedStore, wasReadAhead);
    }

    /// <summary>
    /// Writes but is run through ReadNumber, so a store cannot conclude from the method called that
    /// the values read ahead still hold.
    /// </summary>
    private const string SetCoinsAndRead = """
        UPDATE "Accounts" SET "Coins" = @p1 WHERE "Id" = @p0 RETURNING "Coins"
        """;

    public static TheoryData<string> ChangesAfterReadingAhead =>
        ["none", "in a command", "in a command that reads back", "through the database layer"];

    // A store may make a request's first reads before its work runs; the work still reads its own changes.
    [Theory]
    [MemberData(nameof(ChangesAfterReadingAhead))]
    public async Task What_was_read_ahead_is_read_anew_once_the_work_has_changed_it(string change)
    {
        var clock = new ServerClock(TimeProvider.System);
        var cookie = await _store.TransactAsync(db => Sessions.Open(db, AccountById(db, _accountId), clock).Value);

        var (before, after) = await _store.TransactAsync(
            db =>
            {
                var id = Sessions.SignedInAccount(db, cookie, clock).Id;
                // This may be answered from what was read ahead. The same command with the same
                // value is sent again after the change, when the old answer of 100 would be wrong.
                var before = db.Sql.ReadNumber(SelectCoins, id);
                switch (change)
                {
                    case "in a command":
                        db.Sql.Execute(SetCoins, id, 250L);
                        break;
                    case "in a command that reads back":
                        db.Sql.ReadNumber(SetCoinsAndRead, id, 250L);
                        break;
                    case "through the database layer":
                        // ExecuteUpdate sends its UPDATE directly, past both db.Sql and the change
                        // tracker, so this path has to make the values read ahead void as well.
                        db.Accounts.Where(account => account.Id == id)
                            .ExecuteUpdate(set => set.SetProperty(account => account.Coins, 250));
                        break;
                }
                return (before, db.Sql.ReadNumber(SelectCoins, id));
            },
            Sessions.ReadAhead(cookie, clock, [new(SelectCoins)])
        );

        Assert.Equal(100, before);
        // "none" is the control: without a change the second read must still give 100.
        Assert.Equal(change == "none" ? 100 : 250, after);
        Assert.Equal(after, await _store.ReadAsync(Coins));
    }

    public static TheoryData<string> Writes =>
        ["in a command", "in sql", "through the change tracker", "of a read account"];

    [Theory]
    [MemberData(nameof(Writes))]
    public async Task A_read_that_writes_is_refused_and_changes_nothing(string write)
    {
        await Assert.ThrowsAsync<WriteOnReadException>(() =>
            _store.ReadAsync(db =>
            {
                switch (write)
                {
                    case "in a command":
                        db.Accounts.Where(account => account.Id == _accountId)
                            .ExecuteUpdate(set => set.SetProperty(account => account.Coins, 0));
                        break;
                    case "in sql":
                        db.Sql.Execute(SetCoins, _accountId, 0L);
                        break;
                    case "through the change tracker":
                        // Adding an entity only marks it in memory and sends no SQL, so a check on
                        // commands alone would miss this write.
                        db.Letters.Add(Letter());
                        break;
                    default:
                        Account.ReadForChange(db, _accountId)!.Coins = 0;
                        break;
                }
                return true;
            })
        );

        // The exception alone does not prove that nothing was kept, so new reads look at both
        // tables that the cases try to change.
        Assert.Equal(100, await _store.ReadAsync(Coins));
        Assert.Equal(0, await _store.ReadAsync(db => db.Letters.Count()));
    }

    /// <summary>
    /// Reads through the database layer, not through db.Sql, and serves both as a read by itself
    /// and inside a transaction.
    /// </summary>
    private long Coins(GameDb db) => db.Accounts.Single(account => account.Id == _accountId).Coins;

    private Letter Letter() =>
        new()
        {
            AccountId = _accountId,
            TemplateId = 1,
            Title = "title",
            Content = "content",
            Source = LetterSource.Welcome,
            ReceivedAt = 0,
            ExpiresAt = 0,
        };
}
