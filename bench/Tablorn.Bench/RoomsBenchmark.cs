using System.Diagnostics;
using System.Net.Http.Json;
using System.Text;
using Tablorn.Protocol;
using Tablorn.Protocol.Rooms;
using Tablorn.Server;

namespace Tablorn.Bench;

/// <summary>
/// A thousand rooms of scripted pairs on loopback, all playing at once as real pairs do: two seconds of aiming that
/// streams the angle and the pull, a three-second shot that streams a batch every 10 ms, the verdict, the replay
/// report and the turn change, with heartbeats every 3 s. Every relayed frame carries a number, so that a frame
/// missing, doubled, reordered or changed is seen.
/// </summary>
internal sealed class RoomsBenchmark : IBenchmark
{
    private const int Rooms = 1000;
    private const int Drivers = 4;
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(8);
    private static readonly TimeSpan Length = TimeSpan.FromSeconds(20);

    public string Name => "rooms";

    public IEnumerable<Figure> Run()
    {
        var folder = Directory.CreateTempSubdirectory("tablorn-bench-");
        try
        {
            return MeasureAsync(folder.FullName).GetAwaiter().GetResult();
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static async Task<Figure[]> MeasureAsync(string folder)
    {
        ThreadPool.SetMinThreads(64, 64);
        await using var server = await TablornServer.StartAsync(new ServerOptions(folder));
        await server.Ready;
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false, UseCookies = false })
        {
            BaseAddress = new Uri(server.Address),
        };

        var cookies = await Task.WhenAll(Enumerable.Range(0, 2 * Rooms).Select(n => LogInAsync(http, n)));
        var players = new List<BenchPlayer>();
        for (var n = 0; n < 2 * Rooms; n++)
        {
            // One after another, so that each pair of seekers shares a room.
            var seat = await LookupAsync(http, cookies[n], $"s{n}");
            players.Add(new BenchPlayer($"s{n}", seat.RoomID));
        }
        foreach (var player in players)
            player.Connect(server.Rooms.Listening);
        using var readers = new BenchReaders(players);
        var pairs = Enumerable
            .Range(0, Rooms)
            .Select(r => new BenchPair(players[2 * r], players[2 * r + 1], r))
            .ToList();
        foreach (var player in players)
            player.Join();

        var drivers = Enumerable
            .Range(0, Drivers)
            .Select(d => new Thread(() => Drive(pairs.Where(pair => pair.Number % Drivers == d).ToList()))
            {
                IsBackground = true,
                Name = $"bench-driver-{d}",
            })
            .ToList();
        drivers.ForEach(driver => driver.Start());

        await Task.Delay(WarmUp);
        var before = pairs.Sum(pair => pair.Relayed);
        BenchPlayer.Measuring = true;
        var watch = Stopwatch.StartNew();
        await Task.Delay(Length);
        BenchPlayer.Measuring = false;
        var relayed = pairs.Sum(pair => pair.Relayed) - before;
        var elapsed = watch.Elapsed;
        _stop = true;
        drivers.ForEach(driver => driver.Join());

        var relay = players.SelectMany(player => player.RelayMs).Select(ms => (double)ms).ToList();
        var echo = players.SelectMany(player => player.EchoMs).Select(ms => (double)ms).ToList();
        var playing = pairs.Count(pair => pair.PlayedThroughout);
        var figures = new[]
        {
            new Figure("rooms", playing),
            new Figure("relays_per_second", relayed / elapsed.TotalSeconds),
            new Figure("relay_ms_p99", relay.Count > 0 ? relay.Percentile(99) : double.NaN),
            new Figure("echo_ms_p99", echo.Count > 0 ? echo.Percentile(99) : double.NaN),
            new Figure("lost", players.Sum(player => player.Lost)),
            new Figure("dropped", players.Count(player => player.WasClosed)),
        };
        readers.Dispose();
        foreach (var player in players)
            player.Dispose();
        return figures;
    }

    private static volatile bool _stop;

    /// <summary>One thread plays its rooms, a step every 10 ms; frames come back on the readers.</summary>
    private static void Drive(List<BenchPair> pairs)
    {
        var clock = Stopwatch.StartNew();
        var next = TimeSpan.Zero;
        while (!_stop)
        {
            next += TimeSpan.FromMilliseconds(10);
            foreach (var pair in pairs)
                pair.Step(clock.Elapsed);
            var wait = next - clock.Elapsed;
            if (wait > TimeSpan.Zero)
                Thread.Sleep(wait);
        }
    }

    private static async Task<string> LogInAsync(HttpClient http, int number)
    {
        var device = $"bench-room-{number}";
        using var form = new MultipartFormDataContent
        {
            { new StringContent("0"), "platform" },
            { new StringContent("2"), "system" },
            { new StringContent(device), "openid" },
            { new StringContent(device), "device_id" },
            { new StringContent(device), "token" },
        };
        using var response = await http.PostAsync(ServiceConstants.USER_AUTH, form);
        response.EnsureSuccessStatusCode();
        return response.Headers.GetValues("Set-Cookie").Single().Split(';')[0];
    }

    private static async Task<RoomInfoRs> LookupAsync(HttpClient http, string cookie, string socketId)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, ServiceConstants.ROOM_LOOKUP)
        {
            Content = new StringContent(
                $$$"""{"user":{"id":"{{{socketId}}}"},"gameOption":{"gameType":1}}""",
                Encoding.UTF8
            ),
        };
        request.Headers.Add("Cookie", cookie);
        using var response = await http.SendAsync(request);
        var seat = await response.Content.ReadFromJsonAsync<RoomInfoRs>(Json.Options);
        return seat is { Port: > 0 } ? seat : throw new InvalidOperationException($"No seat: {seat}");
    }
}
