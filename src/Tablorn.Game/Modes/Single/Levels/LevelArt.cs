namespace Tablorn.Game.Modes.Single.Levels;

/// <summary>The pictures of the level map.</summary>
public static class LevelArt
{
    public const string Sky = "Levels/sky";
    public const string NodeOpen = "Levels/node-open";
    public const string NodeNext = "Levels/node-next";
    public const string NodeLocked = "Levels/node-locked";
    public const string Chest = "Levels/chest";
    public const string ChestWon = "Levels/chest-won";

    /// <summary>The road of one of the four page layouts, 0 to 3.</summary>
    public static string Road(int layout) => $"Levels/road-{layout + 1}";
}
