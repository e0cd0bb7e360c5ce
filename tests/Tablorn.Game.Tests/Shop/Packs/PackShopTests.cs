/*
 * Checks what the coin shop's rows display before and after a purchase, and which screen the back
 * buttons of the coin and cash shops lead to. Each test starts from the home screen, which the
 * constructor reaches, and reads the result from the texts on screen, the displayed panels or a
 * notice it listens for.
 */
using Tablorn.Game.App.Money;
using Tablorn.Game.Backend.Records;
using Tablorn.Game.Services.Analytics.Codes;
using Tablorn.Game.Shop.Packs;

namespace Tablorn.Game.Tests.Shop.Packs;

public sealed class PackShopTests : GameTest
{
    public PackShopTests() => Game.ReachHome();

    [Fact]
    public void A_row_shows_twice_its_value_until_its_first_purchase_then_its_weekend_deal_with_the_time_left()
    {
        Game.UseStore(StoreKind.Sandbox);
        Game.Tap("coinsAddBtn");
        Game.Until(Target.Text("US$4.99"));
        // 30,000 is twice the pack's 15,000. After the first purchase the weekend deal shows
        // 22,500, which is one and a half times as much.
        Assert.Contains("30,000", Texts);
        Assert.Contains("15,000 Coins", Texts);

        Game.Tap("buyPack3");
        Game.Tap("confirmBuyBtn");
        Game.Tap("collectBtn");
        Game.Until(Target.Text("Weekend deal"));

        // The game's clock starts on a Saturday at noon: the deal has 36 hours to run.
        Assert.Contains("22,500", Texts);
        // Some seconds of the 36 hours have already passed, so the countdown is matched only down
        // to the minute.
        Assert.Contains(Texts, text => text.StartsWith("35:59:", StringComparison.Ordinal));
        Assert.Contains("4,000", Texts);
    }

    [Fact]
    public void Leaving_the_coins_of_a_shortfall_without_a_tap_offers_the_clubs_exchange()
    {
        var club = new CoinsMarketModel { id = ClubIds.First, title = "Test club" };
        NoCoinsDialogScript.Show(Currency.Coins, 1_000_000, ShortfallSource.Club, club);
        Game.Tap("moreCoinsBtn");
        Game.Until(() => UILayer.instance.isDisplayPanel(MallCoinPanelScript.PanelName), "the coin shop");
        // Listening starts once the coin shop is displayed, so the single notice expected below
        // can only come from leaving it.
        var offered = Hear(NoticeType.PVP_MENU_SHOW_COINSCASHEXCHANGE.Name);

        Game.Tap("backBtn");
        Game.Step(2);

        // The notice must carry the club given to the dialog, which shows that it survived the way
        // through the coin shop.
        Assert.Equal(ClubIds.First, Assert.Single(offered).Read<CoinsMarketModel?>()?.id);
        Assert.True(UILayer.instance.isDisplayPanel(UILayer.HomePanel));
    }

    [Fact]
    public void Cash_opened_from_the_coins_goes_back_past_both_to_the_screen_before()
    {
        Game.Tap("coinsAddBtn");
        Game.Until(Target.Text("US$0.99"));
        Game.Tap("cashAddBtn");
        Game.Until(Target.Text("20 Cash"));
        Game.Tap("backBtn");
        Game.Step(2);

        Assert.False(UILayer.instance.isDisplayPanel(MallCoinPanelScript.PanelName));
        Assert.False(UILayer.instance.isDisplayPanel(MallCashPanelScript.PanelName));
        Assert.True(UILayer.instance.isDisplayPanel(UILayer.HomePanel));
    }
}
