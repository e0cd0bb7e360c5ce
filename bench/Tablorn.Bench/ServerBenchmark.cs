using System.Diagnostics;
using System.Net.Http.Json;
using Microsoft.Data.Sqlite;
using Microsoft.EntityFrameworkCore;
using Tablorn.Protocol;
using Tablorn.Protocol.Accounts;
using Tablorn.Protocol.Clubs;
using Tablorn.Server;
using Tablorn.Server.Accounts;
using Tablorn.Server.Ranking;
using Tablorn.Server.Storage;

namespace Tablorn.Bench;

/// <summary>
/// Players stake and settle over HTTP as fast as they can, first a few, then many and then a crowd on the same server;
/// bare SQLite on the same disk is the yardstick. Where TABLORN_POSTGRES names a PostgreSQL server on which databases
/// may be made, the many do the same on one server process and on two that share a database, by turns with bare commits
/// to that server.
/// </summary>
internal sealed class ServerBenchmark : IBenchmark
{
    private const int Players = 32;
    private const int ManyPlayers = 256;
    private const int Crowd = 1024;
    private const int BareConnections = 32;
    private const int SharedRounds = 3;
    private const string SharedServerVariable = "TABLORN_POSTGRES";
    private const int Winners = 10_000;
    private const string WriterThread = "tablorn-store-writer";

    // The runtime takes about this long to finish optimising the database layer.
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(12);

    // Once the runtime has finished, the many need only fill the server's queues.
    private static readonly TimeSpan ShortWarmUp = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan Length = TimeSpan.FromSeconds(5);

    public string Name => "server";

    public bool MeasuresServer => true;

