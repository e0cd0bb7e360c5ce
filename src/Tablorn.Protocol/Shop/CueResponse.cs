namespace Tablorn.Protocol.Shop;

/// <summary>The shop's cues of one category.</summary>
public sealed class CueResponse : DataResponse<List<CueModel>>;
