using System.Diagnostics;
using System.Globalization;
using System.Net.Http.Json;
using System.Runtime;
using System.Text;
using Tablorn.Protocol;
using Tablorn.Protocol.Rooms;
using Tablorn.Server.Rooms;

namespace Tablorn.Bench;

/// <summary>
/// A thousand rooms of scripted pairs on loopback, all playing at once as real pairs do: two seconds of aiming that
/// streams the angle and the pull, a three-second shot that streams a batch every 10 ms, the verdict, the replay
/// report and the turn change, with heartbeats every 3 s. Each game plays its strokes on a table of its own and
/// sends what an honest game sends, and the room plays and judges every stroke again. Every relayed frame carries a
/// number, so that a frame missing, doubled, reordered or changed is seen. A plain echo on as many connections at the
/// same rate is the anchor; then three thousand rooms play on a server of their own. The server and the echo each run
/// in a process of their own with the server's settings (<see cref="RoomHost"/>), and the games in the benchmark's,
/// so that what a frame takes is the server's and not that of the games' work or collector.
/// </summary>
internal sealed class RoomsBenchmark : IBenchmark
{
    private const int Rooms = 1000;
    private const int ManyRooms = 3000;

    /// <summary>
    /// The rooms for each thread on which the games play their strokes. A stroke takes about a millisecond to play, and
    /// 500 rooms strike about 100 times a second; with fewer threads, a loaded machine leaves rooms waiting for their
    /// own game's shot, and silent.
    /// </summary>
    private const int RoomsPerShotThread = 500;

    /// <summary>The logins and lookups in flight at once, on as many connections, as a crowd of games reaches a server.</summary>
    private const int ConnectionsToHttp = 32;
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(8);
    private static readonly TimeSpan Length = TimeSpan.FromSeconds(20);

    /// <summary>The wait after the collection that opens the games' window without garbage, for its frames to pass.</summary>
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(1);

    /// <summary>What the games may allocate in the window before their collector runs: about 50 MB at 3,000 rooms, under load.</summary>
    private const long GarbageInWindow = 240L << 20;

    public string Name => "rooms";

    public IEnumerable<Figure> Run()
    {
        var figures = new List<Figure>(Measure(Rooms, suffix: ""));
        figures.AddRange(MeasureEchoAsync(Rooms).GetAwaiter().GetResult());
        figures.AddRange(Measure(ManyRooms, suffix: $"_{ManyRooms}"));
        return figures;
    }

    private static Figure[] Measure(int rooms, string suffix)
    {
        var figures = MeasureAsync(rooms).GetAwaiter().GetResult();
        return [.. figures.Select(figure => figure with { Name = figure.Name + suffix })];
    }

    private static async Task<List<Figure>> MeasureAsync(int rooms)
    {
        using var server = RoomHost.Start(RoomHost.Server);
        var listening = new RoomEndpoint(
            server.Listening[1],
            int.Parse(server.Listening[2], CultureInfo.InvariantCulture)
        );
        var handler = new SocketsHttpHandler
        {
            UseProxy = false,
            UseCookies = false,
            MaxConnectionsPerServer = ConnectionsToHttp,
        };
        using var http = new HttpClient(handler) { BaseAddress = new Uri(server.Listening[0]) };

        var cookies = await Task.WhenAll(Enumerable.Range(0, 2 * rooms).Select(n => LogInAsync(http, n)));
        var players = new List<BenchPlayer>();
        using var readers = new BenchReaders(2 * rooms);
        using var shots = new ShotPlayers(Math.Max(2, rooms / RoomsPerShotThread));
        var pairs = new List<BenchPair>();
        Window window;
        var seating = Stopwatch.StartNew();
        using (var drivers = new RoomDrivers(rooms))
        {
            for (var n = 0; n < 2 * rooms; n++)
            {
                // One after another, so that each pair of seekers shares a room. Each joins at once, and a pair plays
                // from the moment both are seated, as real games load and get ready while others are still being
                // seated: a room whose members are not ready in time is let go.
                var seat = await LookupAsync(http, cookies[n], $"s{n}");
                var player = new BenchPlayer($"s{n}", seat.RoomID);
                player.Connect(listening);
                readers.Start(player);
                player.Join();
                players.Add(player);
                if (n % 2 == 1)
                {
                    var pair = new BenchPair(players[n - 1], player, n / 2, shots);
                    pairs.Add(pair);
                    drivers.Add(pair.Number, pair.Step);
                }
            }
            seating.Stop();
            window = await PlayAsync(players, () => server.Tell(RoomHost.Window));
        }

        var relay = players.SelectMany(player => player.RelayMs).Select(ms => (double)ms).ToList();
        var echo = players.SelectMany(player => player.EchoMs).Select(ms => (double)ms).ToList();
        var playing = pairs.Count(pair => pair.PlayedThroughout);
        foreach (var pair in pairs.Where(pair => !pair.PlayedThroughout))
            Console.Error.WriteLine(
                $"Room {pair.Number} of {rooms} did not play throughout the window: {pair.Standing}."
            );
        var figures = new List<Figure>
        {
            new Figure("rooms", playing),
            new Figure("relays_per_second", window.PerSecond),
            new Figure("relay_ms_p50", relay.Count > 0 ? relay.Percentile(50) : double.NaN),
            new Figure("relay_ms_p99", relay.Count > 0 ? relay.Percentile(99) : double.NaN),
            new Figure("echo_ms_p99", echo.Count > 0 ? echo.Percentile(99) : double.NaN),
            new Figure("lost", players.Sum(player => player.Lost)),
            new Figure("dropped", players.Count(player => player.WasClosed)),
            new Figure("games_paused_ms", window.Paused.TotalMilliseconds),
            new Figure("games_allocated_mb", window.Allocated / 1e6),
            new Figure("games_cpu_cores", window.Cores),
            new Figure("seating_s", seating.Elapsed.TotalSeconds),
        };
        figures.AddRange(server.AskFigures());
        return figures;
    }

