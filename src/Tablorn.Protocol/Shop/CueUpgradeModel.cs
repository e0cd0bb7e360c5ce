namespace Tablorn.Protocol.Shop;

/// <summary>The player's coins after an upgrade.</summary>
public sealed class CueUpgradeModel : CarriedRecord
{
    public long coins { get; set; }
}

public sealed class CueUpgradeResponse : DataResponse<CueUpgradeModel>;
