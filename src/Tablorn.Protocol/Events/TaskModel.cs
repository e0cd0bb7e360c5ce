namespace Tablorn.Protocol.Events;

/// <summary>One task. Its status is 1 once the reward can be collected.</summary>
public sealed class TaskModel : CarriedRecord
{
    public int id { get; set; }
    public int status { get; set; }
    public int level { get; set; }
    public int type { get; set; }
    public int reward_type { get; set; }
    public int reward_value { get; set; }
    public string title { get; set; } = "";
    public int completed_times { get; set; }
    public int complete_times { get; set; }

    /// <summary>Seconds before the task can be done again; 0 for none.</summary>
    public long countdown { get; set; }

    /// <summary>The screen that a tap on an unfinished task leads to.</summary>
    public string jump_pos { get; set; } = "";
}
