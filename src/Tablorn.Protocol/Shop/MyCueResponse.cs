namespace Tablorn.Protocol.Shop;

/// <summary>The cues that the player owns.</summary>
public sealed class MyCueResponse : DataResponse<List<CueModel>>;
