using Tablorn.Protocol.Rewards;

namespace Tablorn.Protocol.Community;

/// <summary>A letter that has been opened, with its attachments.</summary>
public sealed class ReadEInfo : CarriedRecord
{
    public List<BaseRewardModel> reward_list { get; set; } = [];
}

public sealed class ReadEmailInfo : DataResponse<ReadEInfo>;
