namespace Tablorn.Protocol.Events;

public sealed class SpinDataResponse : DataResponse<SpinData>;

/// <summary>The spins that the player has left.</summary>
public sealed class SpinData : CarriedRecord
{
    public int pay_times { get; set; }
    public int free_times { get; set; }
    public int ad_times { get; set; }
}
