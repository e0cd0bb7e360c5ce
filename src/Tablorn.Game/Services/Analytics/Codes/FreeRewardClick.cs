namespace Tablorn.Game.Services.Analytics.Codes;

/// <summary>An offer of free money that the player accepted.</summary>
public enum FreeRewardClick
{
    CoinsVideo = 4,
    CashVideo = 5,
}
