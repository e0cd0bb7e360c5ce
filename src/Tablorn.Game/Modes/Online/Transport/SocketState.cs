namespace Tablorn.Game.Modes.Online.Transport;

/// <summary>Where a <see cref="SocketClient"/> stands. The spelling of <see cref="Connented"/> is the protocol's own.</summary>
public enum SocketState
{
    Idle = 0,
    Connecting = 1,
    Connented = 2,

    /// <summary>Declared, and never entered.</summary>
    DisConnecting = 3,
    DisConnected = 4,
}

/// <summary>The names of the clients.</summary>
public static class SocketConstant
{
    public const string MainSocketName = "MainClient";
    public const string PVPSocketName = "PVPClient";
}

/// <summary>What a client's event carries: the bytes received or sent, or nothing for the connect events.</summary>
public sealed class SocketEventArgs(byte[]? data = null) : EventArgs
{
    public byte[]? Data => data;
}
