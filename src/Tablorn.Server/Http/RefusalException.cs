namespace Tablorn.Server.Http;

/// <summary>Turns a request down: all that it has changed is rolled back, and the player is told why.</summary>
internal sealed class RefusalException(RefusalCode code, string message) : Exception(message)
{
    public RefusalCode Code { get; } = code;
}
