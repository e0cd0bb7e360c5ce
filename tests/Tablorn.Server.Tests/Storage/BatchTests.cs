using Tablorn.Server.Storage;

namespace Tablorn.Server.Tests.Storage;

/// <summary>Jobs that wait together for the server's own store's one writer, and so share one commit.</summary>
public sealed class BatchTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);
    private const long Balance = 5;
    private const string AddCoins = """UPDATE "Accounts" SET "Coins" = "Coins" + @p1 WHERE "Id" = @p0""";

    private readonly string _folder = Directory.CreateTempSubdirectory("tablorn-store-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Job n adds 10 to the n-th power of coins; one marked to fail throws once it has added them. Each is answered as
    /// it went, and the balance holds the coins of those that did not fail, each once.
    /// </summary>
    [Theory]
    [InlineData("ok ok ok")]
    [InlineData("fail ok ok")]
    [InlineData("ok fail ok")]
    [InlineData("ok ok fail")]
    [InlineData("fail ok fail ok")]
    [InlineData("fail fail")]
    public async Task A_failed_job_of_a_batch_changes_nothing_and_the_others_commit_once(string outcomes)
    {
        var jobs = outcomes.Split(' ');
        await using var store = new Store(_folder);
        var accountId = await StoredAccount.AddAsync(store, "Batch", Balance);
        using var taken = new SemaphoreSlim(0);
        using var release = new SemaphoreSlim(0);
        // The writer waits in this job while the others queue behind it, so that they run as one batch.
        var holding = store.TransactAsync(_ =>
        {
            taken.Release();
            return release.Wait(Patience);
        });
        Assert.True(await taken.WaitAsync(Patience));

        var answers = jobs.Select(
                (outcome, n) =>
                    store.TransactAsync(db =>
                    {
                        db.Sql.Execute(AddCoins, accountId, (long)Math.Pow(10, n + 1));
                        return outcome == "ok" ? n : throw new InvalidOperationException($"job {n}");
                    })
            )
            .ToList();
        release.Release();
        Assert.True(await holding);

        long expected = Balance;
        for (var n = 0; n < jobs.Length; n++)
        {
            if (jobs[n] == "ok")
            {
                Assert.Equal(n, await answers[n]);
                expected += (long)Math.Pow(10, n + 1);
            }
            else
            {
                var error = await Assert.ThrowsAsync<InvalidOperationException>(() => answers[n]);
                Assert.Equal($"job {n}", error.Message);
            }
        }
        var coins = await store.ReadAsync(db =>
            db.Sql.ReadNumber("""SELECT "Coins" FROM "Accounts" WHERE "Id" = @p0""", accountId)
        );
        Assert.Equal(expected, coins);
    }
}
