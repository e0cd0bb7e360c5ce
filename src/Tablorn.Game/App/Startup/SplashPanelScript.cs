/*
 * Runs the launch from the splash screen to home, the lucky shot or a feature's own destination.
 * With a network, initApp checks the stored login, and the answer leads to loading the user, a
 * guest login or the login buttons. A login that succeeds only sets isLoginSucceed; the one-second
 * ticker, which polls that flag, does the routing in Timer. Without a network, the player can
 * retry or play offline, and PlayOffline starts the ticker itself if a login is still needed.
 */
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Offline;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Utilities;
using Tablorn.Game.Backend.Caches;
using Tablorn.Game.Backend.Login;
using Tablorn.Game.Backend.Network;
using Tablorn.Game.Backend.Packs;
using Tablorn.Game.Backend.Records;
using Tablorn.Game.Backend.Saving;
using Tablorn.Game.Services.Analytics;
using Tablorn.Game.Services.Analytics.Codes;
using Tablorn.Protocol;
using Tablorn.Protocol.Accounts;
using Tablorn.Protocol.Configuration;
using Tablorn.Protocol.Rewards;
using Tablorn.Protocol.Rooms;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.App.Startup;

/// <summary>Takes the player from a cold start to the home screen: tests the stored login, or makes a new one.</summary>
public sealed partial class SplashPanelScript : GameScript
{
    public const string PanelName = "SplashPanel";

    /// <summary>
    /// Counted in ticks of the one-second timer, so routing happens on the fourth tick at the
    /// earliest.
    /// </summary>
    private const int LeastSecondsShown = 4;
    private const float LogoFadeSeconds = 1.5f;
    private const int LuckyShotLaunch = 2;

    private IDisposable? _ticker;
    /// <summary>
    /// Ticks since the ticker first started; a retry does not reset it.
    /// </summary>
    private int mTimer;
    private bool isLoginSucceed;

    /// <summary>Whether the player is logged in and has been sent on.</summary>
    public bool HasRouted { get; private set; }

    public void LoginGuest()
    {
        // The login type is stored before the flow starts, here and in LoginFacebook.
        Saves.SaveAuthType(GlobalConstant.AUTH_TYPE_GUEST);
        StartLogin().AsGuest();
    }

    public void LoginFacebook()
    {
        Saves.SaveAuthType(GlobalConstant.AUTH_TYPE_FACEBOOK);
        StartLogin().WithProfile(LoginPlace.Splash);
    }

    public void getAIConfig() =>
        NetworkRequest.Instance.GetAIConfig(OnSuccess.Data<List<AIConfigModel>>(Saves.SaveAIConfigs));

    protected override void OnCreate()
    {
        // Registered before OnStart, which may open the no-network prompt.
        Listen(NoticeType.SPLASH_PLAY_OFFLINE, PlayOffline);
        openApp();
    }

    protected override void OnStart()
    {
        SplashReports.Entered();
        if (IsOnline)
            initApp();
        else
            ShowNoNetwork();
    }

    private void openApp() => Saves.ResetDailyCounters();

    private void initApp()
    {
        ShowOnly(mLoadingObj);
        // The follow reward is fetched only while the player has not followed yet.
        if (!Saves.isFollowFaceBook())
        {
            NetworkRequest.Instance.GetCommonRewardConfig(
                ServiceConstants.COMMON_REWARD_FB_FOLLOW,
                OnSuccess.Data<CommonRewardModel>(reward => Saves.SaveFollowFBReward(reward.value))
            );
        }
        // The remaining steps do not wait for this answer, so the logo fades in and the panels are
        // prepared while the check runs.
        NetworkRequest.Instance.CheckAuth(CheckAuthCallback);
        ResourcesUtils.RefreshMenuPictures();
        ShowLogo();
        StartTick();
        PrepareArrival();
    }

    /// <summary>
    /// Home, and on a new day the wheel over it, are made ready while the splash screen shows, whatever the login
    /// answers: what they are built of does not depend on the player.
    /// </summary>
    private static void PrepareArrival()
    {
        UILayer.instance.Prepare(UILayer.HomePanel);
        if (GlobalFunc.isNewDay(Saves.GetShowSpinTime()))
            UILayer.instance.Prepare(PanelNames.SPIN_DIALOG);
    }

    private void ShowLogo() => m_LogoObj.TweenAlpha(1, LogoFadeSeconds).Eased(Ease.OutQuart);

    /// <summary>
    /// A retry runs initApp again; keeping the existing ticker stops Timer from being called twice
    /// a second.
    /// </summary>
    private void StartTick() => _ticker ??= Every(1, Timer);

    private void ShowNoNetwork()
    {
        ShowOnly(null);
        Action<bool> retried = online =>
        {
            // The prompt can answer after this panel has begun to leave, and starting a login then
            // would be too late.
            if (online && !IsLeaving)
                initApp();
        };
        Facade.Send(GeneralNoNetworkCommand.NO_NETWORK, new(true, retried));
    }

