namespace Tablorn.Protocol.Shop;

/// <summary>A test purchase that went through: the player's totals after it, and what a pack credited.</summary>
public sealed class SandboxPurchaseResponse : BaseResponse
{
    public long coins { get; set; }
    public int cash { get; set; }

    /// <summary>The coins or cash of a pack; 0 for an offer, whose contents its catalogue lists.</summary>
    public long value { get; set; }
}
