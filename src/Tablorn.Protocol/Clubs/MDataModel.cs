namespace Tablorn.Protocol.Clubs;

/// <summary>The inner wrapper of the answer to a stake.</summary>
public sealed class MDataModel : JsonRecord
{
    public PvpStartCoinsModel? data { get; set; }
}

public sealed class PvpStartCoinMarketResponse : DataResponse<MDataModel>;
