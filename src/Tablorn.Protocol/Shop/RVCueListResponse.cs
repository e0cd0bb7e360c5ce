namespace Tablorn.Protocol.Shop;

/// <summary>The cues that videos can earn. The game caches the reply whole.</summary>
public sealed class RVCueListResponse : CarriedResponse;
