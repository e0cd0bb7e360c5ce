namespace Tablorn.Protocol.Community;

/// <summary>One week's leaderboard.</summary>
public sealed class RankData : JsonRecord
{
    /// <summary>Whether last week's prize waits to be claimed.</summary>
    public bool is_can_draw { get; set; }

    /// <summary>The seconds left in the week.</summary>
    public long countdown { get; set; }
    public bool is_new_round { get; set; }
    public int ranking_top_num { get; set; }
    public List<RankRewardInfo> reward_list { get; set; } = [];
    public List<RankModel> ranking_list { get; set; } = [];
    public RankModel? self_ranking { get; set; }
}

/// <summary>The prize of one place.</summary>
public sealed class RankRewardInfo : JsonRecord
{
    public int ranking { get; set; }

    /// <summary>1 coins, else cash.</summary>
    public int type { get; set; }
    public int value { get; set; }
}

public sealed class RankResponse : DataResponse<RankData>;
