using Tablorn.Game.App.Messaging;
using Tablorn.Game.Backend.Caches;
using Tablorn.Game.Services.Analytics;
using Tablorn.Game.Services.Store;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Events.Offers;

/// <summary>
/// Buys an offer through the store, and when it is bought reports what it brought and tells the screens. The store
/// has already kept the totals that the server answered; a "not bought" is told as well, so that its screens log it.
/// </summary>
public static class OfferPurchase
{
    private const int FirstChargeSource = 18;
    private const int GameSaleSource = 19;

    public static void BuyFirstCharge(StoreProduct product) =>
        Buy(product, FirstChargeSource, bought => Facade.Send(NoticeType.ACTIVITY_FIRST_CHARGE_RESULT, bought));

    public static void BuyGameSale(StoreProduct product) =>
        Buy(product, GameSaleSource, bought => Facade.Send(NoticeType.GAME_SALES_CHARGE_RESULT, bought));

    private static void Buy(StoreProduct product, int source, Action<bool> tell)
    {
        var before = Saves.GetUserInfo();
        IStore.Current.Buy(
            product,
            bought =>
            {
                if (bought)
                {
                    var after = Saves.GetUserInfo();
                    ServicePointRequest.instance.Assets_Get(
                        source,
                        Math.Max(after.coins - before.coins, 0),
                        Math.Max(after.cash - before.cash, 0)
                    );
                    // The wheel keeps the golden spins that an offer brings, and the lucky shot its shots.
                    Facade.Send(NoticeType.REFRESH_MAIN_SPIN_DATA);
                    DataCacheManager.Instance.CacheLuckyShotData();
                }
                tell(bought);
            }
        );
    }
}
