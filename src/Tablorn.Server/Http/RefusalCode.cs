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
