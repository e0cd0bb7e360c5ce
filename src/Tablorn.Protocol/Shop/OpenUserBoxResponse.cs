/*
 * Carries the rewards of an opened box as one RewardDataModel in the reply's data.
 */
using Tablorn.Protocol.Rewards;

namespace Tablorn.Protocol.Shop;

public sealed class OpenUserBoxResponse : DataResponse<RewardDataModel>;
