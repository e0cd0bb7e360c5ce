/*
 * Tests the daily pair of shots, one free and one golden, through a single path whose verb decides
 * the action: GET reads what is left, POST reads the terms and PUT takes a shot at a ring. The
 * server chooses the kind of shot by order, free first, so tests that need the golden one must use
 * up the free one beforehand. Shoot returns the rewards in the reply, which the tests compare with
 * the balance, the remaining counts and the rings listed in the terms. Time.Now moves the day on.
 */
using Tablorn.Protocol;
using Tablorn.Protocol.Levels;
using Tablorn.Protocol.Levels.LuckyShot;
using Tablorn.Protocol.Rewards;
using Tablorn.Protocol.Shop;

namespace Tablorn.Server.Tests.LuckyShot;

public sealed class LuckyShotTests : ServerTest
{
    private const string Counts = "GET /bl/lucky/shot";
    private const string Terms = "POST /bl/lucky/shot";

    [Fact]
    public async Task A_day_holds_a_free_and_a_golden_shot_whose_countdown_ends_with_the_day_of_the_ping()
    {
        var counts = await Player.Data<LuckyShotData>(Counts);
        var ping = await Player.Send<ServerTimeResponse>("GET /bl/ping");

        Assert.Equal((2, 1, 1), (counts.total_times, counts.free_times, counts.pay_times));
        // distance_seconds is in milliseconds despite its name, hence the factor. Exact equality
        // also needs both requests to see the same clock time.
        Assert.Equal(ping.distance_seconds, counts.countdown * 1000);
    }

    [Fact]
    public async Task The_terms_list_each_kinds_rings_and_layouts_and_reading_them_changes_nothing()
    {
        var before = Database.Dump(Folder);
        var terms = await Player.Data<DataModel>(Terms);
        Assert.Equal(before, Database.Dump(Folder));

        // The position in the list is the ring number less one: ring 1 of the free shot pays 100
        // coins, ring 3 pays 5 of cash, and ring 4 opens a chest. Ring 0, a miss, has no entry.
        Assert.Equal(
            [(1, 100, null), (1, 300, null), (2, 5, null), (9, 1, (1, 2, "Silver Chest"))],
            Rewards(terms.free!)
        );
        Assert.Equal(
            [(1, 500, null), (1, 1_500, null), (2, 20, null), (10, 1, (2, 7, "Lucky Chest"))],
            Rewards(terms.pay!)
        );
        Assert.Equal([1, 2, 3, 4, 5, 6, 7], terms.free!.lucky_shot_info!.ball_game);
        Assert.Equal([8, 9, 10, 11, 12, 13, 14], terms.pay!.lucky_shot_info!.ball_game);
        Assert.All(
            new[] { terms.free.lucky_shot_info, terms.pay.lucky_shot_info },
            info => Assert.Equal((1, 0.0, 1), (info.pay_type, info.price, info.times))
        );
        Assert.Empty(terms.free.ring_list);
    }

    [Fact]
    public async Task The_free_shot_goes_first_then_the_golden_and_a_third_is_refused_without_a_change()
    {
        var start = await Player.User();
        // The rings are chosen to reveal the order: ring 3 then ring 2 pay 5 cash and 1,500 coins
        // if the free shot goes first, but would pay 20 cash and 300 coins the other way round.
        var cash = await Shoot(3);
        var coins = await Shoot(2);

        Assert.Equal([(MallConstants.REWARD_TYPE_CASH, 5L)], cash.Select(reward => (reward.type, reward.value)));
        Assert.Equal([(MallConstants.REWARD_TYPE_COINS, 1_500L)], coins.Select(reward => (reward.type, reward.value)));
        var user = await Player.User();
        Assert.Equal((start.coins + 1_500, start.cash + 5), (user.coins, user.cash));
        var terms = await Player.Data<DataModel>(Terms);
        Assert.Equal([3], terms.free!.ring_list);
        Assert.Equal([2], terms.pay!.ring_list);
        Assert.Equal(0, (await Player.Data<LuckyShotData>(Counts)).total_times);

        var before = Database.Dump(Folder);
        var refused = await Player.Send<LuckyShotRewardResponse>("PUT /bl/lucky/shot ring=1");
        Assert.NotEqual(200, refused.code);
        Assert.Null(refused.data);
        Assert.Equal(before, Database.Dump(Folder));
    }

    [Theory]
    [InlineData("ring=5")]
    [InlineData("ring=-1")]
    [InlineData("ring=two")]
    [InlineData("")]
    public async Task A_ring_that_is_not_0_to_4_is_refused_and_uses_no_shot(string fields)
    {
        // The shot must survive a bad ring, so the whole database is compared and not only the
        // reply.
        var before = Database.Dump(Folder);
        var reply = await Player.Send<LuckyShotRewardResponse>($"PUT /bl/lucky/shot {fields}");
        Assert.Equal((400, null), (reply.code, reply.data));
        Assert.Equal(before, Database.Dump(Folder));
    }

    [Fact]
    public async Task A_miss_uses_the_shot_pays_nothing_and_lists_no_ring()
    {
        var start = await Player.User();
        Assert.Empty(await Shoot(0));
        var user = await Player.User();
        Assert.Equal((start.coins, start.cash), (user.coins, user.cash));
        // The free shot is gone although nothing was paid. The ring list stays empty, so it cannot
        // tell whether a shot was taken; only the counts can.
        Assert.Equal((0, 1), Left(await Player.Data<LuckyShotData>(Counts)));
        Assert.Empty((await Player.Data<DataModel>(Terms)).free!.ring_list);
    }

