namespace Tablorn.Protocol.Events;

/// <summary>
/// What every offer says of itself. Its art carries all that the player reads of it, so the game shows none of these
/// texts.
/// </summary>
public abstract class OfferInfo : CarriedRecord
{
    public string title { get; set; } = "";
    public double price { get; set; }
    public string apple_product_id { get; set; } = "";

    /// <summary>Ends in the price, such as "1.99", by which the home screen's popup picks a sale.</summary>
    public string google_product_id { get; set; } = "";
    public int times { get; set; }

    /// <summary>The offer's id, which names its art and by which the store sells it.</summary>
    public int at_id { get; set; }
    public List<ActReward> reward_list { get; set; } = [];
    public string desc { get; set; } = "";
}
