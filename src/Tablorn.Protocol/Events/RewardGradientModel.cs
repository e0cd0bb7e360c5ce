namespace Tablorn.Protocol.Events;

/// <summary>A rung of the video rewards: its status is 1 when due, 0 when collected and -1 when locked.</summary>
public sealed class RewardGradientModel : CarriedRecord
{
    public int status { get; set; }
    public string reward { get; set; } = "";
}

public sealed class RewardGradientResponse : DataResponse<List<RewardGradientModel>>;
