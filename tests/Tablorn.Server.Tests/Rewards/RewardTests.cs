/*
 * Tests the one-off and limited rewards: how often each may be claimed, who qualifies, and how
 * long a gift lasts. The central test fires 50 identical calls at once and checks both the number
 * accepted and the coins gained, so that a call accepted too often and one paid twice both show.
 * The others set level, coins or clock to just inside and just outside a limit.
 */
using Tablorn.Protocol.Rewards;
using Tablorn.Protocol.Shop;

namespace Tablorn.Server.Tests.Rewards;

public sealed class RewardTests : ServerTest
{
    /// <summary>
    /// Each row gives the call, how many of the 50 may succeed, the total change in coins and, if
    /// needed, a starting balance. Some limits come from what the player can afford: 18 accepted
    /// calls for -450 coins are 25 each.
    /// </summary>
    [Theory]
    [InlineData("POST /bl/extra/reward", 1, 300, 49)]
    [InlineData("POST /bl/common/reward rw_id=1", 1, 200)]
    [InlineData("POST /bl/common/reward rw_id=2", 0, 0)]
    [InlineData("PUT /bl/upgrade/version/reward default=0", 1, 100)]
    [InlineData("POST /bl/present/cue pos=pvpbattle3", 1, 0)]
    [InlineData("POST /bl/coins/market/result/video/reward", 5, 250)]
    [InlineData("PUT /bl/coins/market mid=10101&is_win=1&bet=0", 1, 200)]
    [InlineData("PUT /bl/cash/exchange/coins mid=10101&cash=3", 3, 450)]
    [InlineData("PUT /bl/pvp/driving_range default=0", 18, -450)]
    [InlineData("POST /bl/free/reward rw_id=1", 1, 50)]
    [InlineData("POST /bl/free/reward rw_id=3", 1, 0)]
    [InlineData("POST /bl/sigin/in at=0", 1, 50)]
    public async Task A_call_sent_50_times_at_once_counts_no_more_often_than_it_may(
        string call,
        int times,
        long gain,
        long coins = -1
    )
    {
        // The stake comes first because some of the calls concern a game on table 10101. Its
        // result is the balance that gains are counted from.
        var before = await Player.Stake(10101);
        // The default of -1 keeps the balance left by the stake; otherwise the given sum replaces
        // it and becomes the new starting point.
        if (coins >= 0)
            await Give(Grant.Coins, before = coins);
        var codes = await Task.WhenAll(Enumerable.Range(0, 50).Select(_ => Player.Code(call)));
        Assert.Equal((times, gain), (codes.Count(code => code == 200), (await Player.User()).coins - before));
    }

    /// <summary>
    /// The rows sit on both sides of each limit: 49 coins pass and 50 do not, and 11 hours later
    /// passes while 12, at the next midnight, does not.
    /// </summary>
    [Theory]
    [InlineData(1, 49, 0, 200)]
    [InlineData(1, 49, 11, 200)]
    [InlineData(1, 50, 0, 403)]
    [InlineData(2, 0, 0, 403)]
    [InlineData(1, 0, 12, 403)]
    public async Task The_fresh_start_gift_is_for_a_level_1_player_short_of_coins_on_the_first_day(
        int level,
        long coins,
        int hoursLater,
        int code
    )
    {
        await Give(Grant.Level, level);
        await Give(Grant.Coins, coins);
        Time.Now += TimeSpan.FromHours(hoursLater);
        // Taken after the grants, so that only the claim can account for a difference.
        var before = Database.Dump(Folder);

        Assert.Equal(code, await Player.Code("POST /bl/extra/reward"));
        if (code != 200)
            Assert.Equal(before, Database.Dump(Folder));
    }

    [Fact]
    public async Task The_sign_in_reward_pays_a_profile_the_cash_that_it_announces()
    {
        // Asked without a login, as the announcement is shown before the player signs in.
        var offer = await Stranger.Data<CommonRewardModel>("GET /bl/common/reward rw_id=2");
        var login = await Player.LogIn("platform=1&system=2&openid=p&device_id=d&token=t&pl_name=Ada&pl_avatar_url=");
        var totals = await Player.Data<ActRewardModel>("POST /bl/common/reward rw_id=2");
        // The announced value is a string and has to be parsed. A failed login leaves the sum
        // null, which does not equal the paid total.
        Assert.Equal(login.data?.cash + int.Parse(offer.value), totals.cash);
    }

    [Fact]
    public async Task The_gift_cue_can_be_played_with_for_24_hours()
    {
        var gift = await Player.Data<CueModel>("POST /bl/present/cue pos=pvpbattle3");
        var equip = $"POST /bl/user/item/cues cue_id={gift.cue_id}";
        Assert.Equal((2, Time.Now.AddHours(24).ToUnixTimeSeconds()), (gift.present_type, gift.free_use_end_time));
        Assert.Equal(1, gift.is_use);

        // One second before the end the gift is still the cue in use, raises no red dot and can be
        // equipped.
        Time.Now += TimeSpan.FromHours(24) - TimeSpan.FromSeconds(1);
        Assert.Equal((gift.cue_id, 0), ((await Player.User()).cue?.cue_id, await CueDot()));
        Assert.Equal(200, await Player.Code(equip));

        // At exactly 24 hours it has lapsed: cue 1 is in use again and equipping the gift is
        // refused. Asking for it anew gives 409, so an expired gift still counts as received.
        Time.Now += TimeSpan.FromSeconds(1);
        var left = Assert.Single(await Player.Data<List<CueModel>>("GET /bl/user/item/cues is_show_default=1"));
        Assert.Equal((1, 1), (left.cue_id, left.is_use));
        Assert.Equal(403, await Player.Code(equip));
        Assert.Equal(409, await Player.Code("POST /bl/present/cue pos=pvpbattle3"));
    }

    private async Task<int> CueDot() => (await Player.Data<RedDotData>("GET /bl/red/dot")).__RED_DOT_CUE__;
}
