namespace Tablorn.Protocol.Events;

// The game caches these whole; each gains its members with the screen that reads them.

public sealed class SpinDataResponse : DataResponse<SpinData>;

/// <summary>The spins that the player has left.</summary>
public sealed class SpinData : CarriedRecord
{
    public int pay_times { get; set; }
    public int free_times { get; set; }
    public int ad_times { get; set; }
}

public sealed class CheckInResponse : CarriedResponse;

public sealed class SalesListResponse : CarriedResponse;

public sealed class SalesInfo : CarriedRecord;

public sealed class ActivityInfoResponse : DataResponse<ActInfo>;

/// <summary>An offer, and the player's progress on it.</summary>
public sealed class ActInfo : JsonRecord
{
    public UserActInfoData? user_activity_info { get; set; }
    public ActInfoData? activity_info { get; set; }

    public bool IsOpen() => user_activity_info is { } bought && bought.current_times < bought.max_times;
}

public sealed class UserActInfoData : CarriedRecord
{
    public int max_times { get; set; }
    public int current_times { get; set; }
}

public sealed class ActInfoData : CarriedRecord;
