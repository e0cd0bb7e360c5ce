namespace Tablorn.Protocol.Events;

/// <summary>The days of the check-in calendar. The game caches the reply whole.</summary>
public sealed class CheckInResponse : DataResponse<CheckInData>;

public sealed class CheckInData : CarriedRecord
{
    public CheckInInfo sigin_info { get; set; } = new();

    /// <summary>The seven days of the current stage, in order.</summary>
    public List<CheckInModel> sigin_config { get; set; } = [];
}

/// <summary>Where the player's streak stands.</summary>
public sealed class CheckInInfo : JsonRecord
{
    public int stage_num { get; set; }
    public int days { get; set; }

    /// <summary>Days since the last check-in: 0 today (or never), 1 yesterday, more when a day was missed.</summary>
    public int interval_days { get; set; }
    public long ts { get; set; }
}

/// <summary>One day of a stage and what it pays.</summary>
public sealed class CheckInModel : JsonRecord
{
    public int day { get; set; }

    /// <summary>1 coins, 2 cash, 3 a cue with extra coins, 5 coins and cash.</summary>
    public int reward_type { get; set; }
    public int is_gp { get; set; }
    public long coins { get; set; }
    public int cash { get; set; }
    public List<int> cue { get; set; } = [];
    public string title { get; set; } = "";
    public RewardAddModel? reward_add { get; set; }

    /// <summary>Worked out by the game: 0 checked in, 1 open, 2 later.</summary>
    public int checkInType { get; set; }
}

public sealed class RewardAddModel : JsonRecord
{
    public int coins { get; set; }
}
