namespace Tablorn.Game.Services.Analytics.Codes;

/// <summary>Where a rewarded video was asked for.</summary>
public enum VideoPlacement
{
    Home = 1,
    FreeCoins = 4,
    Preload = 5,
    FreeCash = 6,
    ClubResult = 7,
    NineBallResult = 8,
    Clubs = 9,
    FreeCues = 12,

    // The level's offers are counted under the numbers of the screens that shared them first.
    LevelWin = Home,
    LevelRevive = 2,
    LevelUndo = Preload,
    LevelPass = 10,
    LevelWinWithoutCoins = 13,
}
