namespace Tablorn.Server.Wallet;

/// <summary>An amount of one currency.</summary>
internal sealed record Money(Currency Currency, int Amount);
