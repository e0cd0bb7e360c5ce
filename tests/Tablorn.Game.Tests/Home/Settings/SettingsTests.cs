/*
 * Checks the settings screen: account rows, links, switches, the way back, logout, the hidden
 * server change and the pages it opens, as well as the smaller settings dialog at the table. Open
 * starts the screen by its command, with the name of the screen that called it, so state that the
 * screen reads must be saved first. Results are read from the texts, from Saves, from the requests
 * counted by the server and from intercepted notices.
 */
using Tablorn.Game.Home.Settings;
using Tablorn.Game.Services.Bridge;
using Tablorn.Game.Table.Cues;
using static Tablorn.Game.App.GlobalDef;

namespace Tablorn.Game.Tests.Home.Settings;

public sealed class SettingsTests : BackendTest
{
    /// <summary>
    /// A guest is shown by name even when pl_name is filled. A Facebook login shows pl_name, and
    /// falls back to name when that is empty.
    /// </summary>
    [Theory]
    [InlineData(GlobalConstant.AUTH_TYPE_GUEST, "Ada", "Guest7", true, "Asks to log the guest out first")]
    [InlineData(GlobalConstant.AUTH_TYPE_FACEBOOK, "Ada", "Ada", false, "Asks before it logs you out")]
    [InlineData(GlobalConstant.AUTH_TYPE_FACEBOOK, "", "Guest7", false, "Asks before it logs you out")]
    public void The_account_rows_follow_the_login_and_say_what_their_buttons_do(
        int login,
        string profileName,
        string shownName,
        bool offersLogin,
        string profileHint
    )
    {
        Saves.SaveAuthType(login);
        Saves.SaveUserInfo(
            new()
            {
                user_id = 7,
                name = "Guest7",
                pl_name = profileName,
            }
        );

        Open();

        Assert.Single(Texts, shownName);
        Assert.Single(Texts, "Logout");
        Assert.Equal(offersLogin, Texts.Contains("Login"));
        Assert.Equal(offersLogin, Texts.Contains("Logs out at once, to the sign-in"));
        Assert.Contains(profileHint, Texts);

        Game.Tap("facebookBtn");
        Game.Wait(0.5);
        Assert.True(Game.Screen.Shows("logoutBtn"));
        // The tap has only opened a dialog with a logout button; no logout has been sent yet.
        Assert.Equal(0, Server.CountOf(ServiceConstants.USER_LOGOUT));
    }

    [Theory]
    [InlineData("followBtn")]
    [InlineData("feedbackBtn")]
    public void Without_a_browser_a_link_shows_its_address_to_copy(string button)
    {
        var shell = World.Get<HeadlessShell>();
        shell.HasBrowser = false;
        Open();

        Game.Tap(button);
        Game.Wait(0.5);
        var shown = Assert.Single(Texts, text => text.StartsWith("Open this address", StringComparison.Ordinal));
        Game.Tap("yesBtn");
        Game.Wait(0.5);

        Assert.StartsWith("http", shell.Clipboard, StringComparison.Ordinal);
        // The clipboard must hold the very address that ends the message, whichever link was
        // tapped.
        Assert.EndsWith(shell.Clipboard, shown, StringComparison.Ordinal);
        Assert.Contains("Address copied", Texts);
        Assert.False(Game.Screen.Shows("yesBtn"));
    }

    [Fact]
    public void The_switches_start_from_what_is_saved_and_save_what_is_changed()
    {
        Saves.SetMusicState(false);
        Open();

        // One tap turns each switch over. Music goes from the saved off to on; sound ends off and
        // barrage on, so those two started the other way round.
        Array.ForEach(["soundToggle", "musicToggle", "barrageToggle"], name => Game.Tap(name));

        Assert.Equal((false, true, true), (Saves.GetSoundState(), Saves.GetMusicState(), Saves.GetBarrageState()));
    }

    /// <summary>
    /// The target is the notice that the back button sends. A caller gets its own name back, except
    /// the tutorial, which is replaced by the home menu.
    /// </summary>
    [Theory]
    [InlineData("PvpMenuPanel", "PvpMenuPanel")]
    [InlineData("GuideGamePanel", "MenuPanel")]
    public void Back_returns_to_the_caller_but_never_to_the_tutorial(string caller, string target)
    {
        var heard = Intercept(target);
        Open(caller);

        Game.Tap("backBtn");

        var back = Assert.Single(heard).Body;
        // The club menu may get its notice with a call object and other screens with a plain
        // string; either way it names the settings as the screen that was left.
        Assert.Equal("SettingsPanel", back is ClubMenuCall menu ? menu.Left : back);
    }

