namespace Tablorn.Protocol.Rewards;

/// <summary>The player's totals after a one-off reward.</summary>
public sealed class ActRewardModel : JsonRecord
{
    public long coins { get; set; }
    public int cash { get; set; }
    public int cue_id { get; set; }
    public int avatar_id { get; set; }
}

public sealed class ActRewardDataResponse : DataResponse<ActRewardModel>;
