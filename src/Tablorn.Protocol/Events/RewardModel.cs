namespace Tablorn.Protocol.Events;

/// <summary>A free reward, and the seconds between two claims of it.</summary>
public sealed class RewardModel : CarriedRecord
{
    public int rw_id { get; set; }
    public int cd_time { get; set; }
}

/// <summary>The seconds until a free reward can be claimed again.</summary>
public sealed class RewardCdModel : JsonRecord
{
    public int rw_id { get; set; }
    public int cd_time { get; set; }
}

/// <summary>The free rewards, and those of them that are cooling down.</summary>
public sealed class RewardResponse : DataResponse<List<RewardModel>>
{
    public List<RewardCdModel> reward_cd { get; set; } = [];
}

/// <summary>A rung of the video rewards: its status is 1 when due, 0 when collected and -1 when locked.</summary>
public sealed class RewardGradientModel : CarriedRecord
{
    public int status { get; set; }
    public string reward { get; set; } = "";
}

public sealed class RewardGradientResponse : DataResponse<List<RewardGradientModel>>;
