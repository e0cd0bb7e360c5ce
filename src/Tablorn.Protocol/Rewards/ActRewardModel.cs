namespace Tablorn.Protocol.Rewards;

/// <summary>The player's totals after a one-off reward.</summary>
public sealed class ActRewardModel : JsonRecord
{
    public long coins { get; set; }
    public int cash { get; set; }
    public int cue_id { get; set; }
    public int avatar_id { get; set; }

    /// <summary>The slot that a spin of the wheel drew, which the game turns its wheel to; 0 for any other reward.</summary>
    public int sid { get; set; }
}

public sealed class ActRewardDataResponse : DataResponse<ActRewardModel>;
