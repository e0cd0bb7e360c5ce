/*
 * Tests the avatar shop from listing and buying to wearing. Buy and Wear build the calls, and the
 * results are read back from two places that have to agree: the shop list, with is_buy and is_use
 * for each avatar, and the user record, with avatar_id and is_avatar. Buying and wearing are
 * separate steps, so a purchase alone leaves the worn avatar as it was. In the user record
 * is_avatar is 1 while an avatar is shown and 2 while the profile picture is.
 */
using Tablorn.Protocol.Shop;

namespace Tablorn.Server.Tests.Avatars;

public sealed class AvatarShopTests : ServerTest
{
    /// <summary>
    /// A page size of 100 brings the 24 avatars back in a single page.
    /// </summary>
    private const string List = "GET /bl/v2/mall/avatars page=1&page_size=100";

    [Fact]
    public async Task The_shop_lists_24_avatars_with_the_first_owned_and_worn()
    {
        var avatars = await Player.Data<List<AvatarModel>>(List);

        Assert.Equal(Enumerable.Range(1, 24), avatars.Select(avatar => avatar.avatar_id));
        Assert.Equal((1, 1, 0), (avatars[0].is_buy, avatars[0].is_use, avatars[0].price));
        // The list counts from 0 and the ids from 1, so this slice is avatars 2 to 16, sold for
        // coins (cost_type 1). The next one is 17 to 24, sold for cash (cost_type 2).
        Assert.All(avatars[1..16], avatar => Assert.Equal((1, 0), (avatar.cost_type, avatar.is_buy)));
        Assert.All(avatars[16..], avatar => Assert.Equal(2, avatar.cost_type));
        Assert.Equal(
            (2_000, 30_000, 20, 120),
            (avatars[1].price, avatars[15].price, avatars[16].price, avatars[23].price)
        );
    }

    [Fact]
    public async Task A_bought_avatar_is_owned_once_not_worn_and_the_reply_carries_only_the_spent_total()
    {
        await Give(Grant.Coins, 10_000);
        var reply = await Player.Send<BuyCueResponse>(Buy(3));
        var avatars = await Player.Data<List<AvatarModel>>(List);

        // 10,000 - 2,500 leaves 7,500 coins. Cash is -1 because this purchase did not spend any,
        // so it must not be read as a balance.
        Assert.Equal((200, 2_500, 7_500L, -1), (reply.code, reply.cost, reply.coins, reply.cash));
        Assert.Equal((1, 0), (avatars[2].is_buy, avatars[2].is_use));
        Assert.Equal(1, (await Player.User()).avatar_id);
        // A second purchase is refused with 401, and the balance below stays at 7,500, so it is
        // not charged again.
        Assert.Equal(401, await Player.Code(Buy(3)));
        Assert.Equal(7_500, (await Player.User()).coins);
    }

    [Theory]
    [InlineData(1, 401)] // everybody's
    [InlineData(25, 401)] // not in the shop
    [InlineData(17, 202)] // 20 cash
    [InlineData(16, 203)] // 30,000 coins
    public async Task A_refused_avatar_changes_nothing(int id, int code)
    {
        // Both balances are above zero but below the prices, 10 against 20 cash and 1,000 against
        // 30,000 coins, so a partial charge would show.
        await Give(Grant.Coins, 1_000);
        await Give(Grant.Cash, 10);
        Assert.Equal(code, await Player.Code(Buy(id)));
        var user = await Player.User();
        Assert.Equal((1_000L, 10), (user.coins, user.cash));
        Assert.Equal(0, (await Player.Data<List<AvatarModel>>(List)).Single(avatar => avatar.avatar_id == 17).is_buy);
    }

    [Fact]
    public async Task An_owned_avatar_is_worn_and_the_user_record_reports_the_choice()
    {
        await Give(Grant.Cash, 100);
        await Player.Code(Buy(17));
        var reply = await Player.Send<UseAvatarResponse>(Wear(17));
        var user = await Player.User();
        var avatars = await Player.Data<List<AvatarModel>>(List);

        Assert.Equal((200, 17, "17", 1), (reply.code, reply.avatar_id, reply.avatar_url, reply.is_avatar));
        // The count is 2 because avatar 1 is owned from the start and 17 was bought.
        Assert.Equal((17, 1, 2), (user.avatar_id, user.is_avatar, user.avatar_count));
        Assert.Equal([17], avatars.Where(avatar => avatar.is_use == 1).Select(avatar => avatar.avatar_id));
    }

    [Theory]
    [InlineData(5)] // not owned
    [InlineData(0)] // a guest has no profile picture
    public async Task What_the_player_does_not_have_cannot_be_worn(int id)
    {
        Assert.Equal(401, await Player.Code(Wear(id)));
        var user = await Player.User();
        Assert.Equal((1, 1), (user.avatar_id, user.is_avatar));
    }

    [Fact]
    public async Task A_profile_account_shows_its_picture_until_it_wears_an_avatar_and_can_go_back_to_it()
    {
        // Player is a guest without a picture, so this test logs in a client of its own with a
        // picture address.
        var profile = new Client(Server.Address);
        await profile.LogIn(
            "platform=1&system=2&openid=zoe&device_id=d&token=zoe&pl_name=Zoe&pl_avatar_url=https://pictures.test/zoe.png"
        );
        var first = await profile.User();
        // Avatar 1 belongs to everybody, so it can be worn without buying it. Id 0 further down
        // stands for the profile picture.
        await profile.Code(Wear(1));
        var avatar = await profile.User();
        var back = await profile.Send<UseAvatarResponse>(Wear(0));

        Assert.Equal((2, "https://pictures.test/zoe.png"), (first.is_avatar, first.pl_avatar_url));
        Assert.Equal(1, avatar.is_avatar);
        Assert.Equal((2, "https://pictures.test/zoe.png"), (back.is_avatar, back.pl_avatar_url));
        Assert.Equal(2, (await profile.User()).is_avatar);
    }

    private static string Buy(int id) => $"POST /bl/buy/item item_id={id}&item_type=2";

    private static string Wear(int id) => $"POST /bl/user/item/avatars avatar_id={id}";
}
