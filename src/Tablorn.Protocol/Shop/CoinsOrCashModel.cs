namespace Tablorn.Protocol.Shop;

/// <summary>A pack of coins or cash.</summary>
public sealed class CoinsOrCashModel : BaseModel
{
    public int c_id { get; set; }

    /// <summary>In US dollars.</summary>
    public double price { get; set; }
    public long value { get; set; }
    public double discount { get; set; }
    public int extra_value { get; set; }

    /// <summary>1 coins, 2 cash.</summary>
    public int coin_type { get; set; }
    public int id { get; set; }
    public int base_value { get; set; }

    /// <summary>The amount between <see cref="pmt_st"/> and <see cref="pmt_et"/>, in Unix seconds.</summary>
    public int pmt_value { get; set; }
    public long pmt_st { get; set; }
    public long pmt_et { get; set; }
    public string pmt_title { get; set; } = "";
    public string title { get; set; } = "";

    /// <summary>False while the pack still gives double for its first purchase.</summary>
    public bool finished_first_recharge { get; set; }
}
