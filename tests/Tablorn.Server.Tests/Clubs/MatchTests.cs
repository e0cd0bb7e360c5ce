/*
 * Covers the life of a ticket in the clubs: a stake takes the fee and opens it, and a settlement
 * pays and closes it, or a new stake forfeits it. Expected balances are worked out by hand from a
 * fresh player's 500 coins, the first club's fee of 50 and its prize of 100. Tests that need
 * another state set level and coins first, and those about days move the server's clock. A
 * settlement without a ticket is a case of its own, the entry by video.
 */
using Tablorn.Protocol.Clubs;

namespace Tablorn.Server.Tests.Clubs;

public sealed class MatchTests : ServerTest
{
    private const int First = ClubIds.First;
    private const int AllIn = ClubIds.AllIn;

    [Fact]
    public async Task A_win_pays_the_prize_and_the_first_one_its_reward()
    {
        // The first club has a fixed fee, so the bet of 7 is ignored and 500 - 50 leaves 450. The
        // bet of 99,999 in the settlement counts for nothing either.
        Assert.Equal(450, await Player.Stake(First, bet: 7));
        var first = await Player.Settle(First, won: true, bet: 99_999);
        // The box that the win put in a slot leads the list, and the first win's coins follow it.
        Assert.Equal([9, 1], first.reward_list.Select(reward => reward.type));
        var reward = first.reward_list[1];
        // 450 plus the prize of 100 plus 100 for the first win makes 650. The second win pays the
        // prize only: 650 - 50 + 100 = 700.
        Assert.Equal((650L, 1, 100L), (first.coins, reward.type, reward.value));

        await Player.Stake(First);
        var second = await Player.Settle(First, won: true);
        Assert.Equal((700L, 2, 10 + second.lv_up_cash), (second.coins, second.lv, second.cash));
        Assert.True(second is { reward_list: [{ type: 9, box.rank: 1 }], lv_up_cash: > 0 });

        await Player.Stake(First);
        Assert.Equal(650, (await Player.Settle(First, won: false)).coins);
        Assert.True(await Player.Club(First) is { first_win: true, battle_times: 3 });
        // Two wins in three games are 0.666..., which is told rounded to two decimals.
        Assert.True((await Player.User()).pvp is { pvp_total: 3, win_total: 2, win_rate: 0.67 });
    }

    [Fact]
    public async Task An_evening_of_mixed_results_opens_the_second_club()
    {
        // Four wins and four losses, starting with a win. The stake at the end needs both the
        // level and the coins of the second club, so losses must not hold a player back for good.
        for (var game = 0; game < 8; game++)
        {
            await Player.Stake(First);
            await Player.Settle(First, won: game % 2 == 0);
        }

        Assert.Equal(200, await Player.Code(Calls.Stake(First + 1)));
    }

    [Theory]
    [InlineData(10102, 0, 1, 5000, 403)]
    [InlineData(First, 0, 1, 49, 203)]
    [InlineData(AllIn, 0, 20, 5000, 400)]
    [InlineData(AllIn, 5001, 20, 5000, 203)]
    [InlineData(AllIn, 999, 20, 999, 203)]
    [InlineData(10108, 0, 20, 5000, 203)]
    [InlineData(10199, 0, 20, 5000, 404)]
    public async Task A_refused_stake_changes_nothing(int club, long bet, int level, long coins, int code)
    {
        // This open ticket makes the comparison stricter: a refused stake must not forfeit it,
        // which a dump without a ticket could not show.
        await Player.Stake(First);
        await Give(Grant.Level, level);
        await Give(Grant.Coins, coins);
        var before = Database.Dump(Folder);

        Assert.Equal(code, await Player.Code(Calls.Stake(club, bet)));
        Assert.Equal(before, Database.Dump(Folder));
    }

    [Fact]
    public async Task A_new_stake_forfeits_the_open_one()
    {
        await Player.Stake(First);
        // 450 less a fee of 100 leaves 350, so the forfeited 50 is not given back.
        Assert.Equal(350, await Player.Stake(11001));
        Assert.Equal(403, await Player.Code(Calls.Settle(First, won: true)));
        Assert.Equal(200, await Player.Code(Calls.Settle(11001, won: true)));
    }

    [Fact]
    public async Task A_single_game_left_unsettled_counts_as_a_lost_one_once_a_new_stake_forfeits_it()
    {
        // Stopped by a crash, and given up for the levels.
        await Player.Stake(First);
        await Player.Stake(ClubIds.NineBall);
        await Player.Stake(First);
        // Three stakes but two games: the third ticket is still open and does not count yet.
        Assert.True((await Player.User()).pvp is { pvp_total: 2, win_total: 0 });

        await Player.Settle(First, won: true);
        // A series holds its settled games, and its open ticket no game of its own.
        await Give(Grant.Level, 20);
        await Give(Grant.Coins, 5_000_000);
        await Player.Stake(AllIn, bet: 5_000_000);
        await Player.Settle(AllIn, won: false);
        await Give(Grant.Coins, 5_000);
        await Player.Stake(First);
        // The win made three games and the all-in loss four. Forfeiting the unfinished series adds
        // none, so the total stays at four.
        Assert.True((await Player.User()).pvp is { pvp_total: 4, win_total: 1 });
    }

