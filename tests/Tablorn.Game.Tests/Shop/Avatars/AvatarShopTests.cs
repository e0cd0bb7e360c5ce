/*
 * Covers the avatar shop as reached from the shop hub and from the profile, starting at home with
 * 10,000 coins. The same avatar button first buys and then puts on, so the tests follow its label
 * from "Use" to "Using" and compare the client's user data with the server's balance or the count
 * of requests sent.
 */
using Tablorn.Game.Shop.Avatars;
using static Tablorn.Protocol.ServiceConstants;

namespace Tablorn.Game.Tests.Shop.Avatars;

public sealed class AvatarShopTests : GameTest
{
    public AvatarShopTests()
    {
        Game.ReachHome();
        Game.Grant(Grant.Coins, 10_000);
    }

    [Fact]
    public void An_avatar_bought_from_the_hub_is_only_put_on_by_use_and_the_free_one_is_not_listed()
    {
        OpenFromHub();
        Assert.Null(World.Scene.Find("avatar1"));

        // The first tap buys: 10,000 coins less the price of 2,000 leave 8,000 on client and
        // server, while the player still wears avatar 1.
        Game.Tap("avatar2Btn");
        Game.Until(Target.Text("Use"));
        Assert.Equal((8_000, 8_000L), (User.coins, Game.BalanceOnServer().Coins));
        Assert.Equal(1, User.avatar_id);

        Game.Tap("avatar2Btn");
        Game.Until(Target.Text("Using"));
        Assert.Equal((2, AvatarKind.ShopAvatar), (User.avatar_id, User.is_avatar));
        Assert.Equal(
            [2],
            AvatarDataMgr.Get.GetData().Where(avatar => avatar.is_use == 1).Select(avatar => avatar.avatar_id)
        );

        // Tapping the avatar in use asks nothing of the server.
        var uses = Network.Queries(HttpMethod.Post, SET_AVATAR_INFO).Count;
        Game.Tap("avatar2Btn");
        Game.Wait(1);
        Assert.Equal(uses, Network.Queries(HttpMethod.Post, SET_AVATAR_INFO).Count);
    }

    [Fact]
    public void A_cash_avatar_that_the_balance_cannot_pay_asks_for_its_price_in_cash_and_changes_nothing()
    {
        OpenFromHub();
        // The pointer is moved over the list first so that the wheel acts on it and brings avatar
        // 24 within reach.
        Game.MovePointer(new(683, 400));
        Game.Scroll(-20);
        Game.Wait(1);

        Game.Tap("avatar24Btn");
        Game.Until(Target.Text("You need more cash!"));

        Assert.Contains(Texts, text => text.Contains("120", StringComparison.Ordinal));
        // Coins untouched on the server and no avatar marked as bought show that the refused tap
        // had no side effect.
        Assert.Equal(
            (10_000L, 0),
            (Game.BalanceOnServer().Coins, AvatarDataMgr.Get.GetData().Count(a => a.is_buy == 1))
        );
    }

    [Fact]
    public void From_the_profile_the_free_avatar_is_listed_and_back_returns_there()
    {
        // Two buttons share this name: the one at home opens the profile, and the one in the
        // profile opens the shop.
        Game.Tap("avatarBtn");
        Game.Until("editNameBtn");
        Game.Tap("avatarBtn");
        Game.Until("avatar1Btn");

        Assert.Equal(1, AvatarDataMgr.Get.GetData()[0].avatar_id);
        Assert.True(Says("Using"));
        Game.Tap("backBtn");
        Game.Until(() => UILayer.instance.isDisplayPanel(PanelNames.MY_PROFILE_START), "the profile");
    }

    private void OpenFromHub()
    {
        // Here avatarBtn is the hub's entry to the avatar shop. Waiting for avatar 2 works because
        // the free avatar is missing from this list.
        Game.Tap("shopBtn");
        Game.Tap("avatarBtn");
        Game.Until("avatar2Btn");
    }
}
