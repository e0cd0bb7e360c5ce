/*
 * Exercises the timed events: when each runs, how play or purchases move its value, and how its
 * reward tiers are claimed. Events reads the running events, and Of picks one by type. A tier's
 * status is -1 when not reached, 1 when claimable and 0 when claimed. Spending and voucher tiers
 * are claimed one by one by rw_id, whereas the sign-in and the top-up are claimed by the event's
 * ra_id on routes of their own. The tests rely on the clock starting on a Saturday on which all
 * the windows are open, and move Time.Now to close them.
 */
using Tablorn.Protocol;
using Tablorn.Protocol.Community;
using Tablorn.Protocol.Events;
using Tablorn.Protocol.Rewards;
using Tablorn.Protocol.Shop;

namespace Tablorn.Server.Tests.Events;

public sealed class EventTests : ServerTest
{
    /// <summary>
    /// SignIn and TopUp are event ids, sent as ra_id. SpendCoins and FirstNightCap are ids of
    /// single tiers, sent as rw_id.
    /// </summary>
    private const int SignIn = 17;
    private const int TopUp = 11;
    private const int SpendCoins = 1201;
    private const int FirstNightCap = 1601;

    private static readonly DateTimeOffset Midnight = new(2026, 12, 26, 0, 0, 0, TimeSpan.Zero);

    [Fact]
    public async Task On_Saturday_the_26th_of_December_every_window_runs_and_later_only_the_everyday_and_weekend_ones()
    {
        var christmas = await Events();
        // Fifteen days after a Saturday is a Sunday, so the weekend event, category 5, still runs.
        // One more day makes it Monday and only 2, 3 and 4 remain.
        Time.Now = Time.Now.AddDays(15);
        var january = await Events();
        Time.Now = Time.Now.AddDays(1);
        var monday = await Events();

        Assert.Equal([7, 1, 2, 3, 4, 5, 6], christmas.data.Select(running => running.at_cat));
        Assert.Equal([2, 3, 4, 5], january.data.Select(running => running.at_cat));
        Assert.Equal([2, 3, 4], monday.data.Select(running => running.at_cat));
        // Both ends are Unix seconds in UTC and the end is the last second inside the window,
        // hence the - 1 from the midnight that follows.
        Assert.Equal(
            [
                (Day(2026, 12, 20), Day(2027, 1, 4) - 1), // sign-in
                (Day(2026, 12, 20), Day(2027, 1, 4) - 1), // top-up, the 20th to the 3rd
                (Day(2026, 12, 26), Day(2026, 12, 27) - 1), // everyday, midnight to midnight
                (Day(2026, 12, 26), Day(2026, 12, 28) - 1), // points, Saturday and Sunday
                (Day(2026, 12, 24), Day(2027, 1, 1) - 1), // Christmas night
            ],
            christmas
                .data.Where(running => running.at_cat is 7 or 1 or 2 or 5 or 6)
                .Select(running => ((long)running.start_time, (long)running.end_time))
        );
        // A new player has reached nothing, and may light the first tree.
        Assert.Equal(
            [1, -1, -1, -1, -1, -1, -1],
            christmas.Of(EActivieyType.Christmas)!.reward_data.Select(tier => tier.status)
        );
        // The sign-in comes first in the list, so skipping one leaves the events in which a new
        // player has reached no tier.
        Assert.All(
            christmas.data.Skip(1),
            running => Assert.All(running.reward_data, tier => Assert.Equal(-1, tier.status))
        );
        Assert.Equal(1, christmas.Of(EActivieyType.Christmas)!.be_sigin);
    }

    [Fact]
    public async Task Staking_a_thousand_coins_makes_the_first_spending_tier_claimable_and_a_claim_pays_once()
    {
        await Give(Grant.Coins, 5000);
        await Player.Code($"POST {ServiceConstants.POST_SIGN_GETAWARD} ra_id={SignIn}"); // so that only the tier lights the dot
        Assert.Equal(0, (await Dots()).__RED_DOT_R_A__);
        // Twenty stakes bring the event's value to 1000, so each takes 50 coins. They are never
        // settled, which shows that spending counts at the stake.
        for (var game = 0; game < 20; game++)
            await Player.Stake(10101);

        var reached = await Events();
        var dotBefore = (await Dots()).__RED_DOT_R_A__;
        var cashBefore = (await Player.User()).cash;
        // Fifty claims of the same tier race, and exactly one may be paid. Dot and cash were read
        // beforehand, to have the state before the payment.
        var replies = await Task.WhenAll(
            Enumerable.Range(0, 50).Select(_ => Player.Send<GetAllAwardData>(ClaimTier(SpendCoins)))
        );
        var after = await Events();

        Assert.Equal(1000, reached.Of(EActivieyType.Coinconsume)!.value);
        Assert.Equal([1, -1, -1], reached.Of(EActivieyType.Coinconsume)!.reward_data.Select(tier => tier.status));
        Assert.Equal(1, dotBefore);
        var paid = Assert.Single(replies, reply => reply.isOk);
        // Type 2 is cash, and the value is the player's new total, not the 2 that were added.
        Assert.Equal((2, cashBefore + 2L), (paid.data.Single().type, paid.data.Single().value));
        Assert.Equal(cashBefore + 2, (await Player.User()).cash);
        Assert.Equal(0, after.Of(EActivieyType.Coinconsume)!.reward_data[0].status);
        Assert.Equal(0, (await Dots()).__RED_DOT_R_A__);
    }

