/*
 * Opens a shop from the club menu, leaves it, opens a second one and compares the displayed panels
 * after each move. Open reads them from the UI layer, so a menu left showing beneath a shop
 * appears as an extra entry and fails the comparison.
 */
namespace Tablorn.Game.Tests.Shop.Packs;

/// <summary>A screen that a shop's back button shows again is the one that the money bar's next shop covers.</summary>
public sealed class MoneyShopWayBackTests : ClubTest
{
    [Theory]
    [InlineData("coinsAddBtn", "cashAddBtn", PanelNames.MALL_CASH_START)]
    [InlineData("cashAddBtn", "coinsAddBtn", PanelNames.MALL_COIN_START)]
    [InlineData("cuesBtn", "coinsAddBtn", PanelNames.MALL_COIN_START)]
    public void A_shop_opened_from_the_club_menu_after_another_was_left_hides_the_menu_and_goes_back_to_it(
        string first,
        string second,
        string shop
    )
    {
        OpenMenu(coins: 5_000);
        Game.Tap(first);
        Game.Wait(1);
        Game.Tap("backBtn");
        Game.Wait(1);
        Assert.Equal([PanelNames.PVP_MENU], Open());

        Game.Tap(second);
        Game.Wait(1);
        Assert.Equal([shop], Open());

        Game.Tap("backBtn");
        Game.Wait(1);
        Assert.Equal([PanelNames.PVP_MENU], Open());
    }

    /// <summary>
    /// Open keeps this order in its result and sees no panel outside the list, so a shop used in a
    /// new row of data must be added here.
    /// </summary>
    private static readonly string[] Screens =
    [
        PanelNames.PVP_MENU,
        PanelNames.MALL_CUE_START,
        PanelNames.MALL_COIN_START,
        PanelNames.MALL_CASH_START,
    ];

    private static List<string> Open() => [.. Screens.Where(UILayer.instance.isDisplayPanel)];
}
