namespace Tablorn.Protocol.Events;

/// <summary>A free reward, and the seconds between two claims of it.</summary>
public sealed class RewardModel : CarriedRecord
{
    public int rw_id { get; set; }
    public int cd_time { get; set; }
}
