namespace Tablorn.Game.Table;

/// <summary>The resource paths of the table's pictures.</summary>
public static class TableArt
{
    public const string Frame = "Table/frame";
    public const string Cloth = "Table/cloth";

    /// <summary>The cloth of a level table, which it names as "pve" and its number.</summary>
    public static string LevelCloth(string table) => $"{Cloth}-{table}";

    public const string BreakArea = "Table/break-area";
    public const string Tray = "Table/tray";
    public const string BallShading = "Table/ball-shading";
    public const string BallShadow = "Table/ball-shadow";
    public const string BallLight = "Table/ball-light";
    public const string OpenHand = "Table/hand";
    public const string Heart = "Table/heart";
    public const string TimeHeart = "Table/heart-time";
    public const string ClosedHand = "Table/hand-closed";
    public const string MovableRing = "Table/ring-movable";
    public const string HeldRing = "Table/ring-held";
    public const string OpponentRing = "Table/ring-opponent";
    public const string WrongRing = "Table/ring-wrong";

    /// <summary>The lucky shot's rings, from the centre out, and the flash of a won ring.</summary>
    public static IReadOnlyList<string> LuckyRings { get; } =
    ["Table/lucky-ring-yellow", "Table/lucky-ring-red", "Table/lucky-ring-blue", "Table/lucky-ring-white"];

    public const string LuckyRingHit = "Table/lucky-ring-hit";

    /// <summary>A lucky-shot cloth, by the name that the kind of shot gives it.</summary>
    public static string LuckyShotCloth(string name) => $"Source/Config/Tables/{name}";

    /// <summary>The skin of a ball that rolls.</summary>
    public static string BallSkin(int number) => $"Source/Texture/Balls/{number}";

    /// <summary>A lit ball with its number upright, for a screen.</summary>
    public static string BallIcon(int number) => $"Table/Balls/{number}";
}
