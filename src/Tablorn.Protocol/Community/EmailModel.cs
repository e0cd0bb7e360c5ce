using Tablorn.Protocol.Rewards;

namespace Tablorn.Protocol.Community;

/// <summary>The player's mailbox.</summary>
public sealed class EmailModel : CarriedRecord;

/// <summary>A letter that has been opened, with its attachments.</summary>
public sealed class ReadEInfo : CarriedRecord
{
    public List<BaseRewardModel> reward_list { get; set; } = [];
}

public sealed class ReadEmailInfo : DataResponse<ReadEInfo>;

public sealed class GetEmailReward : DataResponse<RewardDataModel>;
