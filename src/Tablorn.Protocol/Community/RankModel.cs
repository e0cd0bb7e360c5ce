namespace Tablorn.Protocol.Community;

/// <summary>One row of the leaderboard.</summary>
public sealed class RankModel : BaseModel
{
    /// <summary>The row that marks the end of the list on screen, which no server sends.</summary>
    public const int Spacer = -1;

    public string name { get; set; } = "";
    public string country { get; set; } = "";
    public long coins { get; set; }
    public string pl_avatar_url { get; set; } = "";
    public int lv { get; set; }
    public string avatar_url { get; set; } = "";
    public string pl_name { get; set; } = "";
    public int avatar_id { get; set; }

    /// <summary>1 for a player that the server simulates.</summary>
    public int is_robot { get; set; }

    /// <summary>2 when the row shows the social profile's picture.</summary>
    public int is_avatar { get; set; }

    /// <summary>The place, from 1; 0 when not placed.</summary>
    public int ranking { get; set; }
}
