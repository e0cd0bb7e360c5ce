namespace Tablorn.Protocol.Clubs;

/// <summary>How well the computer plays against players whose level lies in a band, both ends included.</summary>
public sealed class CoinMarketWinRateControlModel : BaseModel
{
    public int low_lv { get; set; }
    public int high_lv { get; set; }
    public RateData rate_control { get; set; } = new();
}
