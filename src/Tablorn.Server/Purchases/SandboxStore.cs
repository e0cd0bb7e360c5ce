using Tablorn.Protocol;
using Tablorn.Protocol.Shop;
using Tablorn.Server.Accounts;
using Tablorn.Server.Daily;
using Tablorn.Server.Http;
using Tablorn.Server.Offers;
using Tablorn.Server.Shop;
using static Tablorn.Protocol.ServiceConstants;

namespace Tablorn.Server.Purchases;

/// <summary>
/// The test store: what would be bought for money is credited for nothing, and only when the server was started with
/// it. Everything that is sold for money has one item id among all that the store sells: the packs, the offers and the
/// wheel's paid spins. The client names the item and the order alone; contents, price and limits are the catalogue's,
/// and each order credits once.
/// </summary>
internal sealed class SandboxStore(ShopCatalogue shop, OfferShelf offers, SpinRoutes wheel, bool isOpen) : IFeature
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

        var itemId = fields.Int(SandboxFields.Item);
        var orderId = fields.Text(SandboxFields.Order, MaxOrderIdLength);
        var pack = shop.Packs.FirstOrDefault(pack => pack.Id == itemId);
        if (pack is null && !offers.Sells(itemId) && itemId != wheel.OfferId)
            throw new RefusalException(RefusalCode.Refused, "There is no such item in the store.");
        if (!player.Claims.TryTake($"order/{orderId}"))
            throw new RefusalException(RefusalCode.Refused, "This order has already been paid.");

        long credit = 0;
        double price;
        if (pack is not null)
        {
            credit = PackTerms.Credit(player, pack);
            player.Claims.Tally(PackTerms.FirstPurchaseKey(pack));
            player.Purse.Earn(pack.Currency, credit, $"test order {orderId}: pack {pack.Id}");
            price = pack.Dollars;
        }
        else if (itemId == wheel.OfferId)
        {
            credit = wheel.SellOffer(player);
            price = wheel.OfferPrice;
        }
        else
        {
            price = offers.Sell(player, itemId);
        }

        player.Db.Purchases.Add(
            new Purchase
            {
                AccountId = player.Id,
                ItemId = itemId,
                Cents = Purchase.DollarCents(price),
                Time = player.Clock.UnixSeconds,
            }
        );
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
