using Tablorn.Protocol.Shop;

namespace Tablorn.Protocol.Rewards;

/// <summary>The rewards that a lucky shot or a letter has paid.</summary>
public sealed class RewardDataModel : JsonRecord
{
    private static readonly int[] KeptApart =
    [
        MallConstants.REWARD_TYPE_CUE,
        MallConstants.REWARD_TYPE_AVATAR,
        MallConstants.REWARD_TYPE_OLD_BOX,
    ];

    public List<BaseRewardModel> reward_list { get; set; } = [];

    /// <summary>
    /// One entry per type, and per cue for cue cards, each the sum of its group; cues, avatars and old boxes stay
    /// apart, after the others.
    /// </summary>
    public static List<BaseRewardModel> MergeReward(IEnumerable<BaseRewardModel> rewards)
    {
        var all = rewards.ToList();
        var merged = all.Where(reward => !KeptApart.Contains(reward.type))
            .GroupBy(reward =>
                (reward.type, cue: reward.type == MallConstants.REWARD_TYPE_CUE_CARD ? reward.cue?.cue_id : null)
            )
            .Select(group =>
            {
                var first = group.First();
                first.value = group.Sum(reward => reward.value);
                return first;
            });
        return [.. merged, .. all.Where(reward => KeptApart.Contains(reward.type))];
    }
}
