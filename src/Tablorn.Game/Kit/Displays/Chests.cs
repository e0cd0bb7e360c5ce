namespace Tablorn.Game.Kit.Displays;

/// <summary>The chests by rank: copper, silver and gold are honour chests, the rest master chests.</summary>
public static class Chests
{
    private static readonly string[] Names =
    [
        "copper",
        "silver",
        "gold",
        "platinum",
        "diamond",
        "masterpiece",
        "lucky",
    ];

    /// <summary>The last rank of the honour chests; the ranks after it are master chests.</summary>
    public const int LastHonour = 3;

    /// <summary>A part of the chest of a rank from 1 to 7: its "body", "lid", "lock" or "light"; null for another rank.</summary>
    public static string? PartOf(int rank, string part) =>
        rank >= 1 && rank <= Names.Length ? $"Chests/chest-{part}-{Names[rank - 1]}" : null;

    /// <summary>The chest of a rank from 1 to 7, closed or with its lid open; null for any other rank.</summary>
    public static string? Of(int rank, bool isOpen = false) =>
        rank >= 1 && rank <= Names.Length ? $"Chests/chest-{(isOpen ? "open-" : "")}{Names[rank - 1]}" : null;
}
