namespace Tablorn.Protocol.Shop;

/// <summary>A test purchase that went through: the player's totals after it, and what it credited.</summary>
public sealed class SandboxPurchaseResponse : BaseResponse
{
    public long coins { get; set; }
    public int cash { get; set; }
    public long value { get; set; }
}
