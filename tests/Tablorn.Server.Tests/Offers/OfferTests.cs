/*
 * Exercises the special offers end to end: the first charge, the timed sales and the wheel's paid
 * spins, all bought through the sandbox store. The tests move the server's clock and grant levels
 * to open or shut a sale, buy by item and order id, and then read the player's state back through
 * the public calls. Refusals are checked by comparing database dumps, so a refused call must leave
 * no trace. Sales, Shots and Buy keep the request strings in one place.
 */
using Tablorn.Protocol;
using Tablorn.Protocol.Events;
using Tablorn.Protocol.Levels;
using Tablorn.Protocol.Shop;
using Tablorn.Server.Tests.Purchases;

namespace Tablorn.Server.Tests.Offers;

public sealed class OfferTests : ServerTest
{
    private const string FirstCharge = $"GET {ServiceConstants.GET_ACTIVITY_INFO} at_id=1";
    /// <summary>
    /// A fixed midweek noon: sales 301, 302 and 305 are on then for a player of level 3, while 303
    /// opens only the next day.
    /// </summary>
    private static readonly DateTimeOffset Wednesday = new(2026, 12, 30, 12, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Without this the server refuses purchases, as ClosedStoreTests shows.
    /// </summary>
    protected override bool SandboxStore => true;

    [Fact]
    public async Task The_first_charge_gives_its_four_groups_once_and_then_answers_closed()
    {
        var open = await Player.Data<ActInfo>(FirstCharge);
        var before = await Player.User();
        // Fifty copies of one order race each other, so the test also covers simultaneous
        // delivery; one may succeed.
        var replies = await Task.WhenAll(
            Enumerable.Range(0, 50).Select(_ => Player.Send<SandboxPurchaseResponse>(Buy(1, "same")))
        );
        // A new order id shows that the offer itself is used up. Repeating the old id would only
        // show that orders are not credited twice.
        var again = await Player.Send<SandboxPurchaseResponse>(Buy(1, "another"));
        var closed = await Player.Data<ActInfo>(FirstCharge);
        var user = await Player.User();
        var cues = await Player.Data<List<CueModel>>(
            $"GET {ServiceConstants.GET_CUE_INFO} is_show_default=0&page=1&page_size=100"
        );
        var spins = await Player.Data<SpinData>($"GET {ServiceConstants.GET_SPIN_DATA} num=10");

        Assert.True(open.IsOpen());
        Assert.Equal([1, 2, 3, 7], open.activity_info!.reward_list.Select(reward => reward.type));
        var bought = Assert.Single(replies, reply => reply.isOk);
        // The balance is compared after all 51 attempts, so a second credit from any of them would
        // show up here.
        Assert.Equal((before.coins + 10_000, before.cash + 60), (user.coins, user.cash));
        Assert.Equal((user.coins, user.cash), (bought.coins, bought.cash));
        Assert.Contains(cues, cue => cue.cue_id == 4);
        Assert.Equal(5, spins.pay_times);
        Assert.NotEqual(200, again.code);
        Assert.False(closed.IsOpen());
        Assert.Equal(1, closed.user_activity_info!.current_times);
    }

    [Fact]
    public async Task The_sales_list_holds_what_this_player_may_buy_now_with_its_true_end()
    {
        // Read before the level is granted, so the empty list shows that the level is a condition.
        var beforeLevelThree = await Sales();
        await Give(Grant.Level, 3);
        Time.Now = Wednesday;
        var wednesday = await Sales();
        // The two purchases use different order ids, since a repeated one would not count.
        // Together they exhaust sale 305, which then drops out of the list.
        for (var bought = 0; bought < 2; bought++)
            Assert.Equal(200, await Player.Code(Buy(305, $"crate-{bought}")));
        var spent = await Sales();

        Assert.Empty(beforeLevelThree);
        Assert.Equal([301, 302, 305], wednesday.Select(sale => sale.activity_info!.at_id));
        var crate = wednesday[2].activity_info!;
        // The end is the last second in which the sale runs, not the first after it: 23:59:59 on
        // Wednesday, one less than Thursday's midnight.
        Assert.Equal(new DateTimeOffset(2026, 12, 31, 0, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds() - 1, crate.end_time);
        Assert.Equal(1, crate.template);
        Assert.Equal([301, 302], spent.Select(sale => sale.activity_info!.at_id));
    }

    [Fact]
    public async Task A_sale_or_an_offer_that_cannot_be_bought_now_is_refused_and_changes_nothing()
    {
        Time.Now = Wednesday;
        // Taken while the player is still at the first level. A second dump is needed after the
        // grant below, because the grant itself changes the database.
        var atLevelOne = Database.Dump(Folder);
        Assert.NotEqual(200, await Player.Code(Buy(301, "too-low")));
        Assert.Equal(atLevelOne, Database.Dump(Folder));

        await Give(Grant.Level, 3);
        var before = Database.Dump(Folder);
        // Apart from the sale out of its window and the unknown one, these are malformed or
        // misdirected: no order id, a negative item, a sale asked for through the first charge's
        // call, and a page size of 6, one more than Sales uses.
        string[] refused =
        [
            Buy(303, "out-of-window"), // Thursday to Monday
            Buy(999, "unknown"),
            "POST /bl/sandbox/purchase item_id=301",
            "POST /bl/sandbox/purchase item_id=-1&order_id=x",
            $"GET {ServiceConstants.GET_ACTIVITY_INFO} at_id=301",
            $"GET {ServiceConstants.GET_ACTIVITY_LIST} page=1&page_size=6",
        ];
        foreach (var call in refused)
        {
            var reply = await Player.Send<BaseResponse>(call);
            Assert.True(reply.code != 200 && reply.msg.Length > 0, call);
        }
        Assert.Equal(before, Database.Dump(Folder));
    }

    [Fact]
    public async Task A_sales_avatar_and_lucky_shots_are_given_once_and_bought_shots_keep_past_the_day()
    {
        await Give(Grant.Level, 3);
        Time.Now = Wednesday;
        // The day's own allowance, one free and one golden shot, is the base from which the bought
        // shots are counted.
        var daily = await Shots();
        var crates = await Task.WhenAll(
            Enumerable.Range(0, 50).Select(_ => Player.Send<SandboxPurchaseResponse>(Buy(305, "same-crate")))
        );
        Assert.Equal(200, await Player.Code(Buy(301, "starter")));
        var wednesday = await Shots();

        Time.Now = Wednesday.AddDays(1);
        var deals = await Task.WhenAll(
            Enumerable.Range(0, 50).Select(_ => Player.Send<SandboxPurchaseResponse>(Buy(303, "same-deal")))
        );
        var thursday = await Shots();
        // Two free shots take the count from 4 to 2. The day's own shot goes first and then one of
        // the three bought, so two bought ones are left and Friday shows 1 + 2 = 3. Had bought
        // shots been spent first, Friday would show 2.
        for (var shot = 0; shot < 2; shot++)
            Assert.Equal(200, await Player.Code("PUT /bl/lucky/shot ring=0"));
        var afterTwo = await Shots();
        Time.Now = Wednesday.AddDays(2);
        var friday = await Shots();
        var avatars = await Player.Data<List<AvatarModel>>("GET /bl/v2/mall/avatars page=1&page_size=100");

        Assert.Single(crates, reply => reply.isOk);
        Assert.Single(deals, reply => reply.isOk);
        Assert.Equal((1, 1), daily);
        Assert.Equal((1 + 3, 1 + 2), wednesday);
        // The count stays at 4 and 3 although the day has changed: the daily shots are renewed,
        // not added up, and the bought ones are carried over.
        Assert.Equal(wednesday, thursday);
        Assert.Equal((thursday.Free - 2, thursday.Golden), afterTwo);
        Assert.Equal((1 + 2, 1 + 2), friday);
        Assert.Equal(1, avatars.Single(avatar => avatar.avatar_id == 24).is_buy);
        // The neighbouring avatar stays unbought, so the sale has not simply unlocked everything.
        Assert.Equal(0, avatars.Single(avatar => avatar.avatar_id == 23).is_buy);
    }

    [Fact]
    public async Task The_paid_spins_of_the_wheel_are_sold_by_the_same_store()
    {
        Assert.Equal(200, await Player.Code(Buy(401, "spins")));
        var spins = await Player.Data<SpinData>($"GET {ServiceConstants.GET_SPIN_DATA} num=10");
        Assert.Equal(10, spins.pay_times);
    }

    private async Task<List<SalesData>> Sales() =>
        (await Player.Data<SalesRespData>($"GET {ServiceConstants.GET_ACTIVITY_LIST} page=1&page_size=5")).data;

    /// <summary>
    /// The golden count is the reply's pay_times; the tuple lets a test compare both kinds in one
    /// assertion.
    /// </summary>
    private async Task<(int Free, int Golden)> Shots()
    {
        var counts = await Player.Data<LuckyShotData>("GET /bl/lucky/shot");
        return (counts.free_times, counts.pay_times);
    }

    private static string Buy(int item, string order) => SandboxStoreTests.Purchase(item, order);
}
