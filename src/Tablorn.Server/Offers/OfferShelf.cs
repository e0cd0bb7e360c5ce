/*
 * Decides which offers a player can buy, describes them for the game and hands over their prizes.
 * Purchases are counted in the player's claims, under one key for the first charge and one key per
 * sale and window. OpenSales and Sell test the same level range, running window and count, so a
 * change to one must be made to the other.
 */
using Tablorn.Protocol.Events;
using Tablorn.Server.Accounts;
using Tablorn.Server.Http;
using Tablorn.Server.Shop;
using Tablorn.Server.Wallet;

namespace Tablorn.Server.Offers;

/// <summary>
/// What of the offers a player may buy now, and what buying one gives. The list and the store both ask here, so a
/// sale that the list leaves out cannot be bought either.
/// </summary>
internal sealed class OfferShelf(OfferCatalogue offers, ShopCatalogue shop)
{
    public OfferCatalogue Catalogue => offers;

    /// <summary>
    /// Tells only whether the id is in the catalogue, not whether this player may buy it. The store
    /// asks this before it takes the order id, so an unknown item does not use up an order.
    /// </summary>
    public bool Sells(int itemId) => itemId == offers.FirstCharge.Id || offers.Sale(itemId) is not null;

    /// <summary>
    /// The key names no window, so this counts over the player's whole time and never starts again.
    /// </summary>
    public int FirstChargesBought(Player player) => player.Claims.Count(FirstChargeKey);

    /// <summary>The sales that run now and that the player may still buy, in the catalogue's order.</summary>
    public IEnumerable<(GameSale Sale, (long Start, long End) Window)> OpenSales(Player player) =>
        offers
            .Sales.Select(sale => (sale, window: sale.Window.Running(player.Clock)))
            .Where(pair => pair.window is not null && IsForLevel(player, pair.sale))
            .Select(pair => (pair.sale, pair.window!.Value))
            .Where(pair => Bought(player, pair.sale, pair.Value) < pair.sale.TimesPerWindow);

    /// <summary>Gives what the offer holds, or refuses when the player cannot buy it now.</summary>
    /// <returns>Its price in dollars.</returns>
    public double Sell(Player player, int itemId)
    {
        var reason = $"offer {itemId}";
        if (itemId == offers.FirstCharge.Id)
        {
            // Taking the claim both checks the limit and counts the purchase, so it comes before
            // the prizes: a refused purchase gives nothing.
            if (!player.Claims.TryTake(FirstChargeKey, offers.FirstCharge.TimesPerPlayer))
                throw new RefusalException(RefusalCode.AlreadyDone, "You have already bought this offer.");
            Prize.GiveAll(player, offers.FirstCharge.Prizes, reason);
            return offers.FirstCharge.Price;
        }

        var sale = offers.Sale(itemId) ?? throw new RefusalException(RefusalCode.Unknown, "There is no such offer.");
        // Level and window are tested before the claim is taken, so a refusal for either leaves
        // the player's count as it was.
        if (!IsForLevel(player, sale))
            throw new RefusalException(RefusalCode.NotAllowed, "This sale is not for your level.");
        // A null window means that the sale is not running now; otherwise its start becomes part
        // of the claim's key.
        var window =
            sale.Window.Running(player.Clock)
            ?? throw new RefusalException(RefusalCode.NotAllowed, "Sorry, the sale is finished.");
        if (!player.Claims.TryTake(SaleKey(sale, window), sale.TimesPerWindow))
            throw new RefusalException(RefusalCode.AlreadyDone, "You have bought this sale as often as it allows.");
        Prize.GiveAll(player, sale.Prizes, reason);
        return sale.Price;
    }

    public ActInfoData DescribeFirstCharge()
    {
        var offer = offers.FirstCharge;
        return new ActInfoData
        {
            title = offer.Title,
            desc = offer.Description,
            price = offer.Price,
            apple_product_id = offer.ProductId,
            google_product_id = offer.ProductId,
            times = offer.TimesPerPlayer,
            at_id = offer.Id,
            reward_list = Describe(offer.Id, offer.Prizes),
        };
    }

    /// <summary>
    /// The caller passes the window that it found, so the count and both times agree. The two limit
    /// flags are constant because every sale has a level range and a window.
    /// </summary>
    public SalesData DescribeSale(Player player, GameSale sale, (long Start, long End) window) =>
        new()
        {
            user_activity_info = new UserSalesInfo
            {
                max_times = sale.TimesPerWindow,
                current_times = Bought(player, sale, window),
                level_limit = true,
                time_limit = true,
            },
            activity_info = new SalesInfo
            {
                title = sale.Title,
                desc = sale.Description,
                price = sale.Price,
                apple_product_id = sale.ProductId,
                google_product_id = sale.ProductId,
                times = sale.TimesPerWindow,
                at_id = sale.Id,
                reward_list = Describe(sale.Id, sale.Prizes),
                start_time = window.Start,
                end_time = window.End,
                low_level = sale.LowestLevel,
                high_level = sale.HighestLevel,
                template = sale.Template,
            },
        };

    /// <summary>
    /// Reward ids come from the offer's id and the prize's position: offer 12 numbers its prizes
    /// 121, 122 and so on. They stay distinct between offers up to ten prizes each, as the tenth is
    /// 130 and offer 13 starts at 131. For a cue the amount is the cue's id, which is why it is
    /// looked up for a name.
    /// </summary>
    private List<ActReward> Describe(int offerId, IEnumerable<Prize> prizes) =>
        [
            .. prizes.Select(
                (prize, index) =>
                    new ActReward
                    {
                        at_id = offerId,
                        type = (int)prize.Kind,
                        id = offerId * 10 + index + 1,
                        value = prize.Amount,
                        desc = prize.Kind == PrizeKind.Cue ? shop.Cue(prize.Amount).Name : "",
                    }
            ),
        ];

    private const string FirstChargeKey = "offer/first-charge";

    /// <summary>
    /// Both ends count: a sale for levels 5 to 10 is open at 5 and at 10.
    /// </summary>
    private static bool IsForLevel(Player player, GameSale sale) =>
        player.Level.Number >= sale.LowestLevel && player.Level.Number <= sale.HighestLevel;

    private static int Bought(Player player, GameSale sale, (long Start, long End) window) =>
        player.Claims.Count(SaleKey(sale, window));

    /// <summary>
    /// The window's start makes next week's key a new one, so the count begins again at zero
    /// without any reset. Changing this format would lose sight of purchases already counted.
    /// </summary>
    private static string SaleKey(GameSale sale, (long Start, long End) window) => $"offer/{sale.Id}/{window.Start}";
}
