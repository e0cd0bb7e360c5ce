using Tablorn.Game.Kit.Theme;
using Tablorn.Protocol.Shop;

namespace Tablorn.Game.Backend.Records;

/// <summary>The two currencies, by the codes that the server and the shop use.</summary>
public enum Currency
{
    Coins = MallConstants.PARAM_TYPE_COINS,
    Cash = MallConstants.PARAM_TYPE_CASH,
}

public static class CurrencyLooks
{
    /// <summary>How many sizes of heap there are of each currency.</summary>
    public const int PileSizes = 4;

    extension(Currency currency)
    {
        /// <summary>The icon of a heap of it.</summary>
        public string Pile => currency == Currency.Coins ? Icons.CoinPile : Icons.CashPile;

        /// <summary>A heap of it of a size from 1, the smallest, to <see cref="PileSizes"/>.</summary>
        public string PileOf(int size) => $"{currency.Pile}-{Math.Clamp(size, 1, PileSizes)}";
    }
}
