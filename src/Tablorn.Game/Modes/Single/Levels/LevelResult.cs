namespace Tablorn.Game.Modes.Single.Levels;

/// <summary>What the player did on a level's result screens, as analytics numbers it.</summary>
public static class LevelResult
{
    public const int VideoAsked = 1;
    public const int VideoWatched = 2;
    public const int GiftBox = 3;
    public const int ReviveVideo = 4;
    public const int Retry = 5;
    public const int Leave = 6;
    public const int Collected = 7;
    public const int ReviveCoins = 8;
}
