namespace Tablorn.Protocol.Shop;

/// <summary>What an upgrade adds to a cue.</summary>
public sealed class AttrAddModel : JsonRecord
{
    public int aim { get; set; }
    public int spin { get; set; }
    public int force { get; set; }
    public int time { get; set; }
}
