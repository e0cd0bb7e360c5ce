using Tablorn.Protocol.Shop;

namespace Tablorn.Protocol.Accounts;

/// <summary>A player: the account as the server sends it, or an opponent made up on the device.</summary>
public sealed class UserModel : JsonRecord
{
    public int status { get; set; }
    public int user_id { get; set; }
    public string name { get; set; } = "";
    public long coins { get; set; }
    public int cash { get; set; }
    public int system { get; set; }
    public int lv { get; set; }

    /// <summary>The name of an avatar picture, not a web address.</summary>
    public string avatar_url { get; set; } = "";
    public long create_time { get; set; }
    public long login_time { get; set; }
    public long exp { get; set; }

    /// <summary>The experience at which the next level begins.</summary>
    public long next_lv_exp { get; set; }

    /// <summary>The experience at which the current level began.</summary>
    public long current_lv_exp { get; set; }
    public int avatar_id { get; set; }
    public int cue_count { get; set; }
    public string device_id { get; set; } = "";
    public int is_pay { get; set; }
    public int is_subscribe { get; set; }

    /// <summary>The name of the social profile.</summary>
    public string pl_name { get; set; } = "";

    /// <summary>The web address of the social profile's picture.</summary>
    public string pl_avatar_url { get; set; } = "";

    /// <summary>2 shows the social picture, or on an opponent a picture of the opponent set.</summary>
    public int is_avatar { get; set; }
    public int avatar_count { get; set; }
    public string country { get; set; } = "";

    /// <summary>The cue in use.</summary>
    public CueModel? cue { get; set; }
    public PvpWinModel? pvp { get; set; }
    public PveWinModel? pve { get; set; }
    public ABTest testType { get; set; }

    /// <summary>Set on generated opponents whose <see cref="avatar_url"/> names a picture of the opponent set.</summary>
    public bool IsShowFBAvatar { get; set; }

    public ABTest GetTestType() => user_id % 2 != 0 ? ABTest.A : ABTest.B;
}

public sealed class UserResponse : DataResponse<UserModel>;
