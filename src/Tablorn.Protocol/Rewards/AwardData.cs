namespace Tablorn.Protocol.Rewards;

/// <summary>The player's coins after a gift or a charge.</summary>
public sealed class AwardData : JsonRecord
{
    public long coins { get; set; }
}

public sealed class AwardCoinsResponse : DataResponse<AwardData>;
