using Microsoft.Data.Sqlite;
using SQLitePCL;
using Tablorn.Server.Storage;

namespace Tablorn.Server;

/// <summary>A server inside a game's own process. It starts in the background, so the game need not wait for it.</summary>
public sealed class HostedServer : IDisposable
{
    private readonly Task<TablornServer> _start;

    public HostedServer(ServerOptions options)
    {
        _start = TablornServer.StartAsync(options);
        Address = OpenAsync(options.DataFolder);
    }

    /// <summary>Completes when the server is ready for requests, or fails with a <see cref="ServerStartException"/>.</summary>
    public Task<Uri> Address { get; }

    /// <summary>The server, once it listens.</summary>
    public TablornServer Server => _start.GetAwaiter().GetResult();

    public void Dispose()
    {
        Task.WaitAny(_start);
        if (_start.IsCompletedSuccessfully)
            Task.Run(() => Server.DisposeAsync().AsTask()).GetAwaiter().GetResult();
    }

    private async Task<Uri> OpenAsync(string folder)
    {
        try
        {
            var server = await _start.ConfigureAwait(false);
            await server.Ready.ConfigureAwait(false);
            return new Uri(server.Address);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or SqliteException)
        {
            throw new ServerStartException(Explain(error, Path.Combine(folder, Store.FileName)), error);
        }
    }

    private static string Explain(Exception error, string database) =>
        (error as SqliteException)?.SqliteErrorCode switch
        {
            raw.SQLITE_BUSY => $"The saved game \"{database}\" is in use by another program.",
            raw.SQLITE_READONLY =>
                $"The saved game \"{database}\" cannot be written. Let the game write to its folder.",
            raw.SQLITE_CORRUPT or raw.SQLITE_NOTADB =>
                $"The saved game \"{database}\" is damaged. Put a copy back, or move it away to start afresh.",
            _ => $"The game's own server cannot start: {error.Message}",
        };
}
