namespace Tablorn.Game.Services.Analytics.Codes;

/// <summary>Why a balance changed. These are no enum, since a stake or a prize is reported under its club's id.</summary>
public static class AssetCause
{
    public const int LevelWin = 1;
    public const int LevelWinDoubled = 2;
    public const int Undo = 3;
    public const int Revive = 4;
    public const int Rename = 5;
    public const int Exchange = 8;
    public const int Practice = 9;
    public const int Video = 16;
    public const int LevelVideoCoins = 17;
    public const int VideoCoins = 26;
    public const int ProfileLogin = 23;
    public const int FollowUs = 24;
    public const int Leaderboard = 25;
    public const int Mail = 29;
    public const int FirstWin = 30;
}
