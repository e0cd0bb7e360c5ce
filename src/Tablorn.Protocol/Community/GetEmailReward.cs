/*
 * The reply's nullable data holds a RewardDataModel, the payload type taken from Rewards.
 */
using Tablorn.Protocol.Rewards;

namespace Tablorn.Protocol.Community;

public sealed class GetEmailReward : DataResponse<RewardDataModel>;
