using Tablorn.Protocol.Shop;

namespace Tablorn.Protocol.Events;

/// <summary>One thing that an offer gives.</summary>
public sealed class ActReward : JsonRecord
{
    public int at_id { get; set; }

    /// <summary>Numbered as the shop numbers rewards: coins, cash, a cue, an avatar, spins or shots.</summary>
    public int type { get; set; }
    public int id { get; set; }

    /// <summary>The amount, or for a cue or an avatar its id.</summary>
    public int value { get; set; }
    public int contrast_desc { get; set; }
    public string desc { get; set; } = "";
    public CueModel? cue_info { get; set; }
}
