namespace Tablorn.Protocol.Rewards;

/// <summary>What a one-off reward, such as that for signing in, will pay.</summary>
public sealed class CommonRewardModel : JsonRecord
{
    public string title { get; set; } = "";
    public int type { get; set; }
    public int id { get; set; }

    /// <summary>The amount as decimal text.</summary>
    public string value { get; set; } = "";
    public int times { get; set; }
}

public sealed class CommonRewardResponse : DataResponse<CommonRewardModel>;
