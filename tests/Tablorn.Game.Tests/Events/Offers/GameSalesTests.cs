/*
 * Checks the limited sales: the countdown text, the index arithmetic of the pager and the home
 * widget, and whole purchases in the sandbox store. The arithmetic tests need no running game, so
 * each of the others reaches home itself and then grants level 3. The purchase tests note
 * balances, shots or request counts first, buy through the pager, and compare once the thanks are
 * shown. The last test relaunches the game to see when a sale opens unasked.
 */
using Tablorn.Engine.Ui.Graphics;
using Tablorn.Game.Events.Offers;
using Tablorn.Game.Kit.Displays;
using Tablorn.Protocol.Shop;

namespace Tablorn.Game.Tests.Events.Offers;

public sealed class GameSalesTests : GameTest
{
    /// <summary>
    /// From 86400 seconds on, days appear and seconds are dropped: 90061 = 86400 + 3600 + 60 + 1
    /// gives "01d 01h 01m".
    /// </summary>
    [Theory]
    [InlineData(86399, "23h 59m 59s")]
    [InlineData(86400, "01d 00h 00m")]
    [InlineData(90061, "01d 01h 01m")]
    [InlineData(993600, "11d 12h 00m")]
    [InlineData(3661, "01h 01m 01s")]
    [InlineData(59, "00h 00m 59s")]
    [InlineData(-5, "00h 00m 00s")]
    public void A_countdown_counts_days_from_one_day_up_and_never_below_zero(long seconds, string shown) =>
        Assert.Equal(shown, ActivityUtils.FormatTime(seconds));

    /// <summary>
    /// Pages may go below zero, where C#'s remainder is negative: -1 % 2 is -1, yet the offer must
    /// be 1.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 0)]
    [InlineData(1, 2, 1)]
    [InlineData(2, 2, 0)]
    [InlineData(3, 2, 1)]
    [InlineData(-1, 2, 1)]
    [InlineData(-2, 2, 0)]
    [InlineData(5, 1, 0)]
    public void The_pages_wrap_round_both_ways(int page, int count, int offer) =>
        Assert.Equal(offer, GameSalesDialogScript.OfferAt(page, count));

    /// <summary>
    /// The first three rows agree with (shown + 1) % count, as in (4 + 1) % 2 = 1. An empty list
    /// needs its own answer, since a remainder by zero throws.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 0)] // after the last, the first
    [InlineData(1, 4, 2)]
    [InlineData(4, 2, 1)] // a list that has shrunk under the index goes on from its start
    [InlineData(0, 0, 0)]
    public void The_widget_rotates_to_the_next_offer_and_wraps(int shown, int count, int next) =>
        Assert.Equal(next, GameSalesGroupScript.NextIndex(shown, count));

    [Fact]
    public void A_sale_bought_in_the_sandbox_closes_the_pager_shows_what_it_gave_and_the_widget_asks_again()
    {
        Game.ReachHome();
        Game.Grant(Grant.Level, 3);
        // A countdown ends in 's' only below one day; from a day up it ends in 'm'.
        Game.Until(() => Caption().EndsWith('s'), "the widget's countdown");
        Game.UseStore(StoreKind.Sandbox);
        var before = User;

        Game.Tap("saleBtn");
        Game.Until("salePage");
        // Counted with the pager already open, so that only requests made after this point can
        // satisfy the last wait.
        var first = Network.Queries(HttpMethod.Get, ServiceConstants.GET_ACTIVITY_LIST).Count;
        Game.Tap("nextBtn");
        Game.Tap("saleBuyBtn");
        Game.Tap("confirmBuyBtn");
        Game.Until(Target.Text("Thank you!"));

        Assert.False(UILayer.instance.existPanel(GameSalesDialogScript.PanelName));
        // Either balance may rise, because the test does not fix what the second page sells.
        Assert.True(User.coins > before.coins || User.cash > before.cash);
        Game.Until(
            () => Network.Queries(HttpMethod.Get, ServiceConstants.GET_ACTIVITY_LIST).Count > first,
            "the widget to ask for the sales again"
        );
    }

    [Theory]
    [InlineData(303, new[] { "Cue", "Coins", "Avatar" })]
    [InlineData(305, new[] { "Cash", "Golden spin", "Free shot" })]
    public void A_sale_of_an_avatar_or_lucky_shots_shows_them_once_bought_and_the_game_then_holds_them(
        int saleId,
        string[] groups
    )
    {
        Game.ReachHome();
        Game.Grant(Grant.Level, 3);
        Game.UseStore(StoreKind.Sandbox);
        // The offers are read from the cache below, so they must have arrived first.
        Game.Until(() => Saves.GetCacheGameSales()?.data?.data.Count > 0, "the sales");
        var shotsBefore = Saves.GetCacheLuckyShot()!.data!.free_times;
        var offers = Saves.GetCacheGameSales()!.data!.data;
        var sale = offers.FindIndex(offer => offer.activity_info!.at_id == saleId);
        var gives = offers[sale].activity_info!.reward_list;

        GameSalesDialogScript.Open(sale, offers);
        Game.Until("salePage");
        Game.Tap("saleBuyBtn");
        Game.Tap("confirmBuyBtn");
        Game.Until(Target.Text("Thank you!"));

        var shown = World.Scene.Find("groups")!.SelfAndDescendants().OfType<RewardTile>();
        Assert.Equal(groups, shown.Select(tile => tile.Caption));
        // The sum is 0 for a sale without free shots, and the count must then equal what it was
        // before.
        var shots = gives.Where(item => item.type == MallConstants.REWARD_TYPE_FREE_SHOT).Sum(item => item.value);
        Game.Until(
            () => Saves.GetCacheLuckyShot()!.data!.free_times == shotsBefore + shots,
            "the lucky shots to count what the sale gave"
        );
        MallAvatarsResponse? avatars = null;
        NetworkRequest.Instance.GetMallAvatars(reply => avatars = reply);
        Game.Until(() => avatars is not null, "the avatar shop");
        // Avatar 1 is left out because the player holds it without this purchase. A sale without
        // avatars must leave no other owned.
        var owned = avatars!.data!.Where(avatar => avatar.is_buy == 1).Select(avatar => avatar.avatar_id);
        Assert.Equal(
            gives.Where(item => item.type == MallConstants.REWARD_TYPE_AVATAR).Select(item => item.value),
            owned.Where(id => id != 1)
        );
    }

    [Fact]
    public void From_the_third_launch_a_player_of_the_sales_level_meets_a_sale_which_its_page_closes()
    {
        Game.ReachHome();
        Game.Grant(Grant.Level, 3);
        // The second launch leaves the sales to the lucky shots that a new player holds.
        for (var launch = 1; launch <= 2; launch++)
        {
            Game.Wait(1);
            Assert.False(UILayer.instance.existPanel(GameSalesDialogScript.PanelName));
            Game.Relaunch();
            Game.ReachHome();
        }
        // The loop has relaunched twice, so this is the third launch, and the page must come
        // without a tap.
        Game.Until("salePage");

        Game.Tap("closeBtn");
        Game.Until(() => !UILayer.instance.existPanel(GameSalesDialogScript.PanelName), "the pager to close");
        Assert.True(Game.Screen.Shows("saleBtn"));
    }

    /// <summary>
    /// Gives the last label's text below the button, or "" while there is no button or label, so
    /// that it can be polled before the widget appears.
    /// </summary>
    private string Caption() =>
        World.Scene.Find("saleBtn")?.SelfAndDescendants().OfType<Label>().Select(label => label.Text).LastOrDefault()
        ?? "";
}
