using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;

namespace Tablorn.Game.Home.Profile;

/// <summary>Opens the profile over the screen that the body names, which is where it leads back to.</summary>
public sealed class MyProfileStartCommand()
    : ScreenCommand<MyProfilePanelScript>(MyProfilePanelScript.PanelName, Leaving.Hide)
{
    [Runs<MyProfileStartCommand>(ByName = true)]
    public static readonly Notice<string?> MY_PROFILE_START = new(PanelNames.MY_PROFILE_START);

    // The shops that lead here are left behind: the profile goes home from them.
    private static readonly string[] Shops = ["MallCashPanel", "MallCoinsPanel"];

    protected override void SetUp(MyProfilePanelScript script, string? left)
    {
        if (left is not null && !Shops.Contains(left))
            script.saveLastPanel(left);
    }
}
