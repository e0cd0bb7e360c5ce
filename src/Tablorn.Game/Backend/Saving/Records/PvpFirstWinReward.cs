using Tablorn.Protocol.Rewards;

namespace Tablorn.Game.Backend.Saving.Records;

/// <summary>A club's first-win reward, waiting to be shown.</summary>
public sealed record PvpFirstWinReward(int mkId, string? mkName, List<BaseRewardModel> rewardList);
