/*
 * Follows a login from the splash, a profile dialog or a sign-in button to the home screen, the
 * saved session and the caches. The constructor intercepts the homecoming and offline
 * notifications and scripts a server that refuses the session check but accepts a guest login.
 * Each test changes what it needs in that script or in the saves before it opens the splash or
 * starts a login. Waits are measured against the four seconds that the splash takes before going
 * home.
 */
using Tablorn.Engine.Ui.Controls;
using Tablorn.Game.App.Offline;
using Tablorn.Game.App.Startup;
using Tablorn.Game.Backend.Login;
using Tablorn.Game.Home.Bars;
using static Tablorn.Protocol.ServiceConstants;

namespace Tablorn.Game.Tests.Backend.Login;

public sealed class LoginTests : BackendTest
{
    private const string SetCookie = "id=new; expires=Fri, 01 Jan 2100 00:00:00 GMT; path=/; httponly";
    private const string Guest = """{"user_id":7,"lv":1,"coins":500,"cash":10}""";

    private readonly List<Notification> _homecomings;
    private readonly List<Notification> _offlineDialogs;

    public LoginTests()
    {
        _homecomings = Intercept(CommandType.MAIN_START.Name);
        _offlineDialogs = Intercept(GeneralNoNetworkCommand.NO_NETWORK.Name);
        // A refused session check sends the splash on to a login, whereas a broken one raises the
        // offline dialog.
        Server.Refuse(USER_AUTH_TEST);
        Server.Succeed(USER_AUTH, Guest, SetCookie);
        Server.Succeed(GET_USER_INFO, Guest);
    }

    /// <summary>
    /// A null breakage stands for a readable reply with an error code. The user info rows fail
    /// after the login itself has succeeded, so a new cookie has already arrived by then.
    /// </summary>
    public static TheoryData<string, Breakage?> LoginFailures =>
        new()
        {
            { USER_AUTH, null },
            { USER_AUTH, Breakage.Down },
            { USER_AUTH, Breakage.Nonsense },
            { GET_USER_INFO, null },
            { GET_USER_INFO, Breakage.ErrorPage },
        };

    [Fact]
    public void A_first_launch_logs_in_as_guest_and_goes_home_after_four_seconds()
    {
        OpenSplash(3.9);
        // Of the Set-Cookie header just the leading pair is kept: the expiry, path and httponly
        // parts are dropped, which leaves "id=new; ".
        Assert.Equal(("id=new; ", 7), (Saves.GetUserCookie(), Saves.GetUserId()));
        Assert.Empty(_homecomings);

        Game.Wait(3);
        Assert.Single(_homecomings);
    }

    [Theory]
    [MemberData(nameof(Breakages))]
    public void A_broken_server_offers_a_retry_that_takes_no_short_cut(Breakage how)
    {
        Server.Break(USER_AUTH_TEST, how);
        OpenSplash(0.5);
        // The server has recovered before the retry is called, so the retry can get through.
        Server.Succeed(USER_AUTH_TEST, "{}");
        Assert.Single(_offlineDialogs).Read<NoNetwork>().Retry!(true);

        // Three seconds after the retry is still too early to go home, and six are enough.
        Game.Wait(3);
        Assert.Empty(_homecomings);
        Game.Wait(3);
        Assert.Single(_homecomings);
    }

    [Theory]
    [MemberData(nameof(LoginFailures))]
    public void A_failed_login_keeps_the_old_cookie_and_hands_back_the_buttons(string path, Breakage? how)
    {
        Saves.SaveUserCookie("id=old; ");
        if (how is { } breakage)
            Server.Break(path, breakage);
        else
            Server.Answer(path, """{"code":403}""", setCookie: SetCookie);
        // Six seconds is beyond the splash's four, so a missing homecoming means failure and not
        // an early look.
        OpenSplash(6);

        Assert.Equal("id=old; ", Saves.GetUserCookie());
        Assert.Empty(_homecomings);
        Assert.NotNull(World.Scene.Find("guestBtn"));
    }

    [Fact]
    public void A_new_player_that_the_server_refuses_for_its_address_is_told_why()
    {
        const string Why = "Too many new players have been made from this address in the last hour.";
        Saves.SaveUserCookie("id=old; ");
        Server.Answer(USER_AUTH, $$"""{"code":{{CODE_TOO_MANY_ACCOUNTS}},"msg":"{{Why}}"}""");
        OpenSplash(6);

        // The server's own message takes the place of the general "Login failed" text.
        Assert.Contains(Why, Texts);
        Assert.DoesNotContain("Login failed", Texts);
        Assert.Equal("id=old; ", Saves.GetUserCookie());
        Assert.Empty(_homecomings);
        Assert.NotNull(World.Scene.Find("guestBtn"));
    }

