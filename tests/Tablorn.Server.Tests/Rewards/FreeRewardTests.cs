/*
 * Tests the coins paid for watching a video, which are limited by a pause between claims and by a
 * daily count. Both tests move the clock themselves, so that each limit can be met without the
 * other.
 */
using Tablorn.Protocol.Events;
using Tablorn.Protocol.Rewards;

namespace Tablorn.Server.Tests.Rewards;

public sealed class FreeRewardTests : ServerTest
{
    private const string ClaimVideoCoins = "POST /bl/free/reward rw_id=2";

    [Fact]
    public async Task The_video_coins_pay_15_then_cool_down_for_120_seconds()
    {
        var before = (await Player.User()).coins;
        var first = await Player.Send<SendRewardResponse>(ClaimVideoCoins);
        // The cash is null because this reward changes only coins.
        Assert.Equal((200, before + 15, (int?)null), (first.code, first.coins, first.cash));

        Time.Now += TimeSpan.FromSeconds(119);
        // At 119 of 120 seconds one is left; a second later the entry disappears from the list and
        // the claim pays again.
        Assert.Equal(1, Assert.Single((await List()).reward_cd).cd_time);
        Assert.Equal(429, await Player.Code(ClaimVideoCoins));

        Time.Now += TimeSpan.FromSeconds(1);
        Assert.Empty((await List()).reward_cd);
        Assert.Equal(before + 30, (await Player.Send<SendRewardResponse>(ClaimVideoCoins)).coins);
    }

    [Fact]
    public async Task The_video_coins_pay_ten_times_a_day()
    {
        var codes = new List<int>();
        for (var video = 0; video < 11; video++)
        {
            codes.Add(await Player.Code(ClaimVideoCoins));
            // Two minutes is exactly the pause, so the 429 on the eleventh claim can come only
            // from the daily count.
            Time.Now += TimeSpan.FromMinutes(2);
        }
        Assert.Equal([.. Enumerable.Repeat(200, 10), 429], codes);
    }

    private Task<RewardResponse> List() => Player.Send<RewardResponse>("GET /bl/free/reward");
}
