using System.Runtime.InteropServices;
using Tablorn.Server;

if (ServerOptions.FromCommandLine(args) is not { } options)
{
    Console.Error.WriteLine("Usage: Tablorn.Server --data DIR [--urls URL[;URL...]]");
    return 2;
}

var stopRequested = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);

await using var server = await TablornServer.StartAsync(options);
await server.Ready;
Console.WriteLine($"Listening on {server.Address}");
await stopRequested.Task;
return 0;

void Stop(PosixSignalContext signal)
{
    signal.Cancel = true;
    stopRequested.TrySetResult();
}
