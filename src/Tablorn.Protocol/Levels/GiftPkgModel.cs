using Tablorn.Protocol.Shop;

namespace Tablorn.Protocol.Levels;

/// <summary>One thing in a level's first-clear gift box.</summary>
public sealed class GiftPkgModel : JsonRecord
{
    /// <summary>A reward type of the shop: coins or a cue.</summary>
    public int type { get; set; }

    /// <summary>The amount of coins, or the id of the cue.</summary>
    public int value { get; set; }

    /// <summary>The cue, for a cue.</summary>
    public CueModel? data { get; set; }
}