    [Fact]
    public async Task A_claim_is_refused_and_changes_nothing_when_it_cannot_be_paid()
    {
        await Give(Grant.Coins, 5000);
        await Player.Stake(10101);
        await Player.Settle(10101, won: false);
        // This second stake stays open for the last call in the list: its settlement then has a
        // stake to settle, so the refusal is about the 16 vouchers.
        await Player.Stake(10101);
        var before = Database.Dump(Folder);
        string[] refused =
        [
            ClaimTier(SpendCoins), // 100 coins of 1000
            ClaimTier(9999), // no such tier
            ClaimTier(1101), // a top-up tier, which the top-up claims whole
            $"GET {ServiceConstants.GET_ACTIVITY_GETAWARD} rw_id=abc",
            $"GET {ServiceConstants.GET_ACTIVITY_GETAWARD}",
            $"POST {ServiceConstants.POST_RECHAGE_ALLGET} ra_id={TopUp}", // nothing bought
            $"POST {ServiceConstants.POST_RECHAGE_ALLGET} ra_id={SignIn}", // the sign-in has its own route
            $"POST {ServiceConstants.POST_SIGN_GETAWARD} ra_id={TopUp}",
            $"POST {ServiceConstants.POST_SIGN_GETAWARD} ra_id=99",
            "PUT /bl/coins/market mid=10101&is_win=1&bet=0&gc_num=16", // more than a rack's worth
        ];
        foreach (var call in refused)
        {
            var reply = await Player.Send<GetAllAwardData>(call);
            // A refusal still carries a message and an empty list rather than null. The call is
            // passed as the failure text, to show which one went wrong.
            Assert.True(reply.code != 200 && reply.msg.Length > 0 && reply.data.Count == 0, call);
        }
        Assert.Equal(before, Database.Dump(Folder));
    }

    [Fact]
    public async Task The_sign_in_lights_a_tree_a_day_and_the_seventh_pays_the_cue()
    {
        var paid = new List<List<getAllData>>();
        for (var day = 0; day < 7; day++)
        {
            // One sign-in is accepted per day, and a second on the same day answers 429. The
            // seventh payment, paid[6], is the one that must hold the cue.
            paid.Add((await Player.Data<List<getAllData>>(Sign())));
            Assert.Equal(429, await Player.Code(Sign()));
            Time.Now = Time.Now.AddDays(1);
        }
        var lit = (await Events()).Of(EActivieyType.Christmas)!;

        // The clock already stands on an eighth day inside the event's window, yet be_sigin is 0
        // and the last sign-in gets 429: with seven trees lit nothing is left to sign for.
        Assert.Equal((7.0, 0), (lit.value, lit.be_sigin));
        Assert.All(lit.reward_data, tier => Assert.Equal(0, tier.status));
        Assert.Contains(paid[6], entry => entry.type == 3 && entry.cue_id == 7);
        var cues = await Player.Data<List<CueModel>>(
            $"GET {ServiceConstants.GET_CUE_INFO} is_show_default=0&page=1&page_size=100"
        );
        Assert.Contains(cues, cue => cue.cue_id == 7);
        Assert.Equal(429, await Player.Code(Sign()));
    }

    [Fact]
    public async Task Christmas_night_counts_the_vouchers_that_a_settlement_reports_only_while_it_runs()
    {
        await Give(Grant.Coins, 5000);
        await Player.Stake(10101);
        // A settlement needs an open stake, so each is preceded by one. The reports of 7 and 15
        // add up to 22, which passes the first target of 10 but not the second of 30.
        await Player.Code(SettleWith(vouchers: 7));
        await Player.Stake(10101);
        await Player.Code(SettleWith(vouchers: 15));
        var night = (await Events()).Of(EActivieyType.ChristmasNight)!;
        // Claimed while the event still runs; night was read just before, so its first tier still
        // shows as claimable.
        var claimed = await Player.Send<GetAllAwardData>(ClaimTier(FirstNightCap));

        Time.Now = new DateTimeOffset(2027, 1, 2, 12, 0, 0, TimeSpan.Zero);
        await Player.Stake(10101);
        // With the event over, the settlement is accepted in spite of its 99 vouchers, although 16
        // are refused while it runs.
        Assert.Equal(200, await Player.Code(SettleWith(vouchers: 99)));

        Assert.Equal(22, night.value);
        Assert.Equal([1, -1, -1, -1, -1, -1], night.reward_data.Select(tier => tier.status));
        Assert.Equal([10.0, 30, 60, 100, 150, 250], night.reward_data.Select(tier => tier.target_value));
        Assert.Equal(4, night.reward_data[^1].reward.Count);
        Assert.True(claimed.isOk, claimed.msg);
        Assert.Null((await Events()).Of(EActivieyType.ChristmasNight));
    }

