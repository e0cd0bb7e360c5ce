namespace Tablorn.Protocol.Shop;

/// <summary>An avatar of the shop or of a reward.</summary>
public sealed class AvatarModel : BaseModel
{
    public int user_id { get; set; }
    public string name { get; set; } = "";
    public string avatar_url { get; set; } = "";
    public int is_use { get; set; }
    public int is_buy { get; set; }

    /// <summary>0 stands for the social profile's picture.</summary>
    public int avatar_id { get; set; }
    public int id { get; set; }
    public int sell { get; set; }
    public int cost_type { get; set; }
    public int price { get; set; }
    public int order_num { get; set; }
}
