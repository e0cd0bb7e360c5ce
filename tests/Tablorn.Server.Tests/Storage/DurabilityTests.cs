using System.Diagnostics;
using Microsoft.EntityFrameworkCore;
using Tablorn.Server.Storage;

namespace Tablorn.Server.Tests.Storage;

public sealed class DurabilityTests : IDisposable
{
    private const int Players = 8;
    private const int WinsBeforeKill = 200;

    private readonly string _folder = Directory.CreateTempSubdirectory("tablorn-server-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public async Task Every_answered_change_survives_a_kill_under_load()
    {
        using var process = StartProcess();
        Winning.Acknowledged[] outcomes;
        try
        {
            var address = Assert.IsType<string>(await process.StandardOutput.ReadLineAsync()).Split(' ')[^1];
            var clients = await Task.WhenAll(
                Enumerable.Range(0, Players).Select(n => Client.Guest(address, $"device{n}"))
            );
            var wins = 0;
            outcomes = await Task.WhenAll(clients.Select(client => Winning.UntilCutOff(client, CountWin)));

            void CountWin()
            {
                if (Interlocked.Increment(ref wins) == WinsBeforeKill)
                    process.Kill();
            }
        }
        finally
        {
            process.Kill();
            await process.WaitForExitAsync();
        }

        Assert.True(outcomes.Sum(outcome => outcome.Wins) >= WinsBeforeKill);
        await using var restarted = await TablornServer.StartAsync(new ServerOptions(_folder));
        foreach (var (cookie, wins, coins, pendingCoins) in outcomes)
        {
            // The one request that was under way may have been committed without its answer.
            var user = await new Client(restarted.Address) { Cookie = cookie }.User();
            Assert.InRange(user.pvp?.win_total ?? -1, wins, wins + 1);
            Assert.Contains(user.coins, new[] { coins, pendingCoins });
        }
        Database.AssertBalancesMatchLedger(_folder);
    }

    [Fact]
    public void The_migrations_match_the_model()
    {
        using var db = new GameDb();
        Assert.False(db.Database.HasPendingModelChanges());
        using var shared = new SharedDb();
        Assert.False(shared.Database.HasPendingModelChanges());
    }

    private Process StartProcess() => Assert.IsType<Process>(Process.Start(ServerProcess.StartInfo(_folder)));
}
