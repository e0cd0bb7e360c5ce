using Tablorn.Protocol.Rewards;
using Tablorn.Protocol.Shop;
using static Tablorn.Protocol.Shop.MallConstants;

namespace Tablorn.Game.App.Rewards;

/// <summary>Turns the entries of event and task replies into the common reward record.</summary>
public static class RewardEntries
{
    public static List<BaseRewardModel> ToRewards(this GetAllAwardData reply) => reply.data.ToRewards();

    public static List<BaseRewardModel> ToRewards(this List<getAllData> entries) =>
        entries.ConvertAll(entry => entry.ToReward(entry._id != 0 ? entry._id : entry.cue_id));

    /// <summary>The entry as a reward of the cue or avatar with the given id, or of none in particular if that is 0.</summary>
    public static BaseRewardModel ToReward(this getAllData entry, int id) =>
        new()
        {
            type = entry.type,
            value = entry.value,
            cue = id > 0 && entry.type is REWARD_TYPE_CUE or REWARD_TYPE_CUE_CARD ? new CueModel { cue_id = id } : null,
            avatar =
                id > 0 && entry.type is REWARD_TYPE_AVATAR
                    ? new AvatarModel { avatar_id = id, avatar_url = $"{id}" }
                    : null,
        };
}
