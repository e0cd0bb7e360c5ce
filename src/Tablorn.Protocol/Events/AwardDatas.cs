using Tablorn.Protocol.Rewards;

namespace Tablorn.Protocol.Events;

/// <summary>One tier of an event's rewards.</summary>
public sealed class AwardDatas : JsonRecord
{
    /// <summary>An <see cref="AwardItemState"/>.</summary>
    public int status { get; set; }
    public double target_value { get; set; }

    /// <summary>-1 for a tier that cannot be claimed.</summary>
    public int rw_id { get; set; }
    public int reward_id { get; set; }
    public int reward_type { get; set; }
    public List<getAllData> reward { get; set; } = [];
}
