/*
 * Checks how RewardDataModel.MergeReward folds a reward list into a shorter one. Each case is a
 * pair of tuple lists: Reward turns the given tuples into models, and the merged models are
 * flattened back to tuples for comparison, order included.
 */
using Tablorn.Protocol.Rewards;
using Tablorn.Protocol.Shop;

namespace Tablorn.Protocol.Tests.Rewards;

public sealed class MergeRewardTests
{
    private const int Coins = MallConstants.REWARD_TYPE_COINS;
    private const int Cash = MallConstants.REWARD_TYPE_CASH;
    private const int Cue = MallConstants.REWARD_TYPE_CUE;
    private const int Avatar = MallConstants.REWARD_TYPE_AVATAR;
    private const int Card = MallConstants.REWARD_TYPE_CUE_CARD;
    private const int Box = MallConstants.REWARD_TYPE_BOX_HONOUR;

    /// <summary>
    /// In the first case coins 100 and 50 become 150 at the place of the first, cards of cue 7
    /// become 2 + 1 = 3, and the cue moves behind the cash. Cards of cues 7 and 8 stay separate.
    /// </summary>
    public static TheoryData<(int Type, long Value, int Cue)[], (int Type, long Value, int Cue)[]> Cases =>
        new()
        {
            {
                [(Coins, 100, 0), (Card, 2, 7), (Coins, 50, 0), (Cue, 1, 9), (Card, 1, 7), (Cash, 5, 0)],
                [(Coins, 150, 0), (Card, 3, 7), (Cash, 5, 0), (Cue, 1, 9)]
            },
            { [], [] },
            { [(Avatar, 1, 0), (Avatar, 1, 0)], [(Avatar, 1, 0), (Avatar, 1, 0)] },
            { [(Box, 1, 0), (Box, 2, 0)], [(Box, 3, 0)] },
            { [(Card, 1, 7), (Card, 2, 8)], [(Card, 1, 7), (Card, 2, 8)] },
        };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Rewards_of_one_kind_add_up_and_cues_avatars_and_old_boxes_stay_apart_at_the_end(
        (int Type, long Value, int Cue)[] given,
        (int Type, long Value, int Cue)[] merged
    )
    {
        var rewards = given.Select(Reward).ToList();
        var result = RewardDataModel.MergeReward(rewards);

        // A reward without a cue reads as 0, matching the tuples.
        Assert.Equal(merged, result.Select(reward => (reward.type, reward.value, reward.cue?.cue_id ?? 0)));
        // The first of each kind is the given entry itself, raised in place.
        Assert.All(result, reward => Assert.Contains(reward, rewards));
    }

    /// <summary>
    /// Cue 0 in a tuple means that the model gets no cue.
    /// </summary>
    private static BaseRewardModel Reward((int Type, long Value, int Cue) reward) =>
        new()
        {
            type = reward.Type,
            value = reward.Value,
            cue = reward.Cue > 0 ? new CueModel { cue_id = reward.Cue } : null,
        };
}
