/*
 * Types a reply whose payload is the reward list of RewardDataModel.
 */
using Tablorn.Protocol.Rewards;

namespace Tablorn.Protocol.Levels;

public sealed class LuckyShotRewardResponse : DataResponse<RewardDataModel>;
