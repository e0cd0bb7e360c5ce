namespace Tablorn.Protocol.Events;

/// <summary>A game sale. Its art, named by <see cref="at_id"/>, carries all that the player reads of it.</summary>
public sealed class SalesInfo : CarriedRecord
{
    public string title { get; set; } = "";
    public double price { get; set; }
    public string apple_product_id { get; set; } = "";

    /// <summary>Ends in the price, such as "1.99", by which the home screen's popup picks a sale.</summary>
    public string google_product_id { get; set; } = "";
    public int times { get; set; }
    public int at_id { get; set; }
    public List<ActReward> reward_list { get; set; } = [];
    public string desc { get; set; } = "";

    /// <summary>In Unix seconds, as is <see cref="end_time"/>.</summary>
    public long start_time { get; set; }
    public long end_time { get; set; }
    public int high_level { get; set; }
    public int low_level { get; set; }

    /// <summary>Where its page puts the countdown and the buy button, 1 to 4.</summary>
    public int template { get; set; }
}
