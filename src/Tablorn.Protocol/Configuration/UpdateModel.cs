namespace Tablorn.Protocol.Configuration;

/// <summary>Which installed versions are asked, or made, to update.</summary>
public sealed class UpdateModel : JsonRecord
{
    /// <summary>The highest version code that is offered the update.</summary>
    public int mild_update { get; set; }

    /// <summary>The highest version code that must update.</summary>
    public int force_update { get; set; }
    public string title { get; set; } = "";
    public string content { get; set; } = "";
    public int cid { get; set; }
    public string pkg_name { get; set; } = "";
}

public sealed class UpdateResponse : DataResponse<UpdateModel>;
