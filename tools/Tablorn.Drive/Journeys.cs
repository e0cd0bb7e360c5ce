using Tablorn.Game.App.Panels;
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

    /// <summary>Signs in and closes whatever opens then, so that a dialog can be tried on its own.</summary>
    public static void SignInToEmptyScreen(this GameDriver game)
    {
        game.SignIn();
        game.Wait(1);
        UILayer.instance.removeAllDialogPanel();
        game.Step();
    }
}
