namespace Tablorn.Protocol.Events;

/// <summary>The free rewards, and those of them that are cooling down.</summary>
public sealed class RewardResponse : DataResponse<List<RewardModel>>
{
    public List<RewardCdModel> reward_cd { get; set; } = [];
}
