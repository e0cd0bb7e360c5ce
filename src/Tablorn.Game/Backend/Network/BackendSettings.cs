namespace Tablorn.Game.Backend.Network;

/// <summary>How to reach the back-end. The host puts one into the world; a world without one is offline.</summary>
/// <param name="Address">The server's base address. It is pending while a server of the game's own is starting.</param>
public sealed record BackendSettings(Task<Uri> Address)
{
    public static BackendSettings Current => World.Current.Require<BackendSettings>();

    /// <summary>The server that is used while the debug flag is on; the ordinary one when null.</summary>
    public Uri? TestAddress { get; init; }

    /// <summary>Carries the requests in place of the network. Whoever made it disposes of it.</summary>
    public HttpMessageHandler? Handler { get; init; }

    /// <summary>How long one call may take.</summary>
    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(NetworkUtils.TIMEOUT);

    /// <summary>The access value of the developer calls.</summary>
    public string GameMasterKey { get; init; } = "";

    /// <summary>Whether the server runs on this machine. One whose address is not known from the start is our own.</summary>
    public bool IsLocal => !Address.IsCompletedSuccessfully || Address.Result.IsLoopback;
}
