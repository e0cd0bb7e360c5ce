namespace Tablorn.Protocol.Events;

/// <summary>One running event, and the player's progress in it.</summary>
public sealed class rechgrgeData : JsonRecord
{
    public int ra_id { get; set; }

    /// <summary>An <see cref="EActivieyType"/>.</summary>
    public int at_cat { get; set; }

    /// <summary>An <see cref="ActiveType"/>.</summary>
    public int at_type { get; set; }
    public string title { get; set; } = "";
    public string subtitle { get; set; } = "";
    public string descr { get; set; } = "";

    /// <summary>In Unix seconds, as is <see cref="end_time"/>.</summary>
    public int start_time { get; set; }
    public int end_time { get; set; }

    /// <summary>The player's progress.</summary>
    public double value { get; set; } = 0.99f;
    public int continuity { get; set; }

    /// <summary>1 when the player may sign in today.</summary>
    public int be_sigin { get; set; }
    public List<AwardDatas> reward_data { get; set; } = [];
    public int gradient { get; set; }
    public int cycle { get; set; }
}
