namespace Tablorn.Protocol.Rewards;

/// <summary>Which buttons of the home screen have something waiting: 1 shows the dot.</summary>
public sealed class RedDotData : JsonRecord
{
    public int __RED_DOT_SHOP__ { get; set; }
    public int __RED_DOT_CUE__ { get; set; }
    public int __RED_DOT_SIGN__ { get; set; }
    public int __RED_DOT_SPIN__ { get; set; }
    public int __RED_DOT_FREE_REWARD__ { get; set; }
    public int __RED_DOT_R_A__ { get; set; }
    public int __RED_DOT_MAIL__ { get; set; }
}

public sealed class RedDotResponse : DataResponse<RedDotData>;
