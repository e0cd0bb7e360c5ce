/*
 * Reached through two nested data members, TaskResponse.data and then TDataModel.data.
 */
namespace Tablorn.Protocol.Events;

public sealed class TaskDataModel : CarriedRecord
{
    public int next_task_level { get; set; }
    /// <summary>
    /// An absent key leaves this empty; an explicit null makes Json.Read return null for the whole
    /// reply.
    /// </summary>
    public List<TaskModel> task_list { get; set; } = [];
}
