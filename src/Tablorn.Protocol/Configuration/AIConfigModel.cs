/*
 * The reply carries a bare list of bands, each joining a level range to four shares, where
 * RateData has five.
 */
namespace Tablorn.Protocol.Configuration;

/// <summary>The older, club-independent form of the computer's skill bands.</summary>
public sealed class AIConfigModel : JsonRecord
{
    public int LevelMin { get; set; }
    public int LevelMax { get; set; }
    public double LevelPercent1 { get; set; }
    public double LevelPercent2 { get; set; }
    public double LevelPercent3 { get; set; }
    public double LevelPercent4 { get; set; }
}

public sealed class AIConfigResponse : DataResponse<List<AIConfigModel>>;
