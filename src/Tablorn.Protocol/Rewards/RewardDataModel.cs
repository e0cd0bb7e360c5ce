namespace Tablorn.Protocol.Rewards;

/// <summary>The rewards that a lucky shot or a letter has paid.</summary>
public sealed class RewardDataModel : JsonRecord
{
    public List<BaseRewardModel> reward_list { get; set; } = [];
}
