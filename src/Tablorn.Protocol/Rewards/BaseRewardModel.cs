using Tablorn.Protocol.Shop;

namespace Tablorn.Protocol.Rewards;

/// <summary>One reward: an amount, and for a cue, an avatar or a box the thing itself.</summary>
public sealed class BaseRewardModel : JsonRecord
{
    /// <summary>One of the reward types of <see cref="MallConstants"/>.</summary>
    public int type { get; set; }
    public long value { get; set; }
    public CueModel? cue { get; set; }
    public AvatarModel? avatar { get; set; }
    public BaseBoxModel? box { get; set; }
}
