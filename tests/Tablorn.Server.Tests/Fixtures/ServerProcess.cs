using System.Diagnostics;

namespace Tablorn.Server.Tests.Fixtures;

/// <summary>The server as it runs on its own, in a process that a test may kill.</summary>
internal static class ServerProcess
{
    /// <summary>Starts it on a free port; its first line of output names the address.</summary>
    /// <param name="database">A PostgreSQL connection string, passed as the environment, not the command line.</param>
    /// <param name="newAccountsPerHour">How many new accounts one address may make in an hour; 0 for no limit.</param>
    public static ProcessStartInfo StartInfo(string folder, string? database = null, int newAccountsPerHour = 0)
    {
        var start = new ProcessStartInfo(
            "dotnet",
            [
                typeof(TablornServer).Assembly.Location,
                "--data",
                folder,
                "--urls",
                "http://127.0.0.1:0",
                "--new-accounts-per-hour",
                $"{newAccountsPerHour}",
            ]
        )
        {
            RedirectStandardOutput = true,
        };
        if (database is not null)
            start.Environment[ServerOptions.DatabaseVariable] = database;
        return start;
    }
}
