namespace Tablorn.Game.Services.Analytics.Codes;

/// <summary>Where a rewarded video was asked for.</summary>
public enum VideoPlacement
{
    Home = 1,
    Preload = 5,
    ClubResult = 7,
    NineBallResult = 8,
    Clubs = 9,
    FreeCues = 12,
}