    /// <summary>The players of as many rooms on a plain echo, with the frames and at the rate of the rooms.</summary>
    private static async Task<Figure[]> MeasureEchoAsync(int rooms)
    {
        using var echo = RoomHost.Start(RoomHost.Echo);
        var port = int.Parse(echo.Listening[0], CultureInfo.InvariantCulture);
        var players = Enumerable.Range(0, 2 * rooms).Select(n => new BenchPlayer($"s{n}", $"echo{n / 2}")).ToList();
        using var readers = new BenchReaders(players.Count);
        foreach (var player in players)
        {
            player.Partner = player;
            player.Connect(new("127.0.0.1", port));
            readers.Start(player);
        }
        Window window;
        using (var drivers = new RoomDrivers(rooms))
        {
            for (var r = 0; r < rooms; r++)
                drivers.Add(r, new EchoPair(players[2 * r], players[2 * r + 1], r).Step);
            window = await PlayAsync(players, () => echo.Tell(RoomHost.Window));
        }
        var echoed = players.SelectMany(player => player.RelayMs).Select(ms => (double)ms).ToList();
        var hostFigures = echo.AskFigures();
        return
        [
            new("anchor_echo_ms_p99", echoed.Count > 0 ? echoed.Percentile(99) : double.NaN),
            new("anchor_echo_ms_p50", echoed.Count > 0 ? echoed.Percentile(50) : double.NaN),
            new("anchor_echoes_per_second", window.PerSecond),
            new("anchor_games_cpu_cores", window.Cores),
            .. hostFigures.Select(figure => figure with { Name = "anchor_" + figure.Name }),
        ];
    }

    /// <summary>Warms up while the drivers play the rooms, and measures for the length of the benchmark.</summary>
    private static async Task<Window> PlayAsync(List<BenchPlayer> players, Action windowOpens)
    {
        await Task.Delay(WarmUp);
        // The games' garbage waits for the end of the window: their collector, which real games run on machines of
        // their own, would otherwise stop every game's reader here at once, and its pauses read as the server's.
        var holdsGarbage = HoldGarbage();
        await Task.Delay(Settle);
        windowOpens();
        var before = players.Sum(player => Interlocked.Read(ref player.Relayed));
        var (pausedBefore, allocatedBefore) = (GC.GetTotalPauseDuration(), GC.GetTotalAllocatedBytes());
        var cpuBefore = Environment.CpuUsage.TotalTime;
        BenchPlayer.Measuring = true;
        var watch = Stopwatch.StartNew();
        await Task.Delay(Length);
        BenchPlayer.Measuring = false;
        var cpu = Environment.CpuUsage.TotalTime - cpuBefore;
        var paused = GC.GetTotalPauseDuration() - pausedBefore;
        var allocated = GC.GetTotalAllocatedBytes() - allocatedBefore;
        if (holdsGarbage && GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
            GC.EndNoGCRegion();
        var relayed = players.Sum(player => Interlocked.Read(ref player.Relayed)) - before;
        return new Window(relayed, watch.Elapsed, paused, allocated, cpu);
    }

    /// <summary>
    /// What the games saw in the window: the frames relayed to them, its length, how long their collector paused them,
    /// what they allocated, and the processor time that they took.
    /// </summary>
    private readonly record struct Window(long Relayed, TimeSpan Elapsed, TimeSpan Paused, long Allocated, TimeSpan Cpu)
    {
        public double PerSecond => Relayed / Elapsed.TotalSeconds;

        /// <summary>The cores that the games kept busy, on average.</summary>
        public double Cores => Cpu / Elapsed;
    }

    /// <returns>Whether the collector holds off while the games make the garbage that the window is allowed.</returns>
    private static bool HoldGarbage()
    {
        try
        {
            return GC.TryStartNoGCRegion(GarbageInWindow);
        }
        catch (ArgumentOutOfRangeException)
        {
            return false;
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
