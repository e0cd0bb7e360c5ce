namespace Tablorn.Game.Services.Analytics.Codes;

/// <summary>An offer of free money that the player accepted.</summary>
public enum FreeRewardClick
{
    TimedCoins = 1,
    LadderVideo = 2,
    CashSlotVideo = 3,
    CoinsVideo = 4,
    CashVideo = 5,
    TaskShown = 6,
    TaskCollect = 7,
}