    [Fact]
    public async Task A_top_up_counts_the_sandbox_purchases_in_dollars_and_is_claimed_whole()
    {
        // The test purchase route is switched on for this server first, since the event counts
        // what is bought through it.
        Server.SandboxStore = true;
        await Player.Code("POST /bl/sandbox/purchase item_id=203&order_id=a");
        var topUp = (await Events()).Of(EActivieyType.Recharge)!;
        var paid = await Player.Data<List<getAllData>>($"POST {ServiceConstants.POST_RECHAGE_ALLGET} ra_id={TopUp}");
        var user = await Player.User();

        Assert.Equal(4.99, topUp.value, precision: 6);
        Assert.Equal([1, 1, -1, -1], topUp.reward_data.Select(tier => tier.status));
        // An rw_id of -1 means that the tiers have no id to claim singly; the claim names the
        // event and pays every reached tier at once.
        Assert.All(topUp.reward_data, tier => Assert.Equal(-1, tier.rw_id));
        // Two tiers are paid as one entry per currency, coins first and cash second, each with the
        // new balance. The user is therefore read after the claim.
        Assert.Equal([(1, user.coins), (2, (long)user.cash)], paid.Select(entry => (entry.type, entry.value)));
        Assert.Equal(
            [0, 0, -1, -1],
            (await Events()).Of(EActivieyType.Recharge)!.reward_data.Select(tier => tier.status)
        );
        Assert.NotEqual(200, await Player.Code($"POST {ServiceConstants.POST_RECHAGE_ALLGET} ra_id={TopUp}"));
    }

    [Fact]
    public async Task Reached_tiers_left_unclaimed_are_mailed_once_after_their_event_ends()
    {
        // Eight in the evening, so that the five hours added later cross midnight and close the
        // everyday spending event with its first tier reached but unclaimed.
        Time.Now = Midnight.AddHours(20);
        await Give(Grant.Coins, 5000);
        for (var game = 0; game < 20; game++)
            await Player.Stake(10101);
        var mail = $"POST {ServiceConstants.POST_ISEMAIL_REWARD}";
        // Asks for the mail once while the event still runs, so that letters already due are in
        // the first list and only the later one counts as new.
        await Player.Code(mail);
        var before = await Letters();

        Time.Now = Time.Now.AddHours(5);
        await Player.Code(mail);
        await Player.Code(mail);
        var after = await Letters();

        var letter = Assert.Single(after.Except(before));
        Assert.Equal("Rewards you left behind", letter);
        // The new day's spending event starts from nothing, so the tier reached yesterday reads as
        // not reached.
        Assert.Equal(-1, (await Events()).Of(EActivieyType.Coinconsume)!.reward_data[0].status);
    }

    [Fact]
    public async Task The_voucher_table_names_each_club_once()
    {
        var table = await Player.Data<List<chrisconfig>>($"GET {ServiceConstants.GET_CHRISTMAS_INFO}");

        Assert.Equal(table.Count, table.DistinctBy(club => club.club).Count());
        // Clubs numbered below 11000 pay 1 to 8 vouchers in the table's order, and those above it
        // 2, 4 and 6.
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8], table.Where(club => club.club < 11000).Select(club => club.num));
        Assert.Equal([2, 4, 6], table.Where(club => club.club > 11000).Select(club => club.num));
    }

    /// <summary>
    /// Uses Send because the reply itself is the RechargeData, whose data is the list of events;
    /// Dots uses Data, which returns only the inner part.
    /// </summary>
    private Task<RechargeData> Events() => Player.Send<RechargeData>($"GET {ServiceConstants.GET_RECHAGE_INFO}");

    private Task<RedDotData> Dots() => Player.Data<RedDotData>("GET /bl/red/dot");

    private async Task<List<string>> Letters() =>
        [.. (await Player.Data<EmailAllInfo>("GET /bl/mail page=1&page_size=500")).data.Select(letter => letter.title)];

    private static string ClaimTier(int tier) => $"GET {ServiceConstants.GET_ACTIVITY_GETAWARD} rw_id={tier}";

    private static string Sign() => $"POST {ServiceConstants.POST_SIGN_GETAWARD} ra_id={SignIn}";

    /// <summary>
    /// Reports a won game in club 10101 with the given number of vouchers as gc_num. The request is
    /// written out because the number is what the tests vary.
    /// </summary>
    private static string SettleWith(int vouchers) =>
        $"PUT /bl/coins/market mid=10101&is_win=1&bet=0&gc_num={vouchers}";

    private static long Day(int year, int month, int day) =>
        new DateTimeOffset(year, month, day, 0, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();
}
