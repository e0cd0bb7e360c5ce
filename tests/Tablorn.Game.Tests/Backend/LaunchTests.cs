using Tablorn.Drive;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Backend.Login;
using Tablorn.Game.Backend.Packs;
using Tablorn.Game.Backend.Saves;

namespace Tablorn.Game.Tests.Backend;

/// <summary>The game against its real server.</summary>
public sealed class LaunchTests : GameTest
{
    private static SaveManager Saves => SaveManager.Instance;

    [Fact]
    public void AGuestKeepsTheAccountAcrossLaunchesAndAVisitToAProfile()
    {
        Saves.setGuideState(PrefsConstants.KEY_GUIDE_STATE_OPEN, true);
        Game.SignIn();
        var guest = Saves.GetUserId();
        Game.Relaunch();
        Game.SignIn();
        Assert.Equal(guest, Saves.GetUserId());

        UILayer.instance.addPanel(LoginDialogScript.PanelName);
        Game.Wait(1);
        Game.Tap("loginBtn");
        Game.Wait(1);
        Game.Type("Marlowe");
        Game.Tap("confirmBtn");
        Game.Wait(1);
        Assert.Equal("Marlowe", Saves.GetUserInfo().name);
        Assert.False(UILayer.instance.existPanel(LoginDialogScript.PanelName));

        Saves.SetFirstOpenGame(false);
        UILayer.instance.addPanel(LogoutDialogScript.PanelName);
        Game.Wait(1);
        Game.Tap("logoutBtn");
        Game.Until("guestBtn");
        Game.Tap("guestBtn");
        Game.SignIn();
        Assert.Equal(guest, Saves.GetUserId());
    }

    [Fact]
    public void TheServersPacksAreInstalledAndRead()
    {
        Game.SignIn();
        ResourcesUtils.Instance.DownloadResources(false);
        Game.Wait(1);

        Assert.Equal("aiavatar1.jpg", ResourcesUtils.GetAIAvatars("1").Name);
    }
}
