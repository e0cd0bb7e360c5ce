/*
 * Exercises the free rewards, which are claimed by rw_id. Slots 1 and 3 pay a fixed amount and
 * then cool down, while slot 2 is a ladder of eight rungs with its own gradient route, followed by
 * flat coins. The tests claim, move Time.Now forward and read the list again, through Waits for
 * the seconds left on a slot, Slot2 for the ladder's entry and Statuses for its rungs. In a rung's
 * status 1 means claimable, -1 not yet reached and 0 already claimed.
 */
using Tablorn.Protocol;
using Tablorn.Protocol.Events;
using Tablorn.Protocol.Rewards;

namespace Tablorn.Server.Tests.Daily;

public sealed class FreeRewardTests : ServerTest
{
    private const string Rungs = "GET /bl/free/reward/gradient rw_id=2";
    private const string ClimbRung = "POST /bl/free/reward/gradient rw_id=2";

    /// <summary>
    /// Slot 1 pays 50 coins and rests for four hours; slot 3 pays 2 cash and rests for half an
    /// hour.
    /// </summary>
    [Theory]
    [InlineData(1, 50, 0, 14400)]
    [InlineData(3, 0, 2, 1800)]
    public async Task A_slot_pays_its_currency_and_then_cools_down(int slot, long coins, int cash, int cooldown)
    {
        var before = await Player.User();
        var paid = await Player.Send<SendRewardResponse>($"POST /bl/free/reward rw_id={slot}");
        // The reply holds the new total of the paid currency and null for the other, so a null is
        // replaced by the old balance before comparing.
        Assert.Equal(
            (before.coins + coins, before.cash + cash),
            (paid.coins ?? before.coins, paid.cash ?? before.cash)
        );
        Assert.True(coins > 0 ? paid.cash is null : paid.coins is null);

        // Stops ten seconds short of the end. For slot 1 that is 14390 seconds in, where the list
        // must report 10 left and a claim must still be refused without a write.
        Time.Now += TimeSpan.FromSeconds(cooldown - 10);
        Assert.Equal(10, Waits(await List(), slot));
        var cooling = Database.Dump(Folder);
        Assert.Equal(429, await Player.Code($"POST /bl/free/reward rw_id={slot}"));
        Assert.Equal(cooling, Database.Dump(Folder));

        Time.Now += TimeSpan.FromSeconds(10);
        Assert.Equal(0, Waits(await List(), slot));
        Assert.Equal(200, await Player.Code($"POST /bl/free/reward rw_id={slot}"));
    }

    [Fact]
    public async Task The_video_cash_pays_five_times_a_day_and_again_after_midnight()
    {
        // The clock also moves after the fifth claim, so the cooldown is over when the sixth is
        // refused, and only the daily limit can be the cause. The two and a half hours must not
        // cross midnight, or the count would start again.
        for (var video = 0; video < 5; video++, Time.Now += TimeSpan.FromMinutes(30))
            Assert.Equal(200, await Player.Code("POST /bl/free/reward rw_id=3"));

        Assert.Equal(429, await Player.Code("POST /bl/free/reward rw_id=3"));
        Assert.Equal(Seconds(Time.Now.Date.AddDays(1) - Time.Now), Waits(await List(), 3));

        Time.Now = Time.Now.Date.AddDays(1);
        Assert.Equal(200, await Player.Code("POST /bl/free/reward rw_id=3"));
        // A new player holds 10 cash, and six claims of 2 were paid: five before midnight and one
        // after, 22 in all.
        Assert.Equal(10 + 6 * 2, (await Player.User()).cash);
    }

