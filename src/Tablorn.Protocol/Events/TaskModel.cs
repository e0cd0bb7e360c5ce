namespace Tablorn.Protocol.Events;

/// <summary>One task. Its status is 1 once the reward can be collected.</summary>
public sealed class TaskModel : CarriedRecord
{
    public int id { get; set; }
    public int status { get; set; }
    public int reward_type { get; set; }
    public int reward_value { get; set; }
}
