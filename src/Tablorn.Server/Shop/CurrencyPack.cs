using Tablorn.Server.Wallet;

namespace Tablorn.Server.Shop;

/// <summary>Coins or cash on sale for real money.</summary>
/// <param name="Weekend">What the pack gives from Saturday to Sunday, once its first purchase is past.</param>
internal sealed record CurrencyPack(
    int Id,
    Currency Currency,
    int Amount,
    double Dollars,
    string Tag = "",
    PackPromotion? Weekend = null
);

/// <param name="Percent">The amount in the promotion, as a share of the pack's own.</param>
internal sealed record PackPromotion(int Percent, string Title)
{
    public long AmountOf(CurrencyPack pack) => (long)pack.Amount * Percent / 100;
}
