namespace Tablorn.Game.Backend.Saving.Records;

/// <summary>The clubs whose next entry a video has paid.</summary>
public sealed record UnlockClubModel
{
    public List<int> clubIds { get; init; } = [];
}
