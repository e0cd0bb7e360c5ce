using Tablorn.Protocol.Rewards;

namespace Tablorn.Protocol.Events;

/// <summary>The limited-time events that are running, in the server's order.</summary>
public sealed class RechargeData : BaseResponse
{
    public List<rechgrgeData> data { get; set; } = [];
}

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

/// <summary>One tier of an event's rewards.</summary>
public sealed class AwardDatas : JsonRecord
{
    /// <summary>An <see cref="AwardItemState"/>.</summary>
    public int status { get; set; }
    public double target_value { get; set; }

    /// <summary>-1 for a tier that cannot be claimed.</summary>
    public int rw_id { get; set; }
    public int reward_id { get; set; }
    public int reward_type { get; set; }
    public List<getAllData> reward { get; set; } = [];
}

/// <summary>The kinds of event.</summary>
public enum EActivieyType
{
    Recharge = 1,
    Coinconsume = 2,
    Cashconsume = 3,
    Matching = 4,

    /// <summary>Points for single-player levels.</summary>
    InsaneMatching = 5,
    ChristmasNight = 6,
    Christmas = 7,
}

/// <summary>What an event's progress is counted in.</summary>
public enum ActiveType
{
    day,
    gold,
    number,
    coinconsume,
    cashconsume,
    matching,
    pveintegral,
    Christmas,
}

public enum AwardItemState
{
    /// <summary>A view's mark for a tier that it has not drawn yet.</summary>
    not = -1111,

    /// <summary>The target is not met.</summary>
    waitGet = -1,

    /// <summary>Claimed.</summary>
    notGet = 0,

    /// <summary>Ready to be claimed.</summary>
    Get = 1,
}
