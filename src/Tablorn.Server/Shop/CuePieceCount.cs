namespace Tablorn.Server.Shop;

/// <summary>The pieces of one Honour or Master cue that a player holds and has not yet spent.</summary>
internal sealed class CuePieceCount
{
    public required int AccountId { get; init; }
    public required int CueId { get; init; }
    public int Count { get; set; }
}
