namespace Tablorn.Server.Http;

/// <summary>The codes of a refusal. The game tells the two shortfalls apart and shows the message of the others.</summary>
internal enum RefusalCode
{
    NotEnoughCash = Protocol.ServiceConstants.CODE_CASH_NOT_ENOUGH,
    NotEnoughCoins = Protocol.ServiceConstants.CODE_COINS_NOT_ENOUGH,
    BadField = 400,
    NotSignedIn = 401,

    /// <summary>The shop's refusal of an item, whose message the game shows.</summary>
#pragma warning disable CA1069 // the game reads this code apart from the refused login
    Refused = Protocol.ServiceConstants.CODE_REFUSED,
#pragma warning restore CA1069
    NotAllowed = 403,
    Unknown = 404,
    AlreadyDone = 409,
    DailyLimit = 429,

    /// <summary>Too many new accounts from one address, a refusal whose message the game shows.</summary>
#pragma warning disable CA1069 // the game reads this code on a login alone
    TooManyAccounts = Protocol.ServiceConstants.CODE_TOO_MANY_ACCOUNTS,
#pragma warning restore CA1069
}
