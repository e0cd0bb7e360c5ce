namespace Tablorn.Protocol.Community;

/// <summary>One row of the leaderboard.</summary>
public sealed class RankModel : BaseModel
{
    public string avatar_url { get; set; } = "";
    public string pl_avatar_url { get; set; } = "";
    public int is_avatar { get; set; }
}
