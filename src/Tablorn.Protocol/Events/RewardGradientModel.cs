namespace Tablorn.Protocol.Events;

/// <summary>A rung of the video rewards: its status is 1 when due, 0 when collected and -1 when locked.</summary>
public sealed class RewardGradientModel : CarriedRecord
{
    public int status { get; set; }
    public string reward { get; set; } = "";

    /// <summary>1 coins, 2 cash, 5 a surprise box.</summary>
    public int reward_type { get; set; }
    public int league { get; set; }
    public int cd_time { get; set; }
    public int rw_id { get; set; }
    public int rid { get; set; }
    public int id { get; set; }
}

public sealed class RewardGradientResponse : DataResponse<List<RewardGradientModel>>;
