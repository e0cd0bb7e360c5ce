namespace Tablorn.Protocol.Clubs;

/// <summary>The shares, adding up to 1, of the computer's five skill tiers from weakest to strongest.</summary>
public sealed class RateData : JsonRecord
{
    public double LevelPercent1 { get; set; }
    public double LevelPercent2 { get; set; }
    public double LevelPercent3 { get; set; }
    public double LevelPercent4 { get; set; }
    public double LevelPercent5 { get; set; }
}
