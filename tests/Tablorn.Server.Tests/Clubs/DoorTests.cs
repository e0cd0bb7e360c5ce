/*
 * Checks the door rules by sending raw calls and reading their status codes, with level, coins and
 * the server's clock set beforehand. Where a call is refused, a dump of the database taken before
 * it must equal one taken after, so a refusal may write nothing. The video tests follow an unlock
 * through the stake and the win that use it up, then count unlocks over a day.
 */
using Tablorn.Protocol.Clubs;

namespace Tablorn.Server.Tests.Clubs;

/// <summary>Who may exchange and stake at a club's door, and what a video opens.</summary>
public sealed class DoorTests : ServerTest
{
    private const int Second = ClubIds.First + 1;
    private const int Top = 10106;
    private const int Festival = 11001;
    private const string Unlock = "POST /bl/coins/market/video/unlock mid=";

    private static string Exchange(int club) => $"PUT /bl/cash/exchange/coins mid={club}&cash=5";

    /// <summary>
    /// Level 1 is too low for Top and level 20 is enough; the festival club takes the same call on
    /// 26 December but not on 10 January, after its window has ended.
    /// </summary>
    [Theory]
    [InlineData(Top, 1, "2026-12-26", 403)]
    [InlineData(Top, 20, "2026-12-26", 200)]
    [InlineData(Festival, 20, "2026-12-26", 200)]
    [InlineData(Festival, 20, "2027-01-10", 403)]
    [InlineData(ClubIds.First, 1, "2027-01-10", 200)]
    public async Task Cash_is_exchanged_only_at_the_rate_of_a_club_open_to_the_player(
        int club,
        int level,
        string day,
        int code
    )
    {
        await Give(Grant.Level, level);
        Time.Now = DateTimeOffset.Parse($"{day}T12:00:00Z", System.Globalization.CultureInfo.InvariantCulture);
        var before = Database.Dump(Folder);

        Assert.Equal(code, await Player.Code(Exchange(club)));
        if (code != 200)
            Assert.Equal(before, Database.Dump(Folder));
    }

    /// <summary>
    /// Of 22,100 coins, stakes of 100, 80 and 70 percent pass, while 15,000, about 68 percent, does
    /// not. With 1,400 coins even 1,399 is refused, so being close to the whole balance is not
    /// enough.
    /// </summary>
    [Theory]
    [InlineData(22_100, 22_100, 200)]
    [InlineData(22_100, 17_680, 200)]
    [InlineData(22_100, 15_470, 200)]
    [InlineData(22_100, 15_000, 400)]
    [InlineData(22_100, 1, 400)]
    [InlineData(1_400, 1_399, 400)]
    [InlineData(1_400, 1_400, 200)]
    public async Task The_all_in_stake_is_the_whole_balance_or_a_call_of_most_of_it(long coins, long bet, int code)
    {
        await Give(Grant.Level, 20);
        await Give(Grant.Coins, coins);
        var before = Database.Dump(Folder);

        Assert.Equal(code, await Player.Code(Calls.Stake(ClubIds.AllIn, bet)));
        if (code != 200)
            Assert.Equal(before, Database.Dump(Folder));
        else
            Assert.Equal(coins - bet, (await Player.User()).coins);
    }

    [Fact]
    public async Task A_video_opens_a_club_above_the_level_for_one_entry_whose_win_is_paid()
    {
        await Give(Grant.Coins, 10_000);
        Assert.Equal(403, await Player.Code(Calls.Stake(Second)));
        var prize = (await Player.Club(Second)).total_fee;

        Assert.Equal(200, await Player.Code(Unlock + Second));
        var left = await Player.Stake(Second);
        var won = await Player.Settle(Second, won: true);
        // Coin rewards are taken off first, because a win can pay them beside the prize.
        Assert.Equal(
            left + prize,
            won.coins - won.reward_list.Where(reward => reward.type == 1).Sum(reward => reward.value)
        );

        // The unlock went with the one entry. An unknown club answers 404, and a club that is
        // already open 409.
        Assert.Equal(403, await Player.Code(Calls.Stake(Second)));
        Assert.Equal(404, await Player.Code(Unlock + 10199));
        Assert.Equal(409, await Player.Code(Unlock + ClubIds.First));
    }

    [Fact]
    public async Task Videos_open_clubs_a_few_times_a_server_day()
    {
        // Three unlocks of one club use up the day's count for other clubs too: the fourth, for
        // Top, gets 429.
        for (var video = 0; video < 3; video++)
            Assert.Equal(200, await Player.Code(Unlock + Second));
        Assert.Equal(429, await Player.Code(Unlock + Top));

        Time.Now += TimeSpan.FromDays(1);
        Assert.Equal(200, await Player.Code(Unlock + Top));
    }
}
