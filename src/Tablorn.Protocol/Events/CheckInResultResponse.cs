namespace Tablorn.Protocol.Events;

public sealed class CheckInResultResponse : DataResponse<CheckInResultResponse.CheckInResultData>
{
    /// <summary>The calendar after a check-in, and the new total of each currency that it paid in.</summary>
    public sealed class CheckInResultData : JsonRecord
    {
        public int stage_num { get; set; }
        public int days { get; set; }
        public long coins { get; set; }
        public int cash { get; set; }
        public List<int> cue_id { get; set; } = [];
        public long ts { get; set; }
    }
}
