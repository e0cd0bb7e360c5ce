namespace Tablorn.Protocol.Clubs;

/// <summary>The terms of the practice table.</summary>
public sealed class PracticeModel : JsonRecord
{
    /// <summary>The fee of one game in coins.</summary>
    public int cost_num { get; set; }
}

public sealed class PracticeResponse : DataResponse<PracticeModel>;
