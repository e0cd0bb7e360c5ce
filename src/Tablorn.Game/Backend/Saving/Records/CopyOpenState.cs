namespace Tablorn.Game.Backend.Saving.Records;

/// <summary>The levels whose opening effect has played on the map.</summary>
public sealed record CopyOpenState
{
    public List<LinksItem> links { get; init; } = [];
}
