namespace Tablorn.Server.Levels;

/// <summary>A level that a player has cleared, with the most stars earned in it.</summary>
internal sealed class ClearedLevel
{
    public required int AccountId { get; init; }
    public required int LevelId { get; init; }
    public int Stars { get; set; }
}
