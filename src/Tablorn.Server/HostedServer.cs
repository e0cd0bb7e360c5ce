namespace Tablorn.Server;

/// <summary>A server inside a game's own process. It starts in the background, so the game need not wait for it.</summary>
public sealed class HostedServer : IDisposable
{
    private readonly Task<TablornServer> _start;

    public HostedServer(ServerOptions options)
    {
        _start = TablornServer.StartAsync(options);
        Address = Task.Run(async () => new Uri((await _start).Address));
    }

    public Task<Uri> Address { get; }

    /// <summary>The server, once it listens.</summary>
    public TablornServer Server => _start.GetAwaiter().GetResult();

    public void Dispose()
    {
        Task.WaitAny(_start);
        if (_start.IsCompletedSuccessfully)
            Task.Run(() => Server.DisposeAsync().AsTask()).GetAwaiter().GetResult();
    }
}
