namespace Tablorn.Protocol.Shop;

/// <summary>A cue as an upgrade leaves it, with the player's coins after paying.</summary>
public sealed class CueUpgradeModel : JsonRecord
{
    public int cue_lv { get; set; }

    /// <summary>The coins that the next upgrade costs.</summary>
    public int upgrade_cost { get; set; }

    /// <summary>The player's coins after paying; -1 when they did not change.</summary>
    public long coins { get; set; }

    /// <summary>The attributes after the upgrade, not what it added.</summary>
    public AttrAddModel? attrs { get; set; }
    public PiecesModel? pieces { get; set; }
}

public sealed class CueUpgradeResponse : DataResponse<CueUpgradeModel>;
