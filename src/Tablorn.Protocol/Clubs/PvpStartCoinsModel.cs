namespace Tablorn.Protocol.Clubs;

/// <summary>The answer to a stake.</summary>
public sealed class PvpStartCoinsModel : JsonRecord
{
    /// <summary>The player's coins after the stake was taken.</summary>
    public long coins { get; set; }
    public int total_fee { get; set; }
    public int single_fee { get; set; }
    public int lowest_fee { get; set; }
}
