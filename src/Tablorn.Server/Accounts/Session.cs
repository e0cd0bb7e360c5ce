namespace Tablorn.Server.Accounts;

/// <summary>A login that lasts until its cookie expires or the player logs out.</summary>
internal sealed class Session
{
    public required string CookieHash { get; init; }
    public required int AccountId { get; init; }
    public required long ExpiresAt { get; init; }
}
