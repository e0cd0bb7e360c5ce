namespace Tablorn.Protocol.Levels;

/// <summary>The player's totals after a level's result.</summary>
public sealed class PveRewardModel : BaseModel
{
    public long coins { get; set; }
    public long exp { get; set; }
    public int lv { get; set; }
    public int cash { get; set; }
    public int current_lv_exp { get; set; }
    public int next_lv_exp { get; set; }
}
