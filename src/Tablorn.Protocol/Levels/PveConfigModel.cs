namespace Tablorn.Protocol.Levels;

/// <summary>What one level pays.</summary>
public sealed class PveConfigModel : CarriedRecord
{
    public int id { get; set; }
    public int coins { get; set; }
    public int exp { get; set; }
    public int coins1 { get; set; }
    public int coins2 { get; set; }
    public int coins3 { get; set; }

    /// <summary>What the first clear also gives. Empty when there is no gift box.</summary>
    public List<GiftPkgModel> gift_packages { get; set; } = [];
}
