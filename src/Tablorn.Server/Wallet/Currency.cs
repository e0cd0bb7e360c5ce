using Tablorn.Protocol.Shop;

namespace Tablorn.Server.Wallet;

/// <summary>The two currencies, numbered as prices and rewards name them on the wire.</summary>
internal enum Currency
{
    Coins = MallConstants.PARAM_TYPE_COINS,
    Cash = MallConstants.PARAM_TYPE_CASH,
}
