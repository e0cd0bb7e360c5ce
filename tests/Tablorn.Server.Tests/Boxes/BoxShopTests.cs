/*
 * Tests the boxes sold in the shop, which are paid for and opened in one call and do not pass
 * through the slots of won boxes. Buy sends the purchase, the reply lists the rewards, and the
 * tests check the balances against price and rewards together, since a box can itself hold coins
 * or cash. Sum adds up one kind of reward for that purpose. The item ids are 500 plus the rank of
 * the box.
 */
using Tablorn.Protocol.Rewards;
using Tablorn.Protocol.Shop;

namespace Tablorn.Server.Tests.Boxes;

public sealed class BoxShopTests : ServerTest
{
    [Fact]
    public async Task The_shop_sells_six_boxes_in_both_currencies()
    {
        var page = await Player.Data<MallBoxDataModel>("GET /bl/mall/box page=1&page_size=100");

        // Ranks 1 to 3 cost coins (cost_type 1) and ranks 4 to 6 cost cash (cost_type 2). The
        // tests below rely on that split.
        Assert.Equal(
            [(1, 1, 1, 2_500), (2, 1, 1, 12_000), (3, 1, 1, 50_000), (4, 2, 2, 60), (5, 2, 2, 150), (6, 2, 2, 400)],
            page.data.Select(box => (box.rank, box.type, box.cost_type, box.cost))
        );
        Assert.Equal("Gold Chest", page.data[2].name);
    }

    [Theory]
    [InlineData(501, 1)]
    [InlineData(503, 3)]
    [InlineData(505, 5)]
    public async Task A_bought_box_is_charged_and_granted_at_once_and_never_enters_a_slot(int id, int rank)
    {
        await Give(Grant.Coins, 100_000);
        await Give(Grant.Cash, 1_000);
        var reply = await Player.Send<BuyCueResponse>(Buy(id));
        var user = await Player.User();
        var price = reply.cost;

        Assert.Equal(200, reply.code);
        Assert.Equal((user.coins, user.cash), (reply.coins, reply.cash));
        // The price counts against one currency only: box 503 takes 50,000 coins and no cash, box
        // 505 takes 150 cash and no coins.
        var coinsSpent = rank <= 3 ? price : 0;
        var cashSpent = rank <= 3 ? 0 : price;
        Assert.Equal(100_000 - coinsSpent + Sum(reply.reward_list, MallConstants.REWARD_TYPE_COINS), user.coins);
        Assert.Equal(1_000 - cashSpent + Sum(reply.reward_list, MallConstants.REWARD_TYPE_CASH), user.cash);
        Assert.All(reply.reward_list, reward => Assert.Contains(reward.type, (int[])[1, 2, 4, 8]));
        // A coin box may give category 3 cues up to its own rank, so box 503 allows ranks 1 to 3.
        // A cash box gives category 4 cues of exactly its rank, so box 505 allows only rank 5.
        Assert.All(
            reply.reward_list.Where(reward => reward.type == MallConstants.REWARD_TYPE_CUE_CARD),
            reward =>
                Assert.True(
                    rank <= 3
                        ? reward.cue!.cat_id == 3 && reward.cue.rank <= rank
                        : reward.cue!.cat_id == 4 && reward.cue.rank == rank
                )
        );
        Assert.Empty(await Player.Data<List<UserBoxModel>>("GET /bl/box"));
    }

    [Fact]
    public async Task A_fourth_piece_from_a_box_assembles_its_cue_and_the_reply_says_so()
    {
        await Give(Grant.Cash, 100);
        // Both cues start at three pieces, so the checks hold whichever of the two the box draws.
        await Server.GrantPiecesAsync(Player.UserId, 4001, 3);
        await Server.GrantPiecesAsync(Player.UserId, 4004, 3);
        var reply = await Player.Send<BuyCueResponse>(Buy(504));

        var pieces = Assert.Single(reply.reward_list, reward => reward.type == MallConstants.REWARD_TYPE_CUE_CARD);
        Assert.Equal((1, true), (pieces.cue?.is_own, pieces.cue?.is_first_synthesis));
        // Assembling takes four pieces, so 3 + value - 4 = value - 1 are left. A draw of 2 leaves
        // 1.
        Assert.Equal((int)pieces.value - 1, pieces.cue?.pieces?.user_pieces_num);
    }

    [Theory]
    [InlineData(599, 401)] // not on sale
    [InlineData(503, 203)] // 50,000 coins
    [InlineData(506, 202)] // 400 cash
    public async Task A_refused_box_changes_nothing(int id, int code)
    {
        await Give(Grant.Coins, 10_000);
        await Give(Grant.Cash, 100);
        Assert.Equal(code, await Player.Code(Buy(id)));
        var user = await Player.User();
        Assert.Equal((10_000L, 100), (user.coins, user.cash));
    }

    [Fact]
    public async Task Fifty_keyed_purchases_at_once_buy_one_box()
    {
        // 50 boxes at 12,000 would cost 600,000, so the coins could pay for them all. Only the
        // shared key limits the purchases to one.
        await Give(Grant.Coins, 1_000_000);
        Player.RequestKey = "one-tap";
        var codes = await Task.WhenAll(Enumerable.Range(0, 50).Select(_ => Player.Send<BuyCueResponse>(Buy(502))));
        // The key is cleared so that the later read does not carry it.
        Player.RequestKey = null;

        var bought = Assert.Single(codes, reply => reply.code == 200);
        Assert.Equal(bought.coins, (await Player.User()).coins);
    }

    private static long Sum(List<BaseRewardModel> rewards, int type) =>
        rewards.Where(reward => reward.type == type).Sum(reward => reward.value);

    private static string Buy(int id) => $"POST /bl/buy/item item_id={id}&item_type=3";
}