    [Fact]
    public void Logging_out_leaves_no_first_win_reward_for_the_next_account()
    {
        Saves.SaveMarketFirstWin([], 10101, "Harbour Room");
        Open();

        Game.Tap("guestBtn");

        Assert.Null(Saves.GetMarketFirstWin());
        Assert.Equal(1, Server.CountOf(ServiceConstants.USER_LOGOUT));
        Assert.True(UILayer.instance.existPanel("SplashPanel"));
    }

    [Fact]
    public void The_thirtieth_tap_on_the_version_changes_server()
    {
        Saves.SaveUserCookie("cookie");
        Open();

        // Twenty-nine taps must change nothing. The thirtieth clears the cookie, turns debug on
        // and asks the game to quit, all at once.
        for (var i = 0; i < 29; i++)
            Game.Tap("versionBtn");
        Assert.Equal(
            ("cookie", false, false),
            (Saves.GetUserCookie(), Saves.IsDebug(), World.Lifetime.IsQuitRequested)
        );

        Game.Tap("versionBtn");
        Assert.Equal(("", true, true), (Saves.GetUserCookie(), Saves.IsDebug(), World.Lifetime.IsQuitRequested));
    }

    [Theory]
    [InlineData(false, "Nothing <b>else</b>.")]
    [InlineData(true, "This page could not be loaded")]
    public void A_page_opens_over_the_settings_and_the_back_key_closes_it(bool isOffline, string shown)
    {
        // The tags in the text must show as they were written and not be read as markup. The
        // server has this answer in the offline case too, so only the missing connection can make
        // the page fail.
        Server.Answer(ServiceConstants.PRIVACY_PAGE, "Privacy\n\nWhat we keep\nNothing <b>else</b>.\n");
        Connectivity.Instance.Unplugged = isOffline;
        Open();

        Game.Tap("privacyBtn");
        Game.Until(() => Texts.Contains(shown), $"\"{shown}\" to show");
        Assert.Contains(shown, Texts);

        // Sends the back key through the bridge's receiver instead of a key press. It must close
        // the page alone and leave the settings open.
        World.Scene.FindComponent<SDKReceive>()!.onAndroidBackPressed();
        Game.Step();
        Assert.DoesNotContain(shown, Texts);
        Assert.True(UILayer.instance.isDisplayPanel("SettingsPanel"));
    }

    /// <summary>
    /// In a club match the cue comes back only on the player's own turn, while in kNineBallUnReal
    /// it comes back even when the turn is not the player's.
    /// </summary>
    [Theory]
    [InlineData(kBattleModelType.kPvp, true, true)]
    [InlineData(kBattleModelType.kPvp, false, false)]
    [InlineData(kBattleModelType.kNineBallUnReal, false, true)]
    public void At_the_table_the_cue_stays_away_until_the_dialog_closes(
        kBattleModelType mode,
        bool isMyTurn,
        bool returns
    )
    {
        // Listens before the dialog opens, so that the first order to the cue is caught as well.
        var cue = Intercept(TableNotices.CUE_OPERA.Name);
        Table.battleModelType = mode;
        UILayer.instance.AddDialog(UIPageNameConstant.DG_PVP_SETTING);
        Game.Wait(0.5);

        // The turn and the timer change while the dialog is open. Neither may free the cue, so
        // only the last order, after closing, can let it act.
        Match.PassTurn(toPlayer: isMyTurn);
        Facade.Send(NoticeType.PVP_RESET_TIMER);
        Game.Tap("closeBtn");

        Assert.Equal([false, false, returns], cue.Select(order => order.Arg<CueOpera>().CanAct));
        Assert.False(UILayer.instance.hasActivePanel());
    }

    private void Open(string caller = UILayer.HomePanel)
    {
        Facade.Send(SettingsStartCommand.SETTINGS_START, caller);
        Game.Wait(0.5);
    }
}
