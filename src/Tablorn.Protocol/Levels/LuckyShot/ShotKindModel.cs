using Tablorn.Protocol.Rewards;

namespace Tablorn.Protocol.Levels.LuckyShot;

/// <summary>One kind of lucky shot: its rewards, the rings that it has won today, and its terms.</summary>
public abstract class ShotKindModel : JsonRecord
{
    /// <summary>The reward of each ring, from the outer ring (entry 0) to the centre (entry 3).</summary>
    public List<BaseRewardModel> reward_list { get; set; } = [];

    /// <summary>The rings won today, in order, a ring won twice listed twice.</summary>
    public List<int> ring_list { get; set; } = [];

    public ConfigModel? lucky_shot_info { get; set; }
}

public sealed class FreeDataModel : ShotKindModel;

public sealed class PayDataModel : ShotKindModel;
