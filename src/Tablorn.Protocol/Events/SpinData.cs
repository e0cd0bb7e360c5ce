namespace Tablorn.Protocol.Events;

public sealed class SpinDataResponse : DataResponse<SpinData>;

/// <summary>The wheel's slots, and the spins that the player has left.</summary>
public sealed class SpinData : CarriedRecord
{
    public List<SpinDataModel> config { get; set; } = [];
    public int pay_times { get; set; }
    public int free_times { get; set; }
    public int ad_times { get; set; }
    public SpinPayConfig? pay_config { get; set; }
}

/// <summary>One slot of the wheel, with its weight in the draw of each kind of spin.</summary>
public sealed class SpinDataModel : JsonRecord
{
    public int id { get; set; }
    public int sid { get; set; }

    /// <summary>1 coins, 2 cash, 3 a cue.</summary>
    public int st { get; set; }
    public int num { get; set; }
    public int pay_num { get; set; }
    public int item_id { get; set; }
    public string title { get; set; } = "";
    public string pay_title { get; set; } = "";
    public int free_weight { get; set; }
    public int ad_weight { get; set; }
    public int pay_weight { get; set; }
}

/// <summary>The offer of paid spins.</summary>
public sealed class SpinPayConfig : JsonRecord
{
    public int id { get; set; }
    public double price { get; set; }
    public int times { get; set; }
    public string apple_product_id { get; set; } = "";
    public string google_product_id { get; set; } = "";
}