    [Fact]
    public async Task A_centre_ring_opens_its_chest_at_once_and_credits_what_it_drew()
    {
        var start = await Player.User();
        // The first shot is the free one and opens the silver chest; the second is golden and
        // opens the lucky one. Swapping them would break the ranges below.
        var silver = await Shoot(4);
        var lucky = await Shoot(4);

        // The contents are drawn, so only their bounds are fixed here. The exact amounts are
        // checked further down, where the balance has to match what the replies listed.
        Assert.InRange(Sum(silver, MallConstants.REWARD_TYPE_COINS), 600, 1_500);
        Assert.InRange(Sum(lucky, MallConstants.REWARD_TYPE_COINS), 3_000, 8_000);
        Assert.InRange(Sum(lucky, MallConstants.REWARD_TYPE_CASH), 10, 20);
        var pieces = Assert.Single(lucky, reward => reward.type == MallConstants.REWARD_TYPE_CUE_CARD);
        Assert.InRange(pieces.value, 2, 3);
        Assert.True(pieces.cue is { cat_id: MallConstants.TYPE_CUES_MASTER, rank: 4 }, pieces.cue?.ToString());

        var user = await Player.User();
        List<BaseRewardModel> all = [.. silver, .. lucky];
        Assert.Equal(start.coins + Sum(all, MallConstants.REWARD_TYPE_COINS), user.coins);
        Assert.Equal(start.cash + Sum(all, MallConstants.REWARD_TYPE_CASH), user.cash);
    }

    [Fact]
    public async Task A_replayed_shot_pays_once_and_fifty_at_once_with_their_own_keys_are_served_twice()
    {
        Player.RequestKey = "one-shot";
        // All fifty carry the same key, so one is served. The golden shot is still there
        // afterwards, which shows that no repeat was taken as a second shot.
        var replays = await Task.WhenAll(Enumerable.Range(0, 50).Select(_ => Player.Code("PUT /bl/lucky/shot ring=2")));
        Assert.Equal(1, replays.Count(code => code == 200));
        Player.RequestKey = null;
        Assert.Equal((0, 1), Left(await Player.Data<LuckyShotData>(Counts)));
        Assert.Equal([2], (await Player.Data<DataModel>(Terms)).free!.ring_list);

        // A new day brings both shots back for the second half.
        Time.Now = Time.Now.Date.AddDays(1);
        var coins = (await Player.User()).coins;
        var shooters = Enumerable
            .Range(0, 50)
            .Select(key => new Client(Server.Address) { Cookie = Player.Cookie, RequestKey = $"shot-{key}" });
        var codes = await Task.WhenAll(shooters.Select(shooter => shooter.Code("PUT /bl/lucky/shot ring=1")));

        // With a key of their own, only the daily allowance limits the requests: two succeed,
        // paying 100 for the free ring 1 and 500 for the golden one.
        Assert.Equal(2, codes.Count(code => code == 200));
        Assert.Equal(coins + 100 + 500, (await Player.User()).coins);
    }

    [Fact]
    public async Task A_new_day_by_the_servers_clock_renews_both_shots_and_empties_the_rings()
    {
        await Shoot(1);
        await Shoot(1);
        // One second before midnight the used shots are still counted; the second that follows
        // renews them.
        Time.Now = Time.Now.Date.AddDays(1).AddSeconds(-1);
        Assert.Equal(0, (await Player.Data<LuckyShotData>(Counts)).total_times);

        Time.Now = Time.Now.AddSeconds(1);
        Assert.Equal((1, 1), Left(await Player.Data<LuckyShotData>(Counts)));
        var terms = await Player.Data<DataModel>(Terms);
        Assert.Equal((0, 0), (terms.free!.ring_list.Count, terms.pay!.ring_list.Count));
    }

    /// <summary>
    /// The ring is valid, so a 401 can only come from the missing login.
    /// </summary>
    [Theory]
    [InlineData("GET")]
    [InlineData("POST")]
    [InlineData("PUT")]
    public async Task Every_route_needs_a_login(string verb) =>
        Assert.Equal(401, await Stranger.Code($"{verb} /bl/lucky/shot ring=1"));

    private async Task<List<BaseRewardModel>> Shoot(int ring) =>
        (await Player.Data<RewardDataModel>($"PUT /bl/lucky/shot ring={ring}")).reward_list;

    private static (int, int) Left(LuckyShotData counts) => (counts.free_times, counts.pay_times);

    /// <summary>
    /// Gives 0 when no reward has the type.
    /// </summary>
    private static long Sum(IEnumerable<BaseRewardModel> rewards, int type) =>
        rewards.Where(reward => reward.type == type).Sum(reward => reward.value);

    /// <summary>
    /// Flattens the models into tuples, which compare by value. The cast gives the null branch a
    /// type, so a reward without a chest yields null.
    /// </summary>
    private static List<(int, long, (int, int, string)?)> Rewards(ShotKindModel kind) =>
        [
            .. kind.reward_list.Select(reward =>
                (
                    reward.type,
                    reward.value,
                    reward.box is { } box ? (box.type, box.rank, box.name) : ((int, int, string)?)null
                )
            ),
        ];
}
