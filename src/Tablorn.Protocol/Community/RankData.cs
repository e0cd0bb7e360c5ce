namespace Tablorn.Protocol.Community;

/// <summary>One week's leaderboard.</summary>
public sealed class RankData : CarriedRecord
{
    /// <summary>The seconds left in the week.</summary>
    public long countdown { get; set; }
}

public sealed class RankResponse : DataResponse<RankData>;

/// <summary>One row of the leaderboard.</summary>
public sealed class RankModel : BaseModel
{
    public string avatar_url { get; set; } = "";
    public string pl_avatar_url { get; set; } = "";
    public int is_avatar { get; set; }
}
