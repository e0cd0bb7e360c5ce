/*
 * Plays the game against the real server, from sign-in through relaunch, logout, pack download and
 * match settlement. The tests drive the screens by taps or call the network layer directly, then
 * compare the saved user or the installed files. Waiting is done on conditions where a screen has
 * to open or close.
 */
using Tablorn.Game.Backend.Login;
using Tablorn.Game.Backend.Packs;

namespace Tablorn.Game.Tests.Backend;

/// <summary>The game against its real server.</summary>
public sealed class LaunchTests : GameTest
{
    [Fact]
    public void A_guest_keeps_the_account_across_launches_and_a_visit_to_a_profile()
    {
        Saves.setGuideState(PrefsConstants.KEY_GUIDE_STATE_OPEN, true);
        Game.SignIn();
        var guest = Saves.GetUserId();
        Game.Relaunch();
        Game.SignIn();
        // The same id after a relaunch means that the saved session was reused and no second guest
        // was made.
        Assert.Equal(guest, Saves.GetUserId());

        UILayer.instance.addPanel(LoginDialogScript.PanelName);
        Game.Tap("loginBtn");
        Game.Until(() => World.Get<Keyboard>().Focus is not null, "the name field");
        Game.Type("Marlowe");
        Game.Tap("confirmBtn");
        Game.Until(() => !UILayer.instance.existPanel(LoginDialogScript.PanelName), "the login to close");
        Assert.Equal("Marlowe", User.name);
        Assert.False(UILayer.instance.existPanel(LoginDialogScript.PanelName));

        // With this flag off the splash leaves the choice of login to its buttons, which the taps
        // below need.
        Saves.SetFirstOpenGame(false);
        UILayer.instance.addPanel(LogoutDialogScript.PanelName);
        Game.Tap("logoutBtn");
        Game.Until("guestBtn");
        Game.Tap("guestBtn");
        Game.SignIn();
        Assert.Equal(guest, Saves.GetUserId());
    }

    [Fact]
    public void The_servers_packs_are_installed_and_read()
    {
        Game.SignIn();
        ResourcesUtils.Instance.DownloadResources(false);
        Game.Wait(1);

        Assert.Equal("aiavatar1.jpg", ResourcesUtils.GetAIAvatars("1").Name);
    }

    [Fact]
    public void A_settlement_that_the_network_delivers_twice_counts_once()
    {
        // The network sends this PUT twice, though the game asks for the settlement once.
        Network.Repeated.Add((HttpMethod.Put, ServiceConstants.PUT_COINS_MARKET));
        Game.ReachHome();
        Game.Grant(Grant.Coins, 50);

        NetworkRequest.Instance.PostCoinsMarket(ClubIds.First, 0);
        Game.Ask<CoinsMarketExpendResponse>(done =>
            NetworkRequest.Instance.PutCoinsMarket(ClubIds.First, won: false, 0, 0, done)
        );
        // The user is fetched again so that the total below is the server's own count, which would
        // be 2 if the repeat had been settled too.
        NetworkRequest.Instance.GetUserInfo(OnSuccess.Data<UserModel>(Saves.SaveUserInfo));
        Game.Step();

        Assert.Equal(1, User.pvp?.pvp_total);
    }
}
