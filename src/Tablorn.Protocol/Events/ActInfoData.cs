namespace Tablorn.Protocol.Events;

/// <summary>
/// The first-charge offer. Its art carries all that the player reads of it, so the game shows none of these texts.
/// </summary>
public sealed class ActInfoData : CarriedRecord
{
    public string title { get; set; } = "";
    public double price { get; set; }
    public string apple_product_id { get; set; } = "";
    public string google_product_id { get; set; } = "";
    public int times { get; set; }
    public int at_id { get; set; }
    public List<ActReward> reward_list { get; set; } = [];
    public string desc { get; set; } = "";
}
