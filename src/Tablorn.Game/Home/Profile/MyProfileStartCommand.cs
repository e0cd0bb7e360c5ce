using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;

namespace Tablorn.Game.Home.Profile;

/// <summary>Opens the profile over the screen that the body names, which is where it leads back to.</summary>
public sealed class MyProfileStartCommand()
    : ScreenCommand<MyProfilePanelScript>(MyProfilePanelScript.PanelName, Leaving.Hide)
{
    // The shops that lead here are left behind: the profile goes home from them.
    private static readonly string[] Shops = ["MallCashPanel", "MallCoinsPanel"];

    protected override void SetUp(MyProfilePanelScript script, Notification notification)
    {
        if (notification.ArgOr<string?>(0, null) is { } caller && !Shops.Contains(caller))
            script.saveLastPanel(caller);
    }
}
