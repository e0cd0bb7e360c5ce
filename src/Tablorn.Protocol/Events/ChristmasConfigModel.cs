namespace Tablorn.Protocol.Events;

/// <summary>The vouchers that a win earns in each club during Christmas night.</summary>
public sealed class ChristmasConfigModel : DataResponse<List<chrisconfig>>;

public sealed class chrisconfig : JsonRecord
{
    public int club { get; set; }
    public int num { get; set; }
}
