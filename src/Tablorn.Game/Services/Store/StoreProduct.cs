using Tablorn.Game.Backend.Records;
using Tablorn.Protocol.Events;
using Tablorn.Protocol.Shop;

namespace Tablorn.Game.Services.Store;

/// <summary>Something sold for money, by the item id that the server knows it by.</summary>
/// <param name="Name">What the confirmation calls it, "15,000 Coins".</param>
/// <param name="Credits">The currency that it credits, whose notice the purchase shows; null for anything else.</param>
public sealed record StoreProduct(int ItemId, string Name, double Dollars, Currency? Credits = null)
{
    /// <summary>A pack of coins or cash, named by what its row shows: twice its value until its first purchase.</summary>
    public static StoreProduct Pack(CoinsOrCashModel pack)
    {
        var currency = pack.coin_type == MallConstants.PARAM_TYPE_CASH ? Currency.Cash : Currency.Coins;
        var amount = pack.finished_first_recharge ? pack.value : 2 * pack.value;
        return new StoreProduct(pack.id, $"{amount:N0} {currency}", pack.price, currency);
    }

    /// <summary>An offer, named by its title.</summary>
    public static StoreProduct Offer(OfferInfo offer) => new(offer.at_id, offer.title, offer.price);

    /// <summary>The price as a row shows it, in its shortest form: "US$0.99", "US$10".</summary>
    public string Price => $"US${Dollars.ToString(System.Globalization.CultureInfo.InvariantCulture)}";
}

/// <summary>What a purchase credited.</summary>
public sealed record StorePurchase(Currency Currency, long Amount);
