namespace Tablorn.Protocol.Clubs;

/// <summary>How well the computer plays against players whose level lies in a band, both ends included.</summary>
public sealed class CoinMarketWinRateControlModel : BaseModel
{
    public int low_lv { get; set; }
    public int high_lv { get; set; }
    public RateData rate_control { get; set; } = new();
}

/// <summary>The shares, adding up to 1, of the computer's five skill tiers from weakest to strongest.</summary>
public sealed class RateData : JsonRecord
{
    public double LevelPercent1 { get; set; }
    public double LevelPercent2 { get; set; }
    public double LevelPercent3 { get; set; }
    public double LevelPercent4 { get; set; }
    public double LevelPercent5 { get; set; }
}
