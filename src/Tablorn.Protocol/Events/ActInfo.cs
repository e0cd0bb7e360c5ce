namespace Tablorn.Protocol.Events;

public sealed class ActivityInfoResponse : DataResponse<ActInfo>;

/// <summary>An offer, and the player's progress on it.</summary>
public sealed class ActInfo : JsonRecord
{
    public UserActInfoData? user_activity_info { get; set; }
    public ActInfoData? activity_info { get; set; }

    public bool IsOpen() => user_activity_info is { } bought && bought.current_times < bought.max_times;
}
