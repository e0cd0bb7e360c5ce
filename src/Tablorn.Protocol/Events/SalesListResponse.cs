namespace Tablorn.Protocol.Events;

/// <summary>The sales that are running. The game caches the reply whole.</summary>
public sealed class SalesListResponse : DataResponse<SalesRespData>;

/// <summary>One page of the sales, in the order in which the widget rotates them.</summary>
public sealed class SalesRespData : PageModel<SalesData>;

public sealed class SalesData : BaseModel
{
    public UserSalesInfo? user_activity_info { get; set; }
    public SalesInfo? activity_info { get; set; }
}

/// <summary>The player's purchases of a sale and its limits, which the server alone applies.</summary>
public sealed class UserSalesInfo : JsonRecord
{
    public int max_times { get; set; }
    public int current_times { get; set; }
    public bool level_limit { get; set; }
    public bool time_limit { get; set; }
}
