namespace Tablorn.Protocol.Configuration;

/// <summary>Whether coin-club entries go to a real-time match, and what share of them.</summary>
public sealed class PvpConfigModel : BaseModel
{
    public bool open_pvp { get; set; }
    public double pvp_rate { get; set; }
    public bool use_ai { get; set; }
}

public sealed class PvpConfigResponse : DataResponse<PvpConfigModel>;
