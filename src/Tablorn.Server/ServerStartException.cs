namespace Tablorn.Server;

/// <summary>A game's own server cannot start, for a reason that the player can mend. The message is the line to show.</summary>
public sealed class ServerStartException(string message, Exception cause) : Exception(message, cause);
