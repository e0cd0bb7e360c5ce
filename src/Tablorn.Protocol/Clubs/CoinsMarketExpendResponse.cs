/*
 * Nests the settlement one level deeper: the payload is a record whose own data, null until set,
 * holds it.
 */
namespace Tablorn.Protocol.Clubs;

public sealed class CoinsMarketExpendResponse : DataResponse<CoinsMarketExpendResponse.CoinsMarketExpendDataModel>
{
    public sealed class CoinsMarketExpendDataModel : JsonRecord
    {
        public CoinsMarketExpendModel? data { get; set; }
    }
}