    /// <summary>
    /// A null reply means no usable answer and leads to the no-network prompt. An ok reply loads
    /// the user, and any other reply means the stored login does not hold, so a new one is made.
    /// </summary>
    private void CheckAuthCallback(AuthTestResponse? reply)
    {
        if (IsLeaving)
            return;

        if (reply is null)
        {
            LoginFlow.ReportFailure();
            ShowNoNetwork();
            SplashReports.NoUser();
        }
        else if (reply.isOk)
            StartLogin().LoadUser();
        else
            LogInAfresh();
    }

    private void LogInAfresh()
    {
        // The first time the game is opened, the player becomes a guest without being asked; later
        // the buttons offer the choice.
        if (Saves.IsFirstOpenGame())
            LoginGuest();
        else
            ShowOnly(_loginButtons);
        AttributionUtils.Instance.OnEvent("splash_login");
    }

    /// <summary>
    /// Returns a flow that is wired but not yet running: the caller picks AsGuest, WithProfile or
    /// LoadUser. A failure brings the login buttons back, so the player can try again.
    /// </summary>
    private LoginFlow StartLogin()
    {
        // A good login starts the match transport, whose table of room messages is slow to build: a worker builds
        // it meanwhile, so that the frame of the login's answer does not.
        World.Jobs.Run(() => ProtoDic.Instance, _ => { });
        ShowOnly(mLoadingObj);
        return new LoginFlow(LoggedIn, failed: () => ShowOnly(_loginButtons))
        {
            Accepted = WarmCaches,
            UserUnavailable = SplashReports.NoUser,
        };
    }

    private static void WarmCaches()
    {
        DataCacheManager.Instance.CacheLuckyShotData();
        DataCacheManager.Instance.CacheCueBagData();
    }

    /// <summary>
    /// Announces the user before setting the flag, so listeners hear of the login before Timer can
    /// route.
    /// </summary>
    private void LoggedIn(UserModel user)
    {
        Facade.Send(NoticeType.LOGGED_IN, user);
        SplashReports.LoggedIn(user, registered: user.IsBeginner && HasBegunTutorial());
        isLoginSucceed = true;
        HeartListener.action();
    }

    private void Timer()
    {
        // The count goes up on every tick, even before login. A login done after 2 seconds waits
        // for tick 4; one done after 6.5 seconds routes on tick 7.
        if (++mTimer < LeastSecondsShown || !isLoginSucceed)
            return;

        // Stopped before routing, so that no later tick routes again.
        _ticker?.Dispose();
        HasRouted = true;
        ShowOnly(null);
        if (Saves.GetUserInfo() is { lv: <= 1 } newcomer && !HasBegunTutorial())
        {
            SplashReports.Identify(newcomer, registered: true);
            Saves.SaveNewPlayRegisterDay(Saves.Today);
        }
        // A feature may take the launch on from home, ahead of the lucky shot.
        var route = new LaunchRoute();
        // Listeners must claim the route during this call, because Onward is read right after it.
        Facade.Send(NoticeType.LAUNCH_ROUTE, route);
        if (route.Onward is { } onward)
        {
            // Home is opened first, so that the claimed destination comes up over it.
            GoHome();
            onward();
        }
        else if (!checkShowLuckyShot())
            GoHome();
    }

    /// <summary>Takes the second launch straight to the lucky shot, if one is left, and says whether it did.</summary>
    private bool checkShowLuckyShot()
    {
        // A missing count reads as 1 and is not due. Missing lucky-shot data or no shots left also
        // gives false, and the caller then goes home.
        var isDue =
            DataCacheManager.Instance.IsJustOpenApp
            && Saves.GetInt(PrefsConstants.KEY_DAY_OPEN_APP_COUNT, 1) == LuckyShotLaunch
            && Saves.GetCacheLuckyShot()?.data is { total_times: > 0 };
        if (!isDue)
            return false;

        // Clearing the flag and moving the count from 2 to 3 each keep the lucky shot from coming
        // due again on this launch.
        DataCacheManager.Instance.IsJustOpenApp = false;
        Saves.SaveInt(PrefsConstants.KEY_DAY_OPEN_APP_COUNT, LuckyShotLaunch + 1);
        showLuckyShot();
        return true;
    }

    private static void showLuckyShot() =>
        Facade.Send(CommandType.LUCKY_SHOT_START, new LuckyShotCall(PanelName, LuckyShotCall.FromSplash));

    /// <summary>
    /// A known user goes to the level map once the dialogs are removed. Without a user id a login
    /// is still needed, and the logo and ticker are started here because initApp may not have run;
    /// without the ticker, a successful login would never be routed.
    /// </summary>
    private void PlayOffline()
    {
        if (Saves.GetUserId() != 0)
        {
            UILayer.instance.removeAllDialogPanel(_ =>
                Facade.Send(CommandType.PVE_MAP_START, new(UIPageNameConstant.PL_PVP_GAME))
            );
            return;
        }
        ShowOnly(_loginButtons);
        ShowLogo();
        StartTick();
    }

    private static void GoHome() => Facade.Send(CommandType.MAIN_START, PanelName);

    private bool HasBegunTutorial() => Saves.getGuideState(PrefsConstants.KEY_GUIDE_STATE_OPEN);

    /// <summary>
    /// Passing null hides both, since neither field is null once the layout is built.
    /// </summary>
    private void ShowOnly(Widget? shown) =>
        (mLoadingObj.Active, _loginButtons.Active) = (shown == mLoadingObj, shown == _loginButtons);
}
