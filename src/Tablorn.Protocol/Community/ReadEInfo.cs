using Tablorn.Protocol.Rewards;

namespace Tablorn.Protocol.Community;

/// <summary>A letter that has been opened, with its attachments.</summary>
public sealed class ReadEInfo : JsonRecord
{
    public List<BaseRewardModel> reward_list { get; set; } = [];
    public Mail_info? mail_info { get; set; }
}

/// <summary>The whole of a letter.</summary>
public sealed class Mail_info : JsonRecord
{
    public int status { get; set; }
    public int user_id { get; set; }
    public int mc_id { get; set; }

    /// <summary>When it arrived, as the server's clock writes it: "2026-12-26 12:00".</summary>
    public string receive_time { get; set; } = "";
    public string title { get; set; } = "";

    /// <summary>The text, with each line break written as a backslash and an n.</summary>
    public string content { get; set; } = "";
    public int source { get; set; }

    /// <summary>When it goes, in Unix seconds; 0 for never.</summary>
    public long expire_time { get; set; }
    public int type { get; set; }
    public int id { get; set; }
}

public sealed class ReadEmailInfo : DataResponse<ReadEInfo>;
