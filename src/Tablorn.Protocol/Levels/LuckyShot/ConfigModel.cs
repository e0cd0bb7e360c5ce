namespace Tablorn.Protocol.Levels.LuckyShot;

/// <summary>The terms of a kind of lucky shot.</summary>
public sealed class ConfigModel : JsonRecord
{
    public int pay_type { get; set; }
    public double price { get; set; }

    /// <summary>Shots of this kind a day.</summary>
    public int times { get; set; }
    public int high_level { get; set; }
    public int low_level { get; set; }

    /// <summary>The layout of each day of the week, Sunday first.</summary>
    public List<int> ball_game { get; set; } = [];
    public int id { get; set; }
}
