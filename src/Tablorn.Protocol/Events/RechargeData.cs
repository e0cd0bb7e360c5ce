namespace Tablorn.Protocol.Events;

/// <summary>The limited-time events that are running, in the server's order.</summary>
public sealed class RechargeData : BaseResponse
{
    public List<rechgrgeData> data { get; set; } = [];
}
