namespace Tablorn.Protocol.Events;

/// <summary>The page of the task list, which holds one record rather than a list.</summary>
public sealed class TDataModel : JsonRecord
{
    public int page_total { get; set; }
    public int count { get; set; }
    public TaskDataModel? data { get; set; }
}

public sealed class TaskResponse : DataResponse<TDataModel>;
