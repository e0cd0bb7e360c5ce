/*
 * Runs the server from the command line until SIGINT or SIGTERM asks it to stop. The exit code is
 * 2 for unusable options, 1 for a listed failure and 0 after a requested stop.
 */
using System.Data.Common;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using Tablorn.Server;

if (ServerOptions.FromCommandLine(args) is not { } options)
{
    Console.Error.WriteLine(
        "Usage: Tablorn.Server --data DIR [--urls URL[;URL...]] [--rooms HOST:PORT] [--rooms-public HOST:PORT] [--robot-after SECONDS] [--online-share R] [--sandbox-store] [--developer-secret TEXT] [--database CONNECTION]"
    );
    Console.Error.WriteLine(
        "  --sandbox-store  a test store: the packs that players buy are credited, and no money is taken"
    );
    Console.Error.WriteLine(
        $"  --database       a PostgreSQL connection string (or {ServerOptions.DatabaseVariable}); by default SQLite in DIR"
    );
    return 2;
}

// Continuations run asynchronously so that the shutdown does not run inside the signal handler
// that completes this.
var stopRequested = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
// Registered before the start, so a signal that arrives during it is remembered and ends the wait
// at once.
using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);

try
{
    await using var server = await TablornServer.StartAsync(options);
    await server.Ready;
    Console.WriteLine($"Listening on {server.Address}");
    Console.WriteLine($"Rooms listen on {server.Rooms.Listening}");
    await stopRequested.Task;
    return 0;
}
catch (Exception error)
    when (error is IOException or UnauthorizedAccessException or FormatException or DbException or SocketException)
{
    Console.Error.WriteLine($"The server cannot start: {error.Message}");
    return 1;
}

void Stop(PosixSignalContext signal)
{
    // Cancels the default ending of the process, which would cut off the server's disposal.
    signal.Cancel = true;
    stopRequested.TrySetResult();
}
