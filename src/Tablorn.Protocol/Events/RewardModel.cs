namespace Tablorn.Protocol.Events;

/// <summary>A free reward, and the seconds between two claims of it.</summary>
public sealed class RewardModel : CarriedRecord
{
    public int rw_id { get; set; }
    public int cd_time { get; set; }

    /// <summary>What the slot pays: 1 coins, 2 cash, 5 a surprise box.</summary>
    public int reward_type { get; set; }
    public string title { get; set; } = "";
    public int order_num { get; set; }

    /// <summary>The amount, as decimal text.</summary>
    public string reward { get; set; } = "";
    public int id { get; set; }
    public int gradient { get; set; }

    /// <summary>For the video coins: 1 while today's ladder has a rung left.</summary>
    public int is_open { get; set; }
}
