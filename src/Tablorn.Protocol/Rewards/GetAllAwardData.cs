namespace Tablorn.Protocol.Rewards;

/// <summary>The rewards that a claim has paid.</summary>
public sealed class GetAllAwardData : BaseResponse
{
    public List<getAllData> data { get; set; } = [];
}
