/*
 * Covers buying coins, cash and wheel spins through the sandbox store, and the refusal when that
 * store is switched off. Tests set the clock, send purchases built by Purchase, and compare the
 * credited value with the shop rows that Packs reads. Two rules run through them: an order id
 * credits once, and a pack's first purchase pays double. The second affects later amounts, so a
 * test of anything else has to use that bonus up first or allow for it.
 */
using Tablorn.Protocol.Events;
using Tablorn.Protocol.Rewards;
using Tablorn.Protocol.Shop;

namespace Tablorn.Server.Tests.Purchases;

public sealed class SandboxStoreTests : ServerTest
{
    /// <summary>
    /// A weekday outside the weekend deal, so amounts bought at this time carry no promotion.
    /// </summary>
    private static readonly DateTimeOffset Monday = new(2026, 12, 28, 12, 0, 0, TimeSpan.Zero);

    protected override bool SandboxStore => true;

    [Fact]
    public async Task A_pack_credits_twice_its_value_first_then_its_value_and_the_rows_show_what_it_will_credit()
    {
        Time.Now = Monday;
        // Rows are picked by position below: index 3 is the row of pack 104 and index 0 another
        // pack.
        var before = await Packs(currency: 1);
        var first = await Player.Send<SandboxPurchaseResponse>(Purchase(104, "order-1"));
        var second = await Player.Send<SandboxPurchaseResponse>(Purchase(104, "order-2"));
        var after = await Packs(currency: 1);
        var user = await Player.User();

        // The row shows the plain value of 40,000 with the bonus still unused; the first order
        // then credits 2 * 40,000 and the second 40,000.
        Assert.Equal((false, 40_000L), (before[3].finished_first_recharge, before[3].value));
        Assert.Equal((80_000L, 40_000L), (first.value, second.value));
        Assert.Equal((user.coins, user.cash), (second.coins, second.cash));
        Assert.True(after[3].finished_first_recharge);
        // The bonus is kept per pack: buying one leaves that of another unused.
        Assert.False(after[0].finished_first_recharge);
    }

    [Theory]
    [InlineData(2026, 12, 26, 0, 0, 0, 22_500)] // Saturday's first second
    [InlineData(2026, 12, 27, 23, 59, 59, 22_500)] // Sunday's last
    [InlineData(2026, 12, 28, 0, 0, 0, 15_000)] // Monday
    [InlineData(2026, 12, 25, 23, 59, 59, 15_000)] // Friday
    public async Task The_weekend_deal_credits_half_as_much_again_inside_its_window(
        int year,
        int month,
        int day,
        int hour,
        int minute,
        int second,
        long credited
    )
    {
        // The first purchase, made on Monday, uses up the doubling. What is left to measure is the
        // deal alone: 15,000 outside the window and 15,000 * 1.5 = 22,500 inside it.
        Time.Now = Monday;
        await Player.Code(Purchase(103, "first"));
        Time.Now = new DateTimeOffset(year, month, day, hour, minute, second, TimeSpan.Zero);
        var row = (await Packs(currency: 1))[2];
        var reply = await Player.Send<SandboxPurchaseResponse>(Purchase(103, "again"));

        Assert.Equal(credited, reply.value);
        Assert.Equal((22_500, "Weekend deal"), (row.pmt_value, row.pmt_title));
        // The row announces the deal on all the tested days, so the client must compare its window
        // with the time. That comparison has to agree with what the store credits.
        Assert.Equal(
            credited > 15_000,
            row.pmt_st <= Time.Now.ToUnixTimeSeconds() && Time.Now.ToUnixTimeSeconds() <= row.pmt_et
        );
        // Both ends belong to the window, so two full days span 172,800 - 1 seconds.
        Assert.Equal(2 * 24 * 3600 - 1, row.pmt_et - row.pmt_st);
    }

    [Fact]
    public async Task Only_the_two_promoted_packs_carry_a_window()
    {
        // A pack without a promotion has an end time of 0, which is what the filter relies on.
        var promoted = (await Packs(1)).Concat(await Packs(2)).Where(pack => pack.pmt_et > 0).Select(pack => pack.id);
        Assert.Equal([103, 203], promoted);
    }

    [Fact]
    public async Task An_order_credits_once_however_often_it_arrives_and_an_unknown_item_credits_nothing()
    {
        // Starting from no cash makes the final balance equal to the sum credited, so 40 at the
        // end rules out a second credit and one from the unknown item.
        await Give(Grant.Cash, 0);
        var replies = await Task.WhenAll(
            Enumerable.Range(0, 50).Select(_ => Player.Send<SandboxPurchaseResponse>(Purchase(201, "same-order")))
        );
        var unknown = await Player.Send<SandboxPurchaseResponse>(Purchase(999, "other-order"));

        Assert.Equal(40, Assert.Single(replies, reply => reply.code == 200).value);
        Assert.Equal(401, unknown.code);
        Assert.Equal(40, (await Player.User()).cash);
    }

    [Fact]
    public async Task The_wheels_offer_adds_ten_paid_spins_once_an_order_which_pay_ten_times_as_much()
    {
        var replies = await Task.WhenAll(
            Enumerable.Range(0, 50).Select(_ => Player.Send<SandboxPurchaseResponse>(Purchase(401, "spins")))
        );
        var wheel = await Player.Data<SpinData>("GET /bl/spin/data num=10");
        // Read before the spin, as the spin may itself pay coins.
        var coins = (await Player.User()).coins;
        var spun = await Player.Data<ActRewardModel>("POST /bl/spin/reward swt=3");
        // The spin's reply names the winning slot by sid, and the slots read beforehand tell what
        // it should pay.
        var slot = wheel.config.Single(slot => slot.sid == spun.sid);

        Assert.Equal(10, Assert.Single(replies, reply => reply.code == 200).value);
        Assert.Equal(10, wheel.pay_times);
        // Only a slot with st 1 pays coins here, and by its pay_num; after any other the balance
        // must be unchanged.
        Assert.Equal(coins + (slot.st == 1 ? slot.pay_num : 0), spun.coins);
        Assert.Equal(9, (await Player.Data<SpinData>("GET /bl/spin/data num=10")).pay_times);
    }

    private async Task<List<CoinsOrCashModel>> Packs(int currency) =>
        (await Player.Data<CoinOrCashDataModel>($"GET /bl/mall/coins cat_id={currency}&page=1&page_size=100")).data;

    /// <summary>
    /// Shared with OfferTests and ClosedStoreTests, so a change to the call's form is made once.
    /// </summary>
    internal static string Purchase(int item, string order) =>
        $"POST /bl/sandbox/purchase item_id={item}&order_id={order}";
}

/// <summary>
/// Leaves SandboxStore at its inherited setting, unlike the class above; that is why it is a class
/// of its own.
/// </summary>
public sealed class ClosedStoreTests : ServerTest
{
    [Fact]
    public async Task A_server_without_the_test_store_refuses_every_purchase_and_credits_nothing()
    {
        var before = await Player.User();
        var reply = await Player.Send<SandboxPurchaseResponse>(SandboxStoreTests.Purchase(101, "order"));
        var user = await Player.User();
        var row = (await Player.Data<CoinOrCashDataModel>("GET /bl/mall/coins cat_id=1")).data[0];

        Assert.Equal((401, "Purchases are not available"), (reply.code, reply.msg));
        Assert.Equal((before.coins, before.cash), (user.coins, user.cash));
        // A refused purchase must not use up the first-purchase bonus either.
        Assert.False(row.finished_first_recharge);
    }
}
