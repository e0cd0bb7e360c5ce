namespace Tablorn.Protocol.Clubs;

/// <summary>The level at which a coin club opens.</summary>
public sealed class PvpCoinMarketModel : BaseModel
{
    public int market_id { get; set; }
    public int unlock_lv { get; set; }
}
