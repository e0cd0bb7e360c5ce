/*
 * Runs the login flow against a scripted server and checks the cookie, the user id, the caches and
 * the way home. The constructor starts recording two notifications and prepares a server on which
 * the session check is refused and a guest login works. Tests override single answers, open the
 * splash, and click buttons by their node names. Each helper lets game time pass after acting, so
 * replies have arrived before the assertions run.
 */
using Tablorn.Engine.Ui;
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Backend.Login;
using Tablorn.Game.Backend.Network;
using Tablorn.Game.Backend.Startup;
using static Tablorn.Protocol.ServiceConstants;

namespace Tablorn.Game.Tests.Backend;

public sealed class LoginTests : BackendTest
{
    private const string SetCookie = "id=new; expires=Fri, 01 Jan 2100 00:00:00 GMT; path=/; httponly";
    private const string User = """{"user_id":7,"lv":1,"coins":500,"cash":10}""";

    private readonly List<Notification> _homecomings;
    private readonly List<Notification> _offlineDialogs;

    public LoginTests()
    {
        // Recording has to start before the splash opens, since the list holds just what is sent
        // from now on.
        _homecomings = Heard(CommandType.MAIN_START);
        _offlineDialogs = Heard(CommandType.NO_NETWORK);
        Server.Refuse(USER_AUTH_TEST);
        Server.Succeed(USER_AUTH, User, SetCookie);
        Server.Succeed(GET_USER_INFO, User);
    }

    /// <summary>
    /// Rows with null get an error code in a well-formed reply, and the others get a broken server.
    /// Failing at the user info tests the rollback of a login that was accepted a step earlier.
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
    public void AFirstLaunchLogsInAsGuestAndGoesHomeAfterFourSeconds()
    {
        OpenSplash(3.9);
        Assert.Equal(("id=new; ", 7), (Saves.GetUserCookie(), Saves.GetUserId()));
        // At 3.9 seconds the login is stored but the splash has not finished. At 6.9 it must have
        // gone home exactly once.
        Assert.Empty(_homecomings);

        Wait(3);
        Assert.Single(_homecomings);
    }

    [Theory]
    [MemberData(nameof(Breakages))]
    public void ABrokenServerOffersARetryThatTakesNoShortCut(Breakage how)
    {
        Server.Break(USER_AUTH_TEST, how);
        OpenSplash(0.5);
        Server.Succeed(USER_AUTH_TEST, "{}");
        // The retry callback travels as the notification's argument at index 1, and calling it
        // with true asks for another attempt.
        Assert.Single(_offlineDialogs).Arg<Action<bool>>(1)(true);

        // The retry waits like a fresh start: nothing after three seconds, one homecoming after
        // six.
        Wait(3);
        Assert.Empty(_homecomings);
        Wait(3);
        Assert.Single(_homecomings);
    }

    [Theory]
    [MemberData(nameof(LoginFailures))]
    public void AFailedLoginKeepsTheOldCookieAndHandsBackTheButtons(string path, Breakage? how)
    {
        Saves.SaveUserCookie("id=old; ");
        if (how is { } breakage)
            Server.Break(path, breakage);
        else
            Server.Answer(path, """{"code":403}""", setCookie: SetCookie);
        OpenSplash(6);

        Assert.Equal("id=old; ", Saves.GetUserCookie());
        Assert.Empty(_homecomings);
        Assert.NotNull(World.Scene.Find("guestBtn"));
    }

    [Fact]
    public void ALoginWithoutANetworkLeavesNoSpinnerAndCanBeRepeated()
    {
        // The network is cut before the splash opens, so its session check meets no server either.
        Connectivity.Instance.Unplugged = true;
        OpenSplash(1);
        Facade.Send(NoticeType.SPLASH_PLAY_OFFLINE);
        Tap("guestBtn");
        Assert.Null(World.Scene.Find("loading"));

        Connectivity.Instance.Unplugged = false;
        Tap("guestBtn");
        Wait(3);
        Assert.Single(_homecomings);
    }

    [Fact]
    public void AProfileOutlivesALogoutWhichForgetsTheAccountOnly()
    {
        // This turns off the automatic guest login, so the splash waits for the profile button.
        Saves.SetFirstOpenGame(false);
        Saves.SetMusicState(false);
        OpenSplash(1);
        SignIn("profileBtn");
        var token = LocalProfile.Load().Token;

        Saves.SaveCachePvpClubs(new());

        Account.Logout();
        Assert.Null(Saves.GetCachePvpClubs());
        // The logout request goes out while the game runs, so it needs time before it is looked
        // up.
        Wait(1);
        // The old cookie must go along with the request although the saved one is already empty by
        // the next check. Single also fails if the logout was sent twice.
        Assert.Equal("id=new; ", Server.Requests.Single(request => request.Url == USER_LOGOUT).Cookie);
        Assert.Equal(("", 0, false), (Saves.GetUserCookie(), Saves.GetUserId(), Saves.GetMusicState()));

        SignIn("profileBtn");
        // The token is saved apart from the account, so the login after the logout sends the same
        // one again.
        Assert.Equal(2, Server.Requests.Count(request => request.Url == USER_AUTH && request.Body.Contains(token)));
        Assert.Equal(1, Server.CountOf(PING_TIME));
    }

    [Fact]
    public void TheSignInRewardIsStoredEvenWithoutItsConfiguration()
    {
        Server.Succeed(COMMON_REWARD, """{"coins":500,"cash":20}""");
        Server.Refuse(COMMON_REWARD + "?rw_id=2");
        var button = World.Scene.Spawn(new Pressable { Name = "signIn" });
        button.Attach(new LoginScript(button));
        Step();
        SignIn("signIn");

        // The guest record holds 10, so 20 can come just from the reward, even with its
        // configuration refused.
        Assert.Equal(20, Saves.GetUserInfo().cash);
    }

    private void OpenSplash(double seconds)
    {
        UILayer.instance.addPanel(SplashPanelScript.PanelName);
        Wait(seconds);
    }

    private void Tap(string name)
    {
        // The button is clicked directly, without pointer input; the type check fails the test if
        // the node is absent.
        Assert.IsType<Pressable>(World.Scene.Find(name), exactMatch: false).Click();
        Wait(1);
    }

    private void SignIn(string button)
    {
        Tap(button);
        var input = Assert.IsType<TextInputBase>(World.Scene.Find("nameInput"), exactMatch: false);
        input.Text = "Marlowe";
        // Listeners are told by hand, so that the confirm button works with the name just set.
        input.Changed?.Invoke(input.Text);
        Tap("confirmBtn");
    }

    [Theory]
    [InlineData(7, true)]
    [InlineData(8, false)]
    public void ALoginKeepsTheCachesOfItsOwnAccountOnly(int earlierUser, bool areKept)
    {
        // The login below returns user 7, so it counts as the same account in the first case and
        // as another one in the second.
        Saves.SaveUserInfo(new() { user_id = earlierUser });
        Saves.SaveCachePvpClubs(new());

        new LoginFlow(_ => { }, () => { }).AsGuest();
        Wait(1);

        Assert.Equal((7, areKept), (Saves.GetUserId(), Saves.GetCachePvpClubs() is not null));
    }
}
