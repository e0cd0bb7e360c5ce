using Tablorn.Game.App.Panels;
using Tablorn.Game.Backend.Saves;
using Tablorn.Game.Backend.Startup;

namespace Tablorn.Drive;

/// <summary>Stretches of play that many tests begin with.</summary>
public static class Journeys
{
    /// <summary>Sits through the intro and the splash screen, until the logged-in player is sent on.</summary>
    public static void SignIn(this GameDriver game)
    {
        game.Until(() => Splash() is not null, "the splash screen");
        game.Until(() => Splash() is null or { HasRouted: true }, "the login");
        game.Step(2);

        static SplashPanelScript? Splash() => UILayer.instance.Find<SplashPanelScript>(SplashPanelScript.PanelName);
    }

    /// <summary>Signs in as a player who has been through the guide, and waits until the home screen is at rest.</summary>
    public static void ReachHome(this GameDriver game)
    {
        SaveManager.Instance.setGuideState(PrefsConstants.KEY_GUIDE_STATE_OPEN, true);
        SaveManager.Instance.setGuideState(PrefsConstants.KEY_GUIDE_PVP_STATE_OPEN, true);
        game.SignIn();
        game.Until(() => UILayer.instance.isDisplayPanel(UILayer.HomePanel), "the home screen");
        game.Wait(1);
    }

    /// <summary>Signs in and closes whatever opens then, so that a dialog can be tried on its own.</summary>
    public static void SignInToEmptyScreen(this GameDriver game)
    {
        game.SignIn();
        game.Wait(1);
        UILayer.instance.removeAllDialogPanel();
        game.Step();
    }
}
