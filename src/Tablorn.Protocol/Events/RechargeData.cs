namespace Tablorn.Protocol.Events;

/// <summary>The limited-time events that are running, in the server's order.</summary>
public sealed class RechargeData : BaseResponse
{
    public List<rechgrgeData> data { get; set; } = [];

    /// <summary>The running event of a kind, if there is one.</summary>
    public rechgrgeData? Of(EActivieyType kind) => data.Find(running => running.at_cat == (int)kind);
}
