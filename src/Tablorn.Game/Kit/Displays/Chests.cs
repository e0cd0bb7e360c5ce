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

    /// <summary>The chest of a rank from 1 to 7, closed or with its lid open; null for any other rank.</summary>
    public static string? Of(int rank, bool isOpen = false) =>
        rank >= 1 && rank <= Names.Length ? $"Chests/chest-{(isOpen ? "open-" : "")}{Names[rank - 1]}" : null;
}