    [Fact]
    public void A_login_without_a_network_leaves_no_spinner_and_can_be_repeated()
    {
        Connectivity.Instance.Unplugged = true;
        OpenSplash(1);
        Facade.Send(NoticeType.SPLASH_PLAY_OFFLINE);
        TapAndSettle("guestBtn");
        // The attempt made while unplugged has to clean up after itself, as the same button is
        // used again below.
        Assert.Null(World.Scene.Find("loading"));

        Connectivity.Instance.Unplugged = false;
        TapAndSettle("guestBtn");
        Game.Wait(3);
        Assert.Single(_homecomings);
    }

    [Theory]
    [InlineData("escape")]
    [InlineData("closeBtn")]
    public void Closing_the_profile_dialog_is_no_failure_and_hands_back_the_buttons(string how)
    {
        // With the flag off no guest login starts by itself, so a login request could come just
        // from the dialog.
        Saves.SetFirstOpenGame(false);
        OpenSplash(1);
        TapAndSettle("profileBtn");

        // The name field has the focus, which must not swallow the way back.
        if (how == "escape")
            Game.Press(Key.Escape);
        else
            Game.Tap(how);
        Game.Wait(0.5);

        Assert.DoesNotContain("Login failed", Texts);
        Assert.Null(World.Scene.Find("nameInput"));
        Assert.NotNull(World.Scene.Find("profileBtn"));
        // Closing must not fall back to a login: no request to the login address may have been
        // made.
        Assert.DoesNotContain(Server.Requests, request => request.Url == USER_AUTH);
    }

    [Fact]
    public void A_profile_outlives_a_logout_which_forgets_the_account_only()
    {
        Saves.SetFirstOpenGame(false);
        Saves.SetMusicState(false);
        OpenSplash(1);
        SignIn("profileBtn");
        var token = LocalProfile.Load().Token;

        Saves.SaveCachePvpClubs(new());

        Account.Logout();
        // The caches are gone as soon as Logout returns, while its request may still be on the
        // way.
        Assert.Null(Saves.GetCachePvpClubs());
        Game.Until(() => Server.Requests.Any(request => request.Url == USER_LOGOUT), "the logout to reach the server");
        // The request carries the cookie of the session being ended, although the local copy is
        // cleared.
        Assert.Equal("id=new; ", Server.Requests.Single(request => request.Url == USER_LOGOUT).Cookie);
        // The music setting was turned off before and stays off, since it belongs to the device
        // and not to the account.
        Assert.Equal(("", 0, false), (Saves.GetUserCookie(), Saves.GetUserId(), Saves.GetMusicState()));

        SignIn("profileBtn");
        // Both logins send the token loaded before the logout, so the profile leads back to the
        // same player.
        Assert.Equal(2, Server.Requests.Count(request => request.Url == USER_AUTH && request.Body.Contains(token)));
        // The second login must not start a second heartbeat.
        Assert.Equal(1, Server.CountOf(PING_TIME));
    }

    [Fact]
    public void The_sign_in_reward_is_stored_even_without_its_configuration()
    {
        Server.Succeed(COMMON_REWARD, """{"coins":500,"cash":20}""");
        Server.Refuse(COMMON_REWARD + "?rw_id=2");
        var button = World.Scene.Spawn(new Pressable { Name = "signIn", Size = new(100, 50) });
        button.Attach(new LoginScript(button));
        Game.Step();
        SignIn("signIn");

        // The configuration query is refused but the reward arrives. Its 20 replaces the 10 of the
        // guest record and is not added to it, which would give 30.
        Assert.Equal(20, User.cash);
    }

    private void OpenSplash(double seconds)
    {
        UILayer.instance.addPanel(SplashPanelScript.PanelName);
        Game.Wait(seconds);
    }

    private void SignIn(string button)
    {
        TapAndSettle(button);
        var input = Assert.IsType<TextInputBase>(World.Scene.Find("nameInput"), exactMatch: false);
        input.Text = "Marlowe";
        // The event is raised by hand so that listeners learn of a text set from code.
        input.Changed?.Invoke(input.Text);
        TapAndSettle("confirmBtn");
    }

    [Theory]
    [InlineData(7, true)]
    [InlineData(8, false)]
    public void A_login_keeps_the_caches_of_its_own_account_only(int earlierUser, bool areKept)
    {
        Saves.SaveUserInfo(new() { user_id = earlierUser });
        Saves.SaveCachePvpClubs(new());

        // The guest record has user id 7. An earlier user 7 keeps the cached clubs, and an earlier
        // user 8 loses them.
        new LoginFlow(_ => { }, () => { }).AsGuest();
        Game.Wait(1);

        Assert.Equal((7, areKept), (Saves.GetUserId(), Saves.GetCachePvpClubs() is not null));
    }
}
