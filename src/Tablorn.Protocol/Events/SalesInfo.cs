namespace Tablorn.Protocol.Events;

/// <summary>A game sale, with its window, its levels and the template of its page.</summary>
public sealed class SalesInfo : OfferInfo
{
    /// <summary>In Unix seconds, as is <see cref="end_time"/>.</summary>
    public long start_time { get; set; }
    public long end_time { get; set; }
    public int high_level { get; set; }
    public int low_level { get; set; }

    /// <summary>Where its page puts the countdown and the buy button, 1 to 4.</summary>
    public int template { get; set; }
}
