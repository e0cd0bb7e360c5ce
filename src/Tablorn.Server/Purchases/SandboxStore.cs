using Tablorn.Protocol;
using Tablorn.Protocol.Shop;
using Tablorn.Server.Accounts;
using Tablorn.Server.Daily;
using Tablorn.Server.Http;
using Tablorn.Server.Shop;

namespace Tablorn.Server.Purchases;

/// <summary>
/// The test store: what would be bought for money is credited for nothing, and only when the server was started with
/// it. Everything that is sold for money has one item id among all that the store sells, and each order credits once.
/// </summary>
internal sealed class SandboxStore(ShopCatalogue shop, SpinRoutes wheel, bool isOpen) : IFeature
{
    private volatile bool _isOpen = isOpen;

    /// <summary>Whether purchases are credited. Only tours and tests change it while the server runs.</summary>
    public bool IsOpen
    {
        get => _isOpen;
        set => _isOpen = value;
    }

    public const string Closed = "Purchases are not available";
    private const int MaxOrderIdLength = 64;

    public void Map(Routes routes) => routes.Post(ServiceConstants.SANDBOX_PURCHASE, Buy);

    private SandboxPurchaseResponse Buy(Player player, Fields fields)
    {
        if (!_isOpen)
            throw new RefusalException(RefusalCode.Refused, Closed);

        var itemId = fields.Int("item_id");
        var orderId = fields.Text("order_id", MaxOrderIdLength);
        var pack = shop.Packs.FirstOrDefault(pack => pack.Id == itemId);
        if (pack is null && itemId != wheel.OfferId)
            throw new RefusalException(RefusalCode.Refused, "There is no such item in the store.");
        if (!player.Claims.TryTake($"order/{orderId}"))
            throw new RefusalException(RefusalCode.Refused, "This order has already been paid.");
        if (pack is null)
            return Totals(player, wheel.SellOffer(player));

        var credit = PackTerms.Credit(player, pack);
        player.Claims.Tally(PackTerms.FirstPurchaseKey(pack));
        player.Purse.Earn(pack.Currency, credit, $"test order {orderId}: pack {pack.Id}");
        return Totals(player, credit);
    }

    private static SandboxPurchaseResponse Totals(Player player, long credited) =>
        new()
        {
            coins = player.Purse.Coins,
            cash = player.Purse.Cash,
            value = credited,
        };
}
