using System.Diagnostics;

namespace Tablorn.Bench;

/// <summary>
/// Runs a measurement of the server in a process of its own that starts as the server's does: with the runtime
/// settings of the server's build (its garbage collector, how it compiles), which a process takes only as it starts.
/// The benchmark's own are the game's.
/// </summary>
internal static class ServerRuntime
{
    /// <summary>Set in the process that runs with the server's settings.</summary>
    public const string Marker = "TABLORN_BENCH_SERVER_RUNTIME";

    private const string Settings = "Tablorn.Server.runtimeconfig.json";

    /// <returns>The exit code of the process that measured.</returns>
    public static int Run(string benchmark)
    {
        using var measuring = Process.Start(StartInfo(benchmark))!;
        measuring.WaitForExit();
        return measuring.ExitCode;
    }

    /// <summary>The start of this benchmark's program with <paramref name="arguments"/>, with the server's settings.</summary>
    public static ProcessStartInfo StartInfo(params string[] arguments)
    {
        var folder = AppContext.BaseDirectory;
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            UseShellExecute = false,
        };
        foreach (
            var argument in new[]
            {
                "exec",
                "--runtimeconfig",
                Path.Combine(folder, Settings),
                "--depsfile",
                Path.Combine(folder, "Tablorn.Bench.deps.json"),
                typeof(ServerRuntime).Assembly.Location,
            }.Concat(arguments)
        )
            start.ArgumentList.Add(argument);
        start.Environment[Marker] = "1";
        return start;
    }
}
