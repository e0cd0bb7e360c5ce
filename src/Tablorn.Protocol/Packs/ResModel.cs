namespace Tablorn.Protocol.Packs;

/// <summary>The current version of a resource pack and where its archive lies.</summary>
public sealed class ResModel : JsonRecord
{
    public string res_url { get; set; } = "";

    /// <summary>A whole number as text.</summary>
    public string version { get; set; } = "";
    public string key { get; set; } = "";
}

public sealed class ResResponse : DataResponse<ResModel>;