    [Fact]
    public async Task The_ladder_pays_its_rungs_in_order_then_flat_coins_spaced_and_capped_until_midnight()
    {
        Assert.Equal([1, -1, -1, -1, -1, -1, -1, -1], await Statuses());
        Assert.Equal((1, "15"), Slot2(await List()));
        // The pair (-1, -1) marks the rung whose amounts are drawn at random. It is checked by
        // range below, and must pay both currencies.
        var expected = new (long Coins, int Cash)[]
        {
            (15, 0),
            (25, 0),
            (0, 1),
            (50, 0),
            (-1, -1),
            (100, 0),
            (0, 3),
            (200, 0),
        };
        foreach (var (coins, cash) in expected)
        {
            var before = await Player.User();
            var reply = await Player.Send<GetAllAwardData>(ClimbRung);
            Assert.True(reply.isOk, reply.msg);
            var after = await Player.User();
            // Entries are keyed by currency, 1 for coins and 2 for cash, and carry new totals. A
            // currency missing from the reply falls back to the current balance, so its comparison
            // passes; the count of entries below catches a missing or extra one.
            var totals = reply.data.ToDictionary(entry => entry.type, entry => entry.value);
            Assert.Equal(totals.GetValueOrDefault(1, after.coins), after.coins);
            Assert.Equal(totals.GetValueOrDefault(2, after.cash), after.cash);
            if (coins < 0)
            {
                Assert.InRange(after.coins - before.coins, 100, 500);
                Assert.InRange(after.cash - before.cash, 1, 3);
                Assert.Equal(2, totals.Count);
            }
            else
            {
                Assert.Equal((before.coins + coins, before.cash + cash), (after.coins, after.cash));
                Assert.Single(totals);
            }
        }
        Assert.Equal(Enumerable.Repeat(0, 8), await Statuses());
        Assert.Equal(0, Slot2(await List()).IsOpen);

        // With the ladder climbed, each further video pays 15 coins. An immediate repeat gets 429,
        // and 120 seconds later the next is accepted.
        for (var video = 0; video < 10; video++)
        {
            var coins = (await Player.User()).coins;
            Assert.Equal(200, await Player.Code(ClimbRung));
            Assert.Equal(coins + 15, (await Player.User()).coins);
            Assert.Equal(429, await Player.Code(ClimbRung));
            Time.Now += TimeSpan.FromSeconds(120);
        }
        // The spacing has already passed here, so this 429 comes from the cap of ten.
        Assert.Equal(429, await Player.Code(ClimbRung));

        Time.Now = Time.Now.Date.AddDays(1);
        Assert.Equal([1, -1, -1, -1, -1, -1, -1, -1], await Statuses());
        Assert.Equal(200, await Player.Code(ClimbRung));
    }

    [Fact]
    public async Task A_rung_claimed_50_times_at_once_under_one_key_climbs_one_rung()
    {
        var coins = (await Player.User()).coins;
        // All fifty requests carry the same key, so they count as one claim. Without it they could
        // climb several rungs, since the ladder has no wait between rungs.
        Player.RequestKey = "video-watched-once";
        await Task.WhenAll(Enumerable.Range(0, 50).Select(_ => Player.Code(ClimbRung)));
        Player.RequestKey = null;
        Assert.Equal(coins + 15, (await Player.User()).coins);
        Assert.Equal([0, 1, -1, -1, -1, -1, -1, -1], await Statuses());
    }

    [Theory]
    [InlineData("POST /bl/free/reward rw_id=4")]
    [InlineData("POST /bl/free/reward rw_id=x")]
    [InlineData("POST /bl/free/reward")]
    [InlineData("POST /bl/free/reward/gradient rw_id=1")]
    [InlineData("GET /bl/free/reward/gradient")]
    public async Task A_malformed_claim_is_refused_and_changes_nothing(string call)
    {
        var before = Database.Dump(Folder);
        var reply = await Player.Send<BaseResponse>(call);
        Assert.Equal(400, reply.code);
        Assert.Contains("rw_id", reply.msg);
        Assert.Equal(before, Database.Dump(Folder));
    }

    private static int Seconds(TimeSpan span) => (int)span.TotalSeconds;

    private Task<RewardResponse> List() => Player.Send<RewardResponse>("GET /bl/free/reward");

    /// <summary>
    /// A slot that is absent from the cooldown list counts as 0 seconds, ready to claim.
    /// </summary>
    private static int Waits(RewardResponse reply, int slot) =>
        reply.reward_cd.SingleOrDefault(cd => cd.rw_id == slot)?.cd_time ?? 0;

    private static (int IsOpen, string Reward) Slot2(RewardResponse reply) =>
        reply.data!.Where(model => model.rw_id == 2).Select(model => (model.is_open, model.reward)).Single();

    private async Task<List<int>> Statuses() =>
        [.. (await Player.Data<List<RewardGradientModel>>(Rungs)).Select(rung => rung.status)];
}
