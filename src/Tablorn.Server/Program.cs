using System.Data.Common;
using System.Runtime.InteropServices;
using Tablorn.Server;

if (ServerOptions.FromCommandLine(args) is not { } options)
{
    Console.Error.WriteLine(ServerOptions.Usage);
    Console.Error.WriteLine(
        "  --sandbox-store  credits the packs that players buy, for nothing: a test store that takes no money"
    );
    return 2;
}

var stopRequested = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);

try
{
    await using var server = await TablornServer.StartAsync(options);
    await server.Ready;
    Console.WriteLine($"Listening on {server.Address}");
    await stopRequested.Task;
    return 0;
}
catch (Exception error) when (error is IOException or UnauthorizedAccessException or FormatException or DbException)
{
    Console.Error.WriteLine($"The server cannot start: {error.Message}");
    return 1;
}

void Stop(PosixSignalContext signal)
{
    signal.Cancel = true;
    stopRequested.TrySetResult();
}
