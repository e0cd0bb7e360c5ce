/*
 * Checks what a player meets when the network is lost: the general dialog with its retry, and the
 * offline screen with its choice to play on. Game.IsOffline stands for the state of the network,
 * and the tests tap the real buttons and watch which panels are shown. LoseTheNetwork leads up to
 * the offline screen's dialog; the general dialog is opened by its own notice, and its results are
 * gathered in _retries.
 */
using Tablorn.Game.App.Offline;

namespace Tablorn.Game.Tests.App.Offline;

public sealed class OfflineTests : GameTest
{
    private const string Dialog = "Dialog/GeneralNoNetworkDialog";

    private readonly List<bool> _retries = [];

    /// <summary>
    /// xUnit builds a new instance for each test, so each one starts signed in and with an empty
    /// list of retries.
    /// </summary>
    public OfflineTests() => Game.SignInToEmptyScreen();

    [Fact]
    public void The_no_network_dialog_stays_until_a_retry_finds_the_network()
    {
        Facade.Send(GeneralNoNetworkCommand.NO_NETWORK, new(true, _retries.Add));
        Game.Wait(0.5);

        Game.IsOffline = true;
        Game.Tap("retryBtn");
        // The network is back right after the tap, yet this retry must still count as failed: what
        // matters is its state at the tap.
        Game.IsOffline = false;
        Game.Wait(1);
        Assert.True(UILayer.instance.existPanel(Dialog));

        Game.Tap("retryBtn");
        Game.Until(() => !UILayer.instance.existPanel(Dialog), "the dialog to close");
        Assert.False(UILayer.instance.existPanel(Dialog));
        Assert.Equal([false, true], _retries);
    }

    [Fact]
    public void A_retry_without_a_login_begins_again_at_the_splash_screen()
    {
        Saves.SaveUserCookie("");
        Facade.Send(GeneralNoNetworkCommand.NO_NETWORK, new(true, _retries.Add));

        Game.Tap("retryBtn");

        Game.Until("SplashPanel", 1);
        Assert.False(UILayer.instance.existPanel(Dialog));
        // Without a login the retry leads to the splash screen instead of reporting to the
        // callback.
        Assert.Empty(_retries);
    }

    [Fact]
    public void The_offline_screen_asks_again_after_a_vain_retry_and_leaves_after_a_good_one()
    {
        LoseTheNetwork();
        Game.Tap("retryBtn");
        Game.Wait(1);
        // The dialog has closed but the panel beneath it stays, and within 3 more seconds it must
        // ask again.
        Assert.Equal((true, false), (Game.Screen.Shows("NoNetWorkPanel"), Game.Screen.Shows("NoNetworkDialog")));

        Game.Until("NoNetworkDialog", 3);
        Game.Wait(0.5);
        Game.IsOffline = false;
        Game.Tap("retryBtn");
        Game.Until(() => !UILayer.instance.hasActivePanel(), "the dialog and its panel to close");

        Assert.False(UILayer.instance.hasActivePanel());
    }

    [Fact]
    public void Who_chose_to_play_offline_is_asked_again_only_when_the_network_drops_anew()
    {
        LoseTheNetwork();
        Game.Tap("playOfflineBtn");
        // Five seconds without the network would be long enough for the question to return, which
        // took at most about 4 after a vain retry.
        Game.Wait(5);
        Assert.Equal((true, false), (Game.Screen.Shows("PveMapPanel"), Game.Screen.Shows("NoNetWorkPanel")));

        Game.IsOffline = false;
        // The network has to be seen as present for a while, or the next loss would not count as a
        // new one.
        Game.Wait(1);
        Game.IsOffline = true;
        Game.Until("NoNetworkDialog", 1);
    }

    [Fact]
    public void One_who_played_offline_without_ever_signing_in_is_asked_to_sign_in_once_the_network_is_back()
    {
        Saves.SaveUserCookie("");
        LoseTheNetwork();
        Game.Tap("playOfflineBtn");
        Game.Until("PveMapPanel", 5);

        Game.IsOffline = false;
        Game.Until("SplashPanel", 5);
        Game.Tap("guestBtn");

        Game.Until(() => Saves.GetUserCookie() != "", "a login", 10);
    }

    [Theory]
    [InlineData(GlobalDef.kBattleModelType.kGuid, false)]
    [InlineData(GlobalDef.kBattleModelType.kPve, true)]
    public void A_table_that_plays_on_without_the_network_stays_when_the_player_goes_offline(
        GlobalDef.kBattleModelType table,
        bool stillCovered
    )
    {
        GameController.instance.battleModelType = table;
        Game.IsOffline = true;
        Facade.Send(NoNetWorkCommand.NO_NETWORK_PLAY_OFFLINE);
        Game.Tap("playOfflineBtn");
        Game.Wait(5);

        // The guide table is uncovered while the other keeps the panel over it. Neither may be
        // sent back to the menu.
        Assert.Equal((stillCovered, false), (Game.Screen.Shows("NoNetWorkPanel"), Game.Screen.Shows("MenuPanel")));
    }

    private void LoseTheNetwork()
    {
        Game.Notify(NoticeType.NET_WORK_START_CHECK);
        // The check runs for a while with the network still there, so that the loss comes as a
        // change.
        Game.Wait(1.5);
        Game.IsOffline = true;
        Game.Until("NoNetworkDialog");
        // Gives the dialog time to settle before a test taps its buttons.
        Game.Wait(0.5);
    }
}