    [Fact]
    public async Task A_daily_limit_lasts_until_midnight_and_the_festival_until_its_last_day()
    {
        const int frostFair = 11001;
        const string mayPlay = "GET /bl/coins/market/times/limit mid=11001";
        await Give(Grant.Coins, 100_000);
        // The number of entries is read from the server once, before the loop. The 100,000 coins
        // ensure that the limit, not the balance, causes the 429.
        for (var left = (await Player.Club(frostFair, ClubKind.Festival)).remaining_times; left > 0; left--)
            await Player.Stake(frostFair);

        Assert.Equal(429, await Player.Code(Calls.Stake(frostFair)));
        Assert.False((await Player.Send<CoinsMarketTimeLimitResponse>(mayPlay)).data);

        Time.Now += TimeSpan.FromHours(12);
        Assert.True((await Player.Send<CoinsMarketTimeLimitResponse>(mayPlay)).data);
        await Player.Stake(frostFair);

        // The first instant after the festival, which still runs at 23:59:59 on 4 January.
        Time.Now = new DateTimeOffset(2027, 1, 5, 0, 0, 0, TimeSpan.Zero);
        Assert.Equal(403, await Player.Code(Calls.Stake(frostFair)));
    }

    [Fact]
    public async Task Entry_by_video_is_for_a_player_who_cannot_pay_the_first_club_three_times_a_day()
    {
        await Give(Grant.Coins, 50);
        // No stake was made here. With 50 coins the player could pay the fee, so the claim is
        // refused; with 49 it passes, but for the first club alone.
        Assert.Equal(403, await Player.Code(Calls.Settle(First, won: true)));

        await Give(Grant.Coins, 49);
        Assert.Equal(403, await Player.Code(Calls.Settle(11001, won: true)));
        for (var game = 0; game < 3; game++)
            await Player.Settle(First, won: false);
        Assert.Equal(429, await Player.Code(Calls.Settle(First, won: true)));

        Time.Now += TimeSpan.FromDays(1);
        // No fee is taken from an entry by video: 49 plus the prize of 100 plus the first win's
        // 100 makes 249.
        Assert.Equal(49 + 100 + 100, (await Player.Settle(First, won: true)).coins);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task An_all_in_series_is_decided_by_its_last_game_for_the_stored_stake(bool won)
    {
        // Larger than a 32-bit integer holds, so stake and payout must be carried as 64-bit
        // values.
        const long stake = 5_000_000_000;
        await Give(Grant.Level, 20);
        await Give(Grant.Coins, stake);
        Assert.Equal(0, await Player.Stake(AllIn, stake));

        Assert.Equal(0, (await Player.Settle(AllIn, won: true)).coins);
        Assert.Equal(409, await Player.Code(Calls.Settle(AllIn, won: true)));
        Assert.Equal(0, (await Player.Settle(AllIn, won: false)).coins);

        // A settlement that names a bet closes the series, while those without one only record a
        // game. The amount is not believed: 100 times the stake still pays twice the stored one,
        // or 0 on a loss.
        var last = await Player.Settle(AllIn, won, bet: 100 * stake);
        Assert.Equal(
            won ? 2 * stake : 0,
            last.coins - last.reward_list.Where(reward => reward.type == 1).Sum(reward => reward.value)
        );
        Assert.Equal(403, await Player.Code(Calls.Settle(AllIn, won: true, stake)));
    }

    [Fact]
    public async Task Doubling_the_largest_balance_does_not_overflow()
    {
        const long most = Wallet.Purse.MaxCoins;
        await Give(Grant.Level, 20);
        await Give(Grant.Coins, most);
        await Player.Stake(AllIn, most);
        // The balance is 0 after the stake, and the doubled sum is cut to MaxCoins.
        Assert.Equal(most, (await Player.Settle(AllIn, won: true, most)).coins);
    }

    [Fact]
    public async Task Nine_ball_gives_experience_only_and_the_practice_table_nothing()
    {
        Assert.Equal(500, await Player.Stake(ClubIds.NineBall));
        Assert.True(await Player.Settle(ClubIds.NineBall, won: true) is { coins: 500, exp: > 0, reward_list: [] });
        Assert.Equal(403, await Player.Code(Calls.Settle(ClubIds.NineBall, won: true)));

        Assert.Equal(500, await Player.Stake(ClubIds.Practice));
        Assert.NotEqual(200, await Player.Code(Calls.Settle(ClubIds.Practice, won: true)));
    }

    [Fact]
    public async Task The_replay_of_a_loss_that_took_the_last_coins_is_no_entry_by_video()
    {
        await Give(Grant.Coins, 50);
        await Player.Stake(First);
        Player.RequestKey = "staked-game";
        var loss = await Player.Settle(First, won: false);

        // The balance is now 0, which alone would let an unstaked settlement in as a video entry.
        // The repeated request key makes it a replay instead; under a new key the same call is a
        // new game and adds its experience again.
        Assert.Equal(409, await Player.Code(Calls.Settle(First, won: false)));

        Player.RequestKey = "video-game";
        Assert.Equal(2 * loss.exp, (await Player.Settle(First, won: false)).exp);
    }
}
