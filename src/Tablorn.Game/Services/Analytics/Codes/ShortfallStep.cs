namespace Tablorn.Game.Services.Analytics.Codes;

/// <summary>What a player who could not pay was offered, or did.</summary>
public enum ShortfallStep
{
    CoinsOffered = 1,
    CoinsBought = 2,
    CashOffered = 3,
}
