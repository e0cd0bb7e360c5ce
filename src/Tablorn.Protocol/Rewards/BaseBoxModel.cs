namespace Tablorn.Protocol.Rewards;

/// <summary>A reward box.</summary>
public sealed class BaseBoxModel : JsonRecord
{
    public string name { get; set; } = "";
    public int cost_type { get; set; }
    public int cost { get; set; }
    public int desc { get; set; }
    public int drop_odds { get; set; }

    /// <summary>The grade, from 1 to 7, which picks the art.</summary>
    public int rank { get; set; }
    public int higher_limit { get; set; }
    public int lower_limit { get; set; }
    public int order_num { get; set; }

    /// <summary>1 Honour, 2 Master.</summary>
    public int type { get; set; }

    /// <summary>The seconds that unlocking takes.</summary>
    public int open_time { get; set; }
    public int id { get; set; }
    public string fixed_reward { get; set; } = "";
    public List<BaseRewardModel> reward_list { get; set; } = [];
}
