/*
 * The reply's data is one page of CoinsMarketModel records, not a bare list.
 */
namespace Tablorn.Protocol.Clubs;

public sealed class DataModel : PageModel<CoinsMarketModel>;

public sealed class CoinsMarketResponse : DataResponse<DataModel>;
