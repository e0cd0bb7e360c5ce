namespace Tablorn.Drive;

/// <summary>How the way to the server can be broken while the device still believes that it is online.</summary>
public enum Outage
{
    None,
    RequestsLost,

    /// <summary>The server carries a request out, and the game never hears of it.</summary>
    RepliesLost,
}
