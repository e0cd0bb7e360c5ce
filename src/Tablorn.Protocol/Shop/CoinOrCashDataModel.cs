/*
 * Carries a page of packs as a reply's data; each pack's coin_type tells coins (1) from cash (2).
 */
namespace Tablorn.Protocol.Shop;

public sealed class CoinOrCashDataModel : PageModel<CoinsOrCashModel>;

public sealed class CoinOrCashResponse : DataResponse<CoinOrCashDataModel>;
