/*
 * Checks what the home screen shows and saves when the player arrives: balance, dots, awards,
 * update prompts, offers and event cards. The constructor brings the game home once. Most tests
 * then change the server, the saves or the wiretap's replies, and call ComeBack to run the arrival
 * again before they look at the visible texts, the named buttons or the saved user.
 */
using Tablorn.Game.App.Money;
using Tablorn.Game.App.Rewards;
using Tablorn.Game.Home.Bars;
using Tablorn.Game.Home.Prompts;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Services.Bridge;
using Tablorn.Protocol.Shop;

namespace Tablorn.Game.Tests.Home.Lobby;

public sealed class HomeScreenTests : GameTest
{
    public HomeScreenTests() => Game.ReachHome();

    /// <summary>
    /// Amounts below a billion are written out in full. An exact billion has no decimal, but a
    /// single coin more brings one: 1,000,000,001 reads "1.0B".
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999_999_999, "999,999,999")]
    [InlineData(1_000_000_000, "1B")]
    [InlineData(1_000_000_001, "1.0B")]
    [InlineData(1_500_000_000, "1.5B")]
    public void The_money_bar_follows_the_servers_balance(long coins, string shown)
    {
        SetCoinsOnServer(coins);
        // The grant went straight to the server, so the game shows the new balance only after it
        // is told to refresh.
        Game.Notify(NoticeType.REFRESH_USER_COINS);
        Game.Step(2);

        Assert.Contains(shown, Texts);
    }

    [Fact]
    public void Each_flag_lights_its_dot_and_the_shop_rests_for_the_day_once_seen()
    {
        Network.Replies[ServiceConstants.KEY_RED_DOT] =
            """{"code":200,"data":{"__RED_DOT_MAIL__":1,"__RED_DOT_SHOP__":1,"__RED_DOT_CUE__":2}}""";
        ComeBack();
        // The order is that of the buttons in the node tree, not that of the flags in the reply.
        Assert.Equal(["shopBtn", "mailBtn"], LitButtons());

        // The server still sends 1 for the shop, so only the saved day puts its dot out.
        Saves.SaveShopRedDotTime(Saves.Today);
        ComeBack();
        Assert.Equal(["mailBtn"], LitButtons());
    }

    [Fact]
    public void A_refusal_leaves_the_saved_user_and_dots_alone()
    {
        Saves.SaveRedDots(new() { __RED_DOT_SPIN__ = 1 });
        Network.Replies[ServiceConstants.KEY_RED_DOT] = Network.Replies[ServiceConstants.GET_USER_INFO] =
            Wiretap.Refusal;

        ComeBack();

        Assert.Equal(["spinBtn"], LitButtons());
        Assert.Equal(500, User.coins);
    }

    [Fact]
    public void A_first_win_is_shown_once_and_not_counted_twice()
    {
        // The 700 already includes the win, so adding the award of 200 again would show as 900.
        SetCoinsOnServer(700);
        Saves.SaveMarketFirstWin(
            [new() { type = MallConstants.REWARD_TYPE_COINS, value = 200 }],
            10101,
            "Harbour Room"
        );

        ComeBack();
        Assert.Contains("For the first victory in Harbour Room", Texts);

        Game.Press(Engine.Input.Key.Escape);
        Game.Wait(1);
        Assert.Equal(700, User.coins);
        ComeBack();
        Assert.False(UILayer.instance.isDisplayPanel(UIAwardDiago.PanelName));
        Assert.Contains("700", Texts);
    }

    /// <summary>
    /// The numbers are offsets from the running version code: -1 lies below it and asks nothing,
    /// while 0 equals it and already asks.
    /// </summary>
    [Theory]
    [InlineData(-1, -1, false, false)]
    [InlineData(0, -1, true, false)]
    [InlineData(0, 0, true, true)]
    public void A_mild_update_asks_once_a_day_and_a_forced_one_every_time(int mild, int forced, bool asks, bool insists)
    {
        Saves.SaveUpdateConfig(
            new() { mild_update = AppInfo.VersionCode + mild, force_update = AppInfo.VersionCode + forced }
        );

        ComeBack();
        // An insisting dialog has no close button: offsets 0 and 0 give the update button alone, 0
        // and -1 give both.
        Assert.Equal((asks, asks && !insists), (Game.Screen.Shows("updateBtn"), Game.Screen.Shows("closeBtn")));

        // Removed directly, since a forced dialog offers no button to close it.
        UILayer.instance.removePanel(UpdateDialogScript.PanelName);
        ComeBack();
        // On the same day only the forced update comes back; the mild one has to wait for the
        // calendar to move on.
        Assert.Equal(insists, Game.Screen.Shows("updateBtn"));

        Game.Calendar.Advance(TimeSpan.FromDays(1));
        ComeBack();
        Assert.Equal(asks, Game.Screen.Shows("updateBtn"));
    }

    /// <summary>
    /// The limit is 50 coins: 49 brings the offer, exactly 50 does not.
    /// </summary>
    [Theory]
    [InlineData(49, true)]
    [InlineData(50, false)]
    public void A_newcomer_who_cannot_pay_for_the_first_club_is_offered_coins(int coins, bool isOffered)
    {
        Game.Grant(Grant.Coins, coins);

        ComeBack();

        Assert.Equal(isOffered, UILayer.instance.isDisplayPanel(AwardCoinsScript.PanelName));
    }

    [Fact]
    public void A_launch_is_counted_once_however_often_the_player_comes_home()
    {
        ComeBack();

        Assert.Equal(2, Saves.GetInt(PrefsConstants.KEY_DAY_OPEN_APP_COUNT));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_first_charge_button_goes_with_its_offer_and_a_days_play_is_spent_on_a_sale(int bought, bool isOpen)
    {
        // One purchase is allowed, so 0 leaves the offer open and 1 uses it up. The spaces between
        // the closing braces keep them apart from those of the interpolation.
        Network.Replies[ServiceConstants.GET_ACTIVITY_INFO] =
            $$"""{"code":200,"data":{"user_activity_info":{"max_times":1,"current_times":{{bought}} } } }""";
        Saves.SetDayPvpDoneTimes(5);

        ComeBack();

        Assert.Equal((isOpen, isOpen), (Game.Screen.Shows("firstChargeBtn"), Saves.IsHomeOrPvpMenuShowBigSale()));
        // The five games are cleared in both cases, even where the offer is used up and no sale is
        // due.
        Assert.Equal(0, Saves.GetDayPvpDoneTimes());
    }

    [Fact]
    public void The_championship_opens_at_level_six_and_the_bars_go_on_listening_there_and_back()
    {
        Game.Grant(Grant.Level, 5);
        Game.Tap("champBtn");
        Game.Wait(1.5);
        Assert.True(UILayer.instance.isDisplayPanel(UILayer.HomePanel));
        Assert.Contains("Championships open at level 6", Texts);

        // The first cup opens with the card that leads to it.
        Game.Grant(Grant.Level, 6);
        Game.Tap("champBtn");
        Game.Until("backBtn");
        Game.Wait(1);
        Assert.Contains("Level 6", Texts);
        Game.Grant(Grant.Cash, 77);
        Assert.Contains("77", Texts);

        Game.Tap("backBtn");
        Game.Until("champBtn");
        // Granted after the return, so this fails if the trip to the championship left the home
        // bars deaf.
        Game.Grant(Grant.Cash, 88);
        Assert.Contains("88", Texts);
    }

    [Fact]
    public void The_event_cards_show_only_while_their_events_run()
    {
        var (festival, now) = (Saves.GetFestivalConfig()!, World.Clock.UtcNow.ToUnixTimeSeconds());
        // The spare 30 seconds cover the waits below; without them the countdown would have
        // dropped to 6m by the time it is read.
        var end = (int)(now + new TimeSpan(2, 5, 7, 30).TotalSeconds);
        Assert.Contains("12.18-1.4", Texts);

        festival.pmt_et = now - 1;
        Saves.SaveFestivalConfig(festival);
        Saves.SaveRechageData(new() { data = [new() { at_cat = 6, end_time = end }] });
        ComeBack();
        Game.Wait(1.5);
        Game.Drag(new(1300, 300), new(900, 300));
        Game.Wait(1);

        Assert.False(Game.Screen.Shows("festivalBtn"));
        Assert.Contains("2d 5h 7m", Texts);
    }

    [Fact]
    public void Offline_a_mode_asks_for_the_network_but_the_settings_open()
    {
        Game.IsOffline = true;
        Game.Tap("eightBallBtn");
        // The short limit makes sure the dialog comes at once, not after a request has run into
        // its timeout.
        Game.Until("GeneralNoNetworkDialog", 0.2);

        UILayer.instance.removePanel("Dialog/GeneralNoNetworkDialog");
        Game.Step();
        Game.Tap("settingsBtn");
        Game.Until("SettingsPanel", 0.2);
    }

    /// <summary>
    /// Sets the balance rather than adding to it, and blocks until the server is done so that the
    /// next step sees it.
    /// </summary>
    private void SetCoinsOnServer(long coins) =>
        Game.Server.GrantAsync(Saves.GetUserId(), Grant.Coins, coins).GetAwaiter().GetResult();

    [Fact]
    public void The_mode_cards_stand_whole_from_the_first_frame_with_the_running_Christmas_arch_among_them()
    {
        Game.Until("christmasBtn");
        ComeBack();
        // One frame only, so cards that settle into place later fail the test.
        Game.Step(1);

        string[] arches = ["nineBallBtn", "champBtn", "soloBtn", "christmasBtn"];
        string[] tiles = ["miniGamesBtn", "practiceBtn", "festivalBtn"];
        var shown = arches
            .Concat(tiles)
            .Prepend("eightBallBtn")
            .Select(name => World.Scene.Find(name) as Widget)
            .OfType<Widget>()
            .ToDictionary(card => card.Name, card => card.PixelBounds);
        // OfType has dropped the names not found in the scene, so the arch's presence needs a
        // check of its own.
        Assert.Contains("christmasBtn", shown.Keys);
        var screen = World.Get<Engine.Rendering.Viewport>().PixelSize;
        Assert.All(
            shown,
            card => Assert.True(card.Value.Left >= 0 && card.Value.Right <= screen.X, $"{card.Key} is cut")
        );
        // Both rows must end at the same right edge, give or take a pixel. The eight-ball card
        // belongs to neither row and is only checked against the screen.
        var archesEnd = shown.Where(card => arches.Contains(card.Key)).Max(card => card.Value.Right);
        var tilesEnd = shown.Where(card => tiles.Contains(card.Key)).Max(card => card.Value.Right);
        Assert.True(MathF.Abs(archesEnd - tilesEnd) <= 1, $"the arches end at {archesEnd}, the tiles at {tilesEnd}");
    }

    private void ComeBack()
    {
        // Hidden first, because the wait below would otherwise be met at once by the panel that is
        // still up.
        UILayer.instance.hidePanel(UILayer.HomePanel);
        Game.Notify(CommandType.MAIN_START);
        Game.Until(() => UILayer.instance.isDisplayPanel(UILayer.HomePanel), "the home screen");
    }

    private static IEnumerable<string> LitButtons() =>
        from button in UILayer
            .instance.Find<MainTopMenu>(UILayer.HomePanel)!
            .Node.SelfAndDescendants()
            .OfType<IconButton>()
        where button.Dot.Active
        select button.Name;
}
