namespace Tablorn.Protocol.Shop;

/// <summary>A cue that was lent as a gift.</summary>
public sealed class TryCueResponse : DataResponse<CueModel>;
