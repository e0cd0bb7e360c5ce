using System.Diagnostics;
using System.Globalization;
using Tablorn.Server;

namespace Tablorn.Bench;

/// <summary>
/// What the rooms benchmark measures, in a process of its own that starts as the server's does: the room server, or
/// the plain echo that is its yardstick. The games stay in the benchmark's process, as players' games are on
/// machines of their own, so that neither their work nor their garbage is counted as the server's. The host says
/// where it listens on its first line, then answers the benchmark's lines until its input ends.
/// </summary>
internal static class RoomHost
{
    /// <summary>The first argument of a host process; the second names what it hosts.</summary>
    public const string Command = "rooms-host";

    public const string Server = "server";
    public const string Echo = "echo";

    /// <summary>Set, the host also samples what its allocations in the window are of, and writes that to its errors.</summary>
    public const string AllocationsSetting = "TABLORN_BENCH_ALLOCATIONS";

    /// <summary>Asked as the window opens: the host notes its collector's pauses from here.</summary>
    public const string Window = "window";

    /// <summary>Asked as the window closes: the host answers with its figures, a line each, then an empty line.</summary>
    public const string Figures = "figures";

    /// <summary>Runs in the host process.</summary>
    /// <returns>The exit code.</returns>
    public static int Run(string what) =>
        what switch
        {
            Server => ServeAsync().GetAwaiter().GetResult(),
            Echo => EchoAsync().GetAwaiter().GetResult(),
            _ => 2,
        };

    private static async Task<int> ServeAsync()
    {
        var folder = Directory.CreateTempSubdirectory("tablorn-bench-");
        try
        {
            await using (
                var server = await TablornServer.StartAsync(
                    new ServerOptions(folder.FullName) { NewAccountsPerHour = null }
                )
            )
            {
                await server.Ready;
                var rooms = server.Rooms;
                Answer(
                    server.Address,
                    rooms.Listening.Host,
                    rooms.Listening.Port.ToString(CultureInfo.InvariantCulture)
                );
                Serve(() =>
                    [
                        new("refereed", rooms.RefereeTimes.Count),
                        new("referee_ms_p99", rooms.RefereeTimes.Percentile(99)),
                        new("divergences", rooms.Divergences),
                        new("departures", rooms.Departures),
                        new("refused", rooms.Refused),
                    ]
                );
            }
            return 0;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static async Task<int> EchoAsync()
    {
        await using var echo = new EchoAnchor();
        Answer(echo.Port.ToString(CultureInfo.InvariantCulture));
        Serve(() => []);
        return 0;
    }

    /// <summary>Answers the benchmark's lines; the host's own figures close each answer to <see cref="Figures"/>.</summary>
    private static void Serve(Func<Figure[]> figures)
    {
        var (pausedBefore, collectionsBefore, allocatedBefore) = (TimeSpan.Zero, 0, 0L);
        var (cpuBefore, workItemsBefore, window) = (TimeSpan.Zero, 0L, Stopwatch.StartNew());
        using var allocations = Environment.GetEnvironmentVariable(AllocationsSetting) is null
            ? null
            : new AllocationSampler();
        while (Console.ReadLine() is { } line)
        {
            if (line == Window)
            {
                (pausedBefore, collectionsBefore) = (GC.GetTotalPauseDuration(), GC.CollectionCount(0));
                allocatedBefore = GC.GetTotalAllocatedBytes();
                (cpuBefore, workItemsBefore) = (Environment.CpuUsage.TotalTime, ThreadPool.CompletedWorkItemCount);
                window = Stopwatch.StartNew();
                allocations?.Start();
            }
            else if (line == Figures)
            {
                var cores = (Environment.CpuUsage.TotalTime - cpuBefore) / window.Elapsed;
                var workItems = (ThreadPool.CompletedWorkItemCount - workItemsBefore) / window.Elapsed.TotalSeconds;
                foreach (var figure in figures())
                    Console.WriteLine(figure);
                var allocated = GC.GetTotalAllocatedBytes() - allocatedBefore;
                allocations?.Report(Console.Error);
                Console.WriteLine(new Figure("host_allocated_mb", allocated / 1e6));
                Console.WriteLine(new Figure("host_cpu_cores", cores));
                // Each is a hop of some work onto a thread of the pool; the pool's threads are as many as it grew to.
                Console.WriteLine(new Figure("host_work_items_per_second", workItems));
                Console.WriteLine(new Figure("host_pool_threads", ThreadPool.ThreadCount));
                Console.WriteLine(new Figure("host_collections", GC.CollectionCount(0) - collectionsBefore));
                Console.WriteLine(
                    new Figure("host_paused_ms", (GC.GetTotalPauseDuration() - pausedBefore).TotalMilliseconds)
                );
                // After the window: what the host holds, and how long a full collection of it, which the collector
                // runs sooner or later, stops it for.
                var pausedNow = GC.GetTotalPauseDuration();
                GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
                Console.WriteLine(
                    new Figure("host_full_collection_ms", (GC.GetTotalPauseDuration() - pausedNow).TotalMilliseconds)
                );
                Console.WriteLine(new Figure("host_heap_mb", GC.GetGCMemoryInfo().HeapSizeBytes / 1e6));
                Console.WriteLine();
            }
        }
    }

    private static void Answer(params string[] words) => Console.WriteLine(string.Join(' ', words));

    /// <summary>Starts a host of <paramref name="what"/> with the server's runtime settings, and reads where it listens.</summary>
    public static Hosted Start(string what)
    {
        var start = ServerRuntime.StartInfo(Command, what);
        start.RedirectStandardInput = true;
        start.RedirectStandardOutput = true;
        var process = Process.Start(start)!;
        var first =
            process.StandardOutput.ReadLine()
            ?? throw new InvalidOperationException($"The {what} host ended before it listened.");
        return new Hosted(process, first.Split(' '));
    }

    /// <summary>A host process, and where it said it listens; it ends once its input is closed.</summary>
    public sealed class Hosted(Process process, string[] listening) : IDisposable
    {
        public IReadOnlyList<string> Listening => listening;

        public void Tell(string line)
        {
            process.StandardInput.WriteLine(line);
            process.StandardInput.Flush();
        }

        /// <summary>The host's figures, read from its answer to <see cref="Figures"/>.</summary>
        public List<Figure> AskFigures()
        {
            Tell(Figures);
            var figures = new List<Figure>();
            while (process.StandardOutput.ReadLine() is { Length: > 0 } line)
            {
                var space = line.LastIndexOf(' ');
                figures.Add(new(line[..space], double.Parse(line[(space + 1)..], CultureInfo.InvariantCulture)));
            }
            return figures;
        }

        public void Dispose()
        {
            process.StandardInput.Close();
            process.WaitForExit();
            process.Dispose();
        }
    }
}
