using Tablorn.Game.App;
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Startup;
using Tablorn.Game.App.Utilities;
using Tablorn.Game.Backend.Caches;
using Tablorn.Game.Backend.Network;
using Tablorn.Game.Services.Analytics;
using Tablorn.Game.Services.Analytics.Codes;
using Tablorn.Game.Services.Bridge;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Backend.Login;

/// <summary>Changes of account from inside the game.</summary>
public static class Account
{
    /// <summary>Trades the current login for a profile's, and keeps the player in the menus.</summary>
    /// <param name="place">Where the player asked for it.</param>
    /// <param name="done">Told whether it worked, when the player has been.</param>
    public static void LogInWithProfile(LoginPlace place, Action<bool> done) =>
        new LoginFlow(
            succeeded: _ =>
            {
                Saves.SaveAuthType(GlobalConstant.AUTH_TYPE_FACEBOOK);
                Facade.Send(NoticeType.REFRESH_USER_COINS);
                Facade.Send(NoticeType.FB_LOGIN_SUCCEED);
                SDKCore.instance.showToast("Login succeed");
                done(true);
            },
            failed: () => done(false)
        ).WithProfile(place);

    /// <summary>Ends the login on both sides. The local profile stays, since it is the only key to its account.</summary>
    public static void Logout()
    {
        UserUtils.ForgetOwnPicture();
        NetworkRequest.Instance.Logout();
        Restart();
        StatisticsUtils.Instance.Logout();
    }

    /// <summary>Forgets the player and starts again from the splash screen.</summary>
    public static void Restart()
    {
        Saves.DeleteUserAll();
        DataCacheManager.Instance.ForgetAccount();
        UILayer.instance.removeAllDialogPanel();
        UILayer.instance.addPanel(SplashPanelScript.PanelName);
        Facade.Send(NoticeType.BG_CHANGE, Background.Splash);
    }
}
