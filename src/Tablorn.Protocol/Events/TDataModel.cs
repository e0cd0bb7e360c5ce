namespace Tablorn.Protocol.Events;

/// <summary>The page of the task list, which holds one record rather than a list.</summary>
public sealed class TDataModel : JsonRecord
{
    public int page_total { get; set; }
    public int count { get; set; }
    public TaskDataModel? data { get; set; }
}

public sealed class TaskDataModel : CarriedRecord
{
    public int next_task_level { get; set; }
    public List<TaskModel> task_list { get; set; } = [];
}

/// <summary>One task. Its status is 1 once the reward can be collected.</summary>
public sealed class TaskModel : CarriedRecord
{
    public int id { get; set; }
    public int status { get; set; }
    public int reward_type { get; set; }
    public int reward_value { get; set; }
}

public sealed class TaskResponse : DataResponse<TDataModel>;

public sealed class TaskRewardResponse : DataResponse<TaskRewardResponse.TaskRewardDataModel>
{
    /// <summary>The player's totals after a task's reward.</summary>
    public sealed class TaskRewardDataModel : JsonRecord
    {
        public int cash { get; set; }
        public long coins { get; set; }
    }
}