    public IEnumerable<Figure> Run()
    {
        var folder = Directory.CreateTempSubdirectory("tablorn-bench-");
        try
        {
            var (few, many, crowd) = MeasureMatchesAsync(folder.FullName).GetAwaiter().GetResult();
            var commitsPerSecond = MeasureBareCommits(Path.Combine(folder.FullName, "bare.db"));
            var rankingP99 = MeasureRankingAsync(Path.Combine(folder.FullName, "ranking")).GetAwaiter().GetResult();
            List<Figure> figures =
            [
                new("matches_per_second", few.PerSecond),
                new("bare_commits_per_second", commitsPerSecond),
                new("settle_p99_ms", few.SettleP99),
                new("commit_ratio", 2 * few.PerSecond / commitsPerSecond),
                new("matches_per_second_256", many.PerSecond),
                new("settle_p99_ms_256", many.SettleP99),
                new("commit_ratio_256", 2 * many.PerSecond / commitsPerSecond),
                new("processor_us_per_request_256", many.ProcessorPerRequest),
                new("writer_us_per_request_256", many.WriterPerRequest),
                new("collections_256", many.Collections),
                new("gen1_collections_256", many.Gen1Collections),
                new("collection_pause_ms_256", many.PausedMs),
                new("matches_per_second_1024", crowd.PerSecond),
                new("settle_p99_ms_1024", crowd.SettleP99),
                new("commit_ratio_1024", 2 * crowd.PerSecond / commitsPerSecond),
                new("processor_us_per_request_1024", crowd.ProcessorPerRequest),
                new("writer_us_per_request_1024", crowd.WriterPerRequest),
                new("collections_1024", crowd.Collections),
                new("gen1_collections_1024", crowd.Gen1Collections),
                new("collection_pause_ms_1024", crowd.PausedMs),
                new("ranking_p99_ms", rankingP99),
            ];
            if (Environment.GetEnvironmentVariable(SharedServerVariable) is { Length: > 0 } shared)
                figures.AddRange(MeasureSharedAsync(shared, folder.FullName).GetAwaiter().GetResult());
            return figures;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>The few players play on one server, then the many and then the crowd, each on accounts of their own.</summary>
    private static async Task<(Play Few, Play Many, Play Crowd)> MeasureMatchesAsync(string folder)
    {
        await using var server = await TablornServer.StartAsync(
            new ServerOptions(folder) { NewAccountsPerHour = null }
        );
        var few = await LogInAllAsync(server.Address, first: 0, Players);
        var fewPlayed = await MeasurePlayAsync(few, WarmUp);
        var many = await LogInAllAsync(server.Address, first: Players, ManyPlayers);
        var manyPlayed = await MeasurePlayAsync(many, ShortWarmUp);
        var crowd = await LogInAllAsync(server.Address, first: Players + ManyPlayers, Crowd);
        return (fewPlayed, manyPlayed, await MeasurePlayAsync(crowd, ShortWarmUp));
    }

    /// <summary>Players log in a few at a time, as they come to a server, rather than all in one burst.</summary>
    private static async Task<HttpClient[]> LogInAllAsync(string address, int first, int count)
    {
        var players = new HttpClient[count];
        await Parallel.ForAsync(
            0,
            count,
            new ParallelOptions { MaxDegreeOfParallelism = Players },
            async (n, _) => players[n] = await LogInAsync(address, first + n)
        );
        return players;
    }

    /// <summary>The players play, warm up first, and then for the length of the benchmark; they are disposed of.</summary>
    private static async Task<Play> MeasurePlayAsync(IReadOnlyList<HttpClient> players, TimeSpan warmUp)
    {
        await Task.WhenAll(players.Select(player => PlayAsync(player, warmUp)));
        var played = await MeasureWindowAsync(players);
        foreach (var player in players)
            player.Dispose();
        return played;
    }

    /// <summary>The players play for the length of the benchmark.</summary>
    /// <param name="elsewhere">
    /// Processor time that other processes use for the players, by the processes, read as the length begins and ends.
    /// </param>
    private static async Task<Play> MeasureWindowAsync(
        IReadOnlyList<HttpClient> players,
        Func<Task<IReadOnlyDictionary<(string Group, int Process), TimeSpan>>>? elsewhere = null
    )
    {
        var elsewhereBefore = elsewhere is null ? null : await elsewhere();
        var processBefore = ProcessorTime.OfProcess();
        var writerBefore = ProcessorTime.OfThreads(WriterThread);
        var (collectionsBefore, gen1Before, pausedBefore) = Collected();
        var watch = Stopwatch.StartNew();
        var played = await Task.WhenAll(players.Select(player => PlayAsync(player, Length)));
        watch.Stop();
        var process = ProcessorTime.OfProcess() - processBefore;
        var writer = ProcessorTime.OfThreads(WriterThread) - writerBefore;
        var (collections, gen1, paused) = Collected();
        var elsewhereAfter = elsewhere is null ? null : await elsewhere();

        var settlements = played.SelectMany(times => times).Select(time => time.TotalMilliseconds).ToList();
        // Each match is a stake and a settlement.
        var requests = Math.Max(1, 2 * settlements.Count);
        // A process that started within the length used all of its time within it.
        var elsewherePerMatch = (elsewhereAfter ?? new Dictionary<(string, int), TimeSpan>())
            .GroupBy(after => after.Key.Group)
            .ToDictionary(
                group => group.Key,
                group =>
                    group.Sum(after => (after.Value - elsewhereBefore!.GetValueOrDefault(after.Key)).TotalMicroseconds)
                    / Math.Max(1, settlements.Count)
            );
        return new(
            settlements.Count / watch.Elapsed.TotalSeconds,
            settlements.Percentile(99),
            process.TotalMicroseconds / requests,
            writer.TotalMicroseconds / requests,
            collections - collectionsBefore,
            gen1 - gen1Before,
            (paused - pausedBefore).TotalMilliseconds,
            elsewherePerMatch
        );
    }

    /// <summary>The process's collections so far, of any generation and of the first two, and their pauses.</summary>
    private static (int All, int Gen1, TimeSpan Paused) Collected() =>
        (GC.CollectionCount(0), GC.CollectionCount(1), GC.GetTotalPauseDuration());

    /// <param name="ProcessorPerRequest">The process's processor time, the players' included, in µs.</param>
    /// <param name="WriterPerRequest">The store's writer thread's processor time, in µs.</param>
    /// <param name="Collections">The process's collections, the players' included, of any generation.</param>
    /// <param name="Gen1Collections">Those of them that took in the second generation, or more.</param>
    /// <param name="PausedMs">How long the collections held the process's threads.</param>
    /// <param name="ElsewherePerMatch">The processor time of the other processes measured, by group, in µs a match.</param>
    private sealed record Play(
        double PerSecond,
        double SettleP99,
        double ProcessorPerRequest,
        double WriterPerRequest,
        int Collections,
        int Gen1Collections,
        double PausedMs,
        IReadOnlyDictionary<string, double> ElsewherePerMatch
    );

    /// <summary>
    /// The many play on one server process on a fresh PostgreSQL database and on two that share another, half on each,
    /// beside bare commits on a fixed number of connections of their own in a third. All three are set up and warmed
    /// first; then each takes its turn for the length, in rounds, so that a change in the machine's load or in its
    /// disk between one measure and the next moves all three alike, the one and the two first by turns. A round gives
    /// each ratio; the figures are medians.
    /// </summary>
    private static async Task<Figure[]> MeasureSharedAsync(string server, string folder)
    {
        await using var bare = await BareCommits.StartAsync(server, BareConnections);
        await using var one = await SharedServers.StartAsync(server, folder, processes: 1, ManyPlayers, LogInAsync);
        await using var two = await SharedServers.StartAsync(server, folder, processes: 2, ManyPlayers, LogInAsync);
        await bare.CommitAsync(ShortWarmUp);
        await one.PlayAsync(WarmUp);
        await two.PlayAsync(WarmUp);

        var rounds = new List<(double Bare, Play One, Play Two)>();
        for (var round = 0; round < SharedRounds; round++)
        {
            var commits = await bare.CommitAsync(Length);
            // The two take the first turn by rounds, so that a load that rises or falls through a round favours neither.
            if (round % 2 == 0)
            {
                var first = await MeasureTurnAsync(one);
                rounds.Add((commits, first, await MeasureTurnAsync(two)));
            }
            else
            {
                var first = await MeasureTurnAsync(two);
                rounds.Add((commits, await MeasureTurnAsync(one), first));
            }
        }
        double Median(Func<(double Bare, Play One, Play Two), double> figure) => rounds.Select(figure).Percentile(50);
        return
        [
            new("bare_pg_commits_per_second", Median(round => round.Bare)),
            new("matches_per_second_pg_one", Median(round => round.One.PerSecond)),
            new("matches_per_second_pg", Median(round => round.Two.PerSecond)),
            new("settle_p99_ms_pg", Median(round => round.Two.SettleP99)),
            new("pg_commits_per_match", Median(round => round.Bare / round.Two.PerSecond)),
            new("pg_two_process_ratio", Median(round => round.Two.PerSecond / round.One.PerSecond)),
            new("pg_players_us_per_match", Median(round => 2 * round.Two.ProcessorPerRequest)),
            new(
                "pg_servers_us_per_match",
                Median(round => round.Two.ElsewherePerMatch.GetValueOrDefault(SharedServers.ServersGroup))
            ),
            new(
                "pg_database_us_per_match",
                Median(round => round.Two.ElsewherePerMatch.GetValueOrDefault(SharedServers.DatabaseGroup))
            ),
        ];
    }

    /// <summary>The servers' players fill the servers' queues again, then play for the length.</summary>
    private static async Task<Play> MeasureTurnAsync(SharedServers servers)
    {
        await servers.PlayAsync(ShortWarmUp);
        return await MeasureWindowAsync(servers.Players, servers.ProcessorAsync);
    }

    /// <summary>The players ask for this week's leaderboard, on which many thousands have won something.</summary>
    private static async Task<double> MeasureRankingAsync(string folder)
    {
        SeedWinners(folder);
        await using var server = await TablornServer.StartAsync(
            new ServerOptions(folder) { NewAccountsPerHour = null }
        );
        var players = await Task.WhenAll(Enumerable.Range(0, Players).Select(n => LogInAsync(server.Address, n)));
        const string board = ServiceConstants.RANKING + "?is_week=0&type=1";
        await Task.WhenAll(players.Select(player => AskAsync(player, board, TimeSpan.FromSeconds(2))));
        var asked = await Task.WhenAll(players.Select(player => AskAsync(player, board, Length)));
        foreach (var player in players)
            player.Dispose();
        return asked.SelectMany(times => times).Select(time => time.TotalMilliseconds).ToList().Percentile(99);
    }

    private static void SeedWinners(string folder)
    {
        Directory.CreateDirectory(folder);
        var file = Path.Combine(folder, Store.FileName);
        using var db = new GameDb($"Data Source={file};Pooling=false");
        db.Database.Migrate();
        var week = Weeks.Of(new ServerClock(TimeProvider.System).Today);
        var random = new Random(1);
        var accounts = Enumerable
            .Range(0, Winners)
            .Select(n => new Account
            {
                Platform = LoginPlatform.Guest,
                OpenIdHash = $"winner-{n}",
                TokenHash = $"winner-{n}",
                DeviceHash = $"winner-{n}",
                System = 2,
                Name = $"Winner{n}",
                AvatarId = 1,
                CueId = 1,
                CreatedAt = 0,
            })
            .ToList();
        db.Accounts.AddRange(accounts);
        db.SaveChanges();
        db.WeekWinnings.AddRange(
            accounts.Select(account => new WeekWinnings
            {
                AccountId = account.Id,
                Week = week,
                Coins = 100 * random.Next(1, 3000),
            })
        );
        db.SaveChanges();
    }

    private static async Task<List<TimeSpan>> AskAsync(HttpClient player, string path, TimeSpan length)
    {
        var times = new List<TimeSpan>();
        for (var watch = Stopwatch.StartNew(); watch.Elapsed < length; )
        {
            var sent = watch.Elapsed;
            await RequireOkAsync(player.GetAsync(path));
            times.Add(watch.Elapsed - sent);
        }
        return times;
    }

    private static async Task<HttpClient> LogInAsync(string address, int number)
    {
        var player = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = new Uri(address) };
        var device = $"device-{number}";
        using var form = Form(
            ("platform", 0),
            ("system", 2),
            ("openid", device),
            ("device_id", device),
            ("token", device)
        );
        await RequireOkAsync(player.PostAsync(ServiceConstants.USER_AUTH, form));
        return player;
    }

    /// <summary>Wins and loses by turns, so that the coins last. Gives how long each settlement took.</summary>
    internal static async Task<List<TimeSpan>> PlayAsync(HttpClient player, TimeSpan length)
    {
        var settlements = new List<TimeSpan>();
        for (var watch = Stopwatch.StartNew(); watch.Elapsed < length; )
        {
            using var stake = Form(("mid", ClubIds.First), ("bet", 0));
            await RequireOkAsync(player.PostAsync(ServiceConstants.POST_COINS_MARKET, stake));

            var query = $"?mid={ClubIds.First}&is_win={settlements.Count % 2}&bet=0&gc_num=0";
            using var body = new StringContent(query);
            var sent = watch.Elapsed;
            await RequireOkAsync(player.PutAsync(ServiceConstants.PUT_COINS_MARKET + query, body));
            settlements.Add(watch.Elapsed - sent);
        }
        return settlements;
    }

    private static double MeasureBareCommits(string file)
    {
        using var connection = new SqliteConnection($"Data Source={file};Pooling=false");
        connection.Open();
        using var setUp = new SqliteCommand(Store.Durability + "CREATE TABLE Rows (Value INTEGER);", connection);
        setUp.ExecuteNonQuery();

        using var insert = new SqliteCommand("INSERT INTO Rows VALUES (1)", connection);
        var commits = 0;
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < Length)
            commits += insert.ExecuteNonQuery();
        return commits / watch.Elapsed.TotalSeconds;
    }

    private static MultipartFormDataContent Form(params (string Name, object Value)[] fields)
    {
        var form = new MultipartFormDataContent();
        foreach (var (name, value) in fields)
            form.Add(new StringContent($"{value}"), name);
        return form;
    }

    private static async Task RequireOkAsync(Task<HttpResponseMessage> exchange)
    {
        using var response = await exchange;
        var reply = await response.Content.ReadFromJsonAsync<BaseResponse>(Json.Options);
        if (reply is not { isOk: true })
            throw new InvalidOperationException($"The server refused: {reply}");
    }
}
