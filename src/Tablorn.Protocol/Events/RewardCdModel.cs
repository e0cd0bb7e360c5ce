namespace Tablorn.Protocol.Events;

/// <summary>The seconds until a free reward can be claimed again.</summary>
public sealed class RewardCdModel : JsonRecord
{
    public int rw_id { get; set; }
    public int cd_time { get; set; }
}
