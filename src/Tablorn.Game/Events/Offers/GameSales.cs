using Tablorn.Game.App.Panels;
using Tablorn.Game.Backend.Packs;
using Tablorn.Game.Services.Analytics;
using Tablorn.Protocol.Events;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Events.Offers;

/// <summary>The doors to the game sales that the widget, the shop and the home screen's popups share.</summary>
public static class GameSales
{
    public const int STATUS_LOCK = 1;
    public const int STATUS_MORE = 2;
    public const int STATUS_SHOW_SALES = 3;

    /// <summary>The level from which a player is shown the game sales.</summary>
    public const int SalesLevel = 3;

    /// <summary>Where the sales were opened from, as their analytics number it.</summary>
    public const int FromTheShop = 0;
    public const int FromTheWidget = 1;

    /// <summary>The prices that the home screen's popup draws from, as product ids end.</summary>
    private static readonly string[] PopupPrices = ["1.99", "2.99", "4.99"];

    public static List<SalesData> OffersOf(SalesListResponse? list) => list?.data?.data ?? [];

    /// <summary>Locked below the sales' level; with no offer or no pack to draw them, the plain face.</summary>
    public static int StateOf(SalesListResponse? list)
    {
        if (Saves.GetUserInfo().lv < SalesLevel)
            return STATUS_LOCK;
        return OffersOf(list).Count == 0 || !Directory.Exists(ResourcePack.MainSales.Folder)
            ? STATUS_MORE
            : STATUS_SHOW_SALES;
    }

    /// <summary>Opens what fits the state: the pager at an offer, the lock, or the empty dialog.</summary>
    public static void Open(int state, int index, List<SalesData> offers, int location)
    {
        // The analytics number these in their own order: lock 1, shown 2, empty 3.
        var (panel, reported) = state switch
        {
            STATUS_SHOW_SALES => ((string?)null, 2),
            STATUS_MORE => (GameSalesEmptyDialogScript.PanelName, 3),
            _ => (GameSalesLockDialogScript.PanelName, 1),
        };
        if (panel is null)
            GameSalesDialogScript.Open(index, offers);
        else
            UILayer.instance.addPanel(panel);
        ServicePointRequest.instance.MoreSales(reported, location, buyActId: 0, succActId: 0);
    }

    /// <summary>
    /// The home screen's popup: from the sales' level, the pager opens at the first offer of a price drawn at random,
    /// or at a random offer when none has that price.
    /// </summary>
    public static void PopUp()
    {
        var offers = OffersOf(Saves.GetCacheGameSales());
        if (Saves.GetUserInfo().lv < SalesLevel || offers.Count == 0)
            return;

        var price = World.Current.Random.Pick(PopupPrices);
        var index = offers.FindIndex(offer =>
            offer.activity_info?.google_product_id.EndsWith(price, StringComparison.Ordinal) == true
        );
        UILayer.instance.removePanel(SpinDialogName);
        GameSalesDialogScript.Open(index >= 0 ? index : World.Current.Random.Range(0, offers.Count), offers);
    }

    private const string SpinDialogName = "Spin/SpinDialog";
}
