namespace Tablorn.Protocol.Community;

/// <summary>One week's leaderboard.</summary>
public sealed class RankData : CarriedRecord
{
    /// <summary>The seconds left in the week.</summary>
    public long countdown { get; set; }
}

public sealed class RankResponse : DataResponse<RankData>;
