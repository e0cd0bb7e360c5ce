namespace Tablorn.Protocol.Events;

public sealed class TaskRewardResponse : DataResponse<TaskRewardResponse.TaskRewardDataModel>
{
    /// <summary>The player's totals after a task's reward.</summary>
    public sealed class TaskRewardDataModel : JsonRecord
    {
        public int cash { get; set; }
        public long coins { get; set; }
    }
}
