namespace Tablorn.Server.Http;

/// <summary>The codes of a refusal. The game tells the two shortfalls apart and shows the message of the others.</summary>
internal enum RefusalCode
{
    NotEnoughCash = Protocol.ServiceConstants.CODE_CASH_NOT_ENOUGH,
    NotEnoughCoins = Protocol.ServiceConstants.CODE_COINS_NOT_ENOUGH,
    BadField = 400,
    NotSignedIn = 401,
    NotAllowed = 403,
    Unknown = 404,
    AlreadyDone = 409,
    DailyLimit = 429,
}

/// <summary>Turns a request down: all that it has changed is rolled back, and the player is told why.</summary>
internal sealed class RefusalException(RefusalCode code, string message) : Exception(message)
{
    public RefusalCode Code { get; } = code;
}
