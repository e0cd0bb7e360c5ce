namespace Tablorn.Protocol.Configuration;

/// <summary>The running festival, or the next one.</summary>
public sealed class FestivalConfig : JsonRecord
{
    public string name { get; set; } = "";

    /// <summary>The first second of the festival, in Unix time.</summary>
    public long pmt_st { get; set; }

    /// <summary>The last second of the festival, in Unix time.</summary>
    public long pmt_et { get; set; }

    /// <summary>The file name of the entry icon in the festival pack.</summary>
    public string icon { get; set; } = "";
}

public sealed class FestivalConfigResponse : DataResponse<FestivalConfig>;
