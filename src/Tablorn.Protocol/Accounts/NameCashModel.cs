namespace Tablorn.Protocol.Accounts;

/// <summary>The price in cash of a change of name, and whether the free one has been used.</summary>
public sealed class NameCashModel : JsonRecord
{
    public int cost_num { get; set; }
    public bool is_upper_limit { get; set; }
}

public sealed class NameCashResponse : DataResponse<NameCashModel>;
