/*
 * Answers the shop's requests: Map ties each route to a handler, which reads its fields, hands the
 * work to the player's own objects or the box shop, and shapes the result into a reply. Cue
 * ownership, prices and payment are checked in those objects, which refuse by throwing, so the
 * handlers build no failure reply. ListCatalogue and ListOwned differ in the ids they choose and
 * share ListCues for filtering, describing and paging.
 */
using Tablorn.Protocol;
using Tablorn.Protocol.Shop;
using Tablorn.Server.Accounts;
using Tablorn.Server.Boxes;
using Tablorn.Server.Http;
using Tablorn.Server.Purchases;
using Tablorn.Server.Wallet;
using static Tablorn.Protocol.ServiceConstants;

namespace Tablorn.Server.Shop;

/// <summary>The cue catalogue, the player's own cues and the currency packs.</summary>
internal sealed class ShopRoutes(ShopCatalogue shop, BoxShop boxes) : IFeature
{
    public void Map(Routes routes)
    {
        routes.Get(ServiceConstants.GET_MALL_CUE_LIST, ListCatalogue);
        routes.Get(ServiceConstants.GET_CUE_INFO, ListOwned);
        routes.Post(ServiceConstants.SET_CUE_INFO, Equip);
        routes.Post(ServiceConstants.BUY_ITEM, Buy);
        routes.Put(ServiceConstants.KEY_CUE_UPGRADE, Upgrade);
        routes.Get(ServiceConstants.GET_RV_CUE_LIST, ListFreeCues);
        routes.Post(ServiceConstants.POST_RV_CUE_GET, DrawFreeCue);
        routes.Get(ServiceConstants.GET_MALL_COIN_LIST, ListPacks);
    }

    private CueResponse ListCatalogue(Player player, Fields fields)
    {
        var category = fields.Choice<CueCategory>(CatalogueFields.Category);
        var ids = shop.Cues.Where(cue => cue.Category == category).Select(cue => cue.Id);
        return new CueResponse { data = ListCues(player, fields, ids) };
    }

    /// <summary>
    /// Owned leaves out trials that have run out, and sorting by id gives the pages a steady order.
    /// </summary>
    private MyCueResponse ListOwned(Player player, Fields fields) =>
        new() { data = ListCues(player, fields, player.Cues.Owned.Select(cue => cue.CueId).Order()) };

    /// <summary>
    /// Describe looks ids up with ShopCatalogue.Cue, which throws for an unknown one, so the ids
    /// passed in must be in the catalogue.
    /// </summary>
    private List<CueModel> ListCues(Player player, Fields fields, IEnumerable<int> ids)
    {
        var withStarter = fields.Flag(CatalogueFields.WithStarter);
        var cues = ids.Where(id => withStarter || id != shop.StarterCue).Select(player.Cues.Describe);
        return fields.Page<CuePage, CueModel>(cues).data;
    }

    private static UseCueResponse Equip(Player player, Fields fields)
    {
        var id = fields.Int(CueFields.Cue);
        // Equip throws for a cue not held, so it comes before the attributes are read for the
        // reply.
        player.Cues.Equip(id);
        var cue = player.Cues.Describe(id);
        return new UseCueResponse
        {
            aim = cue.aim,
            force = cue.force,
            time = cue.time,
            spin = cue.spin,
        };
    }

    /// <summary>
    /// A cue or an avatar: the reply carries the new total of the currency spent. A box opens at once: the reply
    /// carries what it held, and both totals after it.
    /// </summary>
    private BuyCueResponse Buy(Player player, Fields fields)
    {
        var kind = fields.Choice<ItemKind>(PurchaseFields.ItemType);
        var id = fields.Int(PurchaseFields.Item);
        var reply = new BuyCueResponse { item_type = (int)kind, item_id = id };
        if (kind == ItemKind.Box)
        {
            var (cost, rewards) = boxes.Buy(player, id);
            reply.cost = cost.Amount;
            reply.reward_list = rewards;
            reply.coins = player.Purse.Coins;
            reply.cash = player.Purse.Cash;
            return reply;
        }

        // The charge for a cue can be below its list price: one of today's cues priced at 1000,
        // with a 30 percent discount, costs 700 once the day's free cue is drawn. The reply
        // therefore takes its cost from what was charged.
        var charged = kind == ItemKind.Avatar ? player.Avatars.Buy(id) : player.Cues.Buy(id);
        reply.cost = charged.Amount;
        if (charged.Currency == Currency.Coins)
            reply.coins = player.Purse.Coins;
        else
            reply.cash = player.Purse.Cash;
        return reply;
    }

    private static CueUpgradeResponse Upgrade(Player player, Fields fields) =>
        new() { data = player.Cues.Upgrade(fields.Int(CueFields.Cue)) };

    private static RVCueListResponse ListFreeCues(Player player, Fields fields)
    {
        var count = fields.Int(FreeCueFields.Count, 1, MallConstants.DEFAULT_REQUEST_SIZE);
        // FreeCues.Describe sets free_use_time to the trial's full length, even for a cue not lent
        // yet.
        var cues = player.FreeCues.Today.Take(count).Select(player.FreeCues.Describe);
        return new RVCueListResponse
        {
            data = new RVCuesData { rv_cue_list = [.. cues], is_draw = player.FreeCues.IsDrawn },
        };
    }

    /// <summary>
    /// Draw claims the day's turn only after checking that the cue is on today's list and not
    /// already held, so a refused choice does not use it up.
    /// </summary>
    private static RVFreeCueGetResponse DrawFreeCue(Player player, Fields fields) =>
        new() { data = player.FreeCues.Draw(fields.Int(CueFields.Cue)) };

    private CoinOrCashResponse ListPacks(Player player, Fields fields)
    {
        // The field that ListCatalogue reads as a cue category is read as a currency here.
        var currency = fields.Choice<Currency>(CatalogueFields.Category);
        var packs = shop
            .Packs.Where(pack => pack.Currency == currency)
            .Select(pack => PackTerms.Describe(player, pack));
        return new CoinOrCashResponse { data = fields.Page<CoinOrCashDataModel, CoinsOrCashModel>(packs) };
    }

    /// <summary>What the shop sells through its one purchase route.</summary>
    private enum ItemKind
    {
        /// <summary>
        /// The values are the protocol's numbers, which lets Buy send the kind back by a cast.
        /// </summary>
        Cue = MallConstants.TYPE_MALL_CUE,
        Avatar = MallConstants.TYPE_MALL_AVATAR,
        Box = MallConstants.TYPE_MALL_BOX,
    }

    /// <summary>Cue lists are paged like the others, but travel without the wrapper.</summary>
    private sealed class CuePage : PageModel<CueModel>;
}
