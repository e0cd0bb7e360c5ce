using Tablorn.Drive;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Backend.Login;
using Tablorn.Game.Backend.Network;
using Tablorn.Game.Backend.Packs;
using Tablorn.Game.Backend.Saves;
using Tablorn.Protocol.Accounts;
using Tablorn.Protocol.Clubs;
using Tablorn.Server;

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

    [Fact]
    public void ASettlementThatTheNetworkDeliversTwiceCountsOnce()
    {
        using var network = new Stutter();
        using var game = new GameDriver(new() { Handler = network });
        game.ReachHome();
        game.Grant(Grant.Coins, 50);

        NetworkRequest.Instance.PostCoinsMarket(ClubIds.First, 0);
        NetworkRequest.Instance.PutCoinsMarket(ClubIds.First, won: false, 0, 0, _ => { });
        NetworkRequest.Instance.GetUserInfo(OnSuccess.Data<UserModel>(Saves.SaveUserInfo));
        game.Step();

        Assert.Equal(1, Saves.GetUserInfo().pvp?.pvp_total);
    }

    private sealed class Stutter() : DelegatingHandler(new SocketsHttpHandler { UseCookies = false, UseProxy = false })
    {
        protected override async Task<HttpResponseMessage> SendAsync(
            HttpRequestMessage request,
            CancellationToken cancellationToken
        )
        {
            if (request.Method == HttpMethod.Put)
                (await base.SendAsync(request, cancellationToken)).Dispose();
            return await base.SendAsync(request, cancellationToken);
        }
    }
}
