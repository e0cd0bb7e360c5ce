/*
 * Runs the one benchmark named on the command line and prints its figures, or serves as the room
 * host when given that command and what to host.
 */
using Tablorn.Bench;

IBenchmark[] benchmarks =
[
    new FrameBenchmark(),
    new LevelsBenchmark(),
    new OpponentBenchmark(),
    new PhysicsBenchmark(),
    new RoomsBenchmark(),
    new ScreensBenchmark(),
    new ServerBenchmark(),
    new SoakBenchmark(),
];

if (args is [RoomHost.Command, var hosted])
    return RoomHost.Run(hosted);

if (args is not [var name] || Array.Find(benchmarks, benchmark => benchmark.Name == name) is not { } chosen)
{
    Console.Error.WriteLine($"Usage: Tablorn.Bench {string.Join('|', benchmarks.Select(benchmark => benchmark.Name))}");
    return 2;
}

// Without the marker in the environment, the run is handed to ServerRuntime, whose result becomes
// the exit code.
if (chosen.MeasuresServer && Environment.GetEnvironmentVariable(ServerRuntime.Marker) is null)
    return ServerRuntime.Run(name);

foreach (var figure in chosen.Run())
    Console.WriteLine(figure);
return 0;
