namespace Tablorn.Protocol.Clubs;

/// <summary>The player's totals after exchanging cash for coins.</summary>
public sealed class EDataModel : JsonRecord
{
    public long coins { get; set; }
    public int cash { get; set; }
}

public sealed class ExchangeCashs2CoinsResponse : DataResponse<EDataModel>;
