using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Backend.Caches;
using Tablorn.Game.Backend.Network;
using Tablorn.Game.Backend.Records;
using Tablorn.Game.Events;
using Tablorn.Game.Shop.Cues;
using Tablorn.Game.Shop.Cues.Free;
using Tablorn.Protocol.Events;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Shop;

/// <summary>The shop's front page: a door to each of its shops, the free cues and the money bar.</summary>
public sealed partial class MallPanelScript : BaseLayer
{
    public const string PanelName = PanelNames.MALL_START;

    /// <summary>The sales as the server last answered them; until it does, as they were cached.</summary>
    private SalesListResponse? _sales;

    protected override void OnEnable()
    {
        Listen(NoticeType.REFRESH_USER_COINS, _topMoneyScript.ShowSaved);
        Saves.SaveShopRedDotTime(Saves.Today);
        _topMoneyScript.ShowSaved();
        FreeCueList.Fetch();
        // A reply that comes while a shop covers the hub still sets the tag, for when the hub shows again.
        NetworkRequest.Instance.getMallCoinsOrCash(Currency.Coins, reply => _coinsTagGroup.Show(reply?.data?.data));
        NetworkRequest.Instance.getMallCoinsOrCash(Currency.Cash, reply => _cashTagGroup.Show(reply?.data?.data));
        DataCacheManager.Instance.CacheMallBoxData();
        _sales = Saves.GetCacheGameSales();
        NetworkRequest.Instance.GetActivityList(reply => _sales = reply ?? _sales);
    }

    private void OpenOffers() => EventsSurface.OpenGameSalesFromTheShop(_sales);

    protected override void OnDisable() => StopListening();

    public override void backBtn() => Facade.Send(CommandType.MAIN_START, PanelName);

    private static void OpenCues() =>
        Facade.Send(MallCueStartCommand.MALL_CUE_START, new CueShopCall(PanelName, MallCuePanelScript.TAB_STANDARD));

    private static void OpenFreeCues() => Facade.Send(RvCueListPanelCommand.RV_CUE_LIST_PANEL, PanelName);
}
