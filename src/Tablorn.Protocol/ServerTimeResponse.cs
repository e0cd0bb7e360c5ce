namespace Tablorn.Protocol;

/// <summary>The server's clock, and the time left until its daily limits start afresh.</summary>
public sealed class ServerTimeResponse : BaseResponse
{
    /// <summary>Unix seconds.</summary>
    public long timestamp { get; set; }

    /// <summary>Despite its name, in milliseconds.</summary>
    public long distance_seconds { get; set; }

    /// <summary>Set by the client: its own Unix time in milliseconds when the reply arrived.</summary>
    public long request_times { get; set; }
}
