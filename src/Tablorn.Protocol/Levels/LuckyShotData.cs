namespace Tablorn.Protocol.Levels;

/// <summary>The lucky shots that the player has left.</summary>
public sealed class LuckyShotData : CarriedRecord
{
    public int total_times { get; set; }
    public int free_times { get; set; }
    public int pay_times { get; set; }
    public long countdown { get; set; }

    /// <summary>Set by the client: its own Unix time in seconds when the reply arrived.</summary>
    public long request_times { get; set; }
}

public sealed class LuckyShotResponse : DataResponse<LuckyShotData>;
