/*
 * Plays the championship clubs as a run of three games on one paid entry. ReachFinal pays that
 * entry and wins games 1 and 2, and the tests of the final then settle game 3 as a win, a loss or
 * a walk-out. Balances are compared with the one left after the entry, which keeps the prize, the
 * runner-up's pay and the one-time rewards apart.
 */
using Tablorn.Protocol.Clubs;
using Tablorn.Protocol.Shop;

namespace Tablorn.Server.Tests.Clubs;

public sealed class ChampionshipTests : ServerTest
{
    private const int Cup = 12001;

    [Theory]
    [InlineData(12001, 4004)]
    [InlineData(12002, 4002)]
    [InlineData(12003, 4003)]
    public async Task The_champion_gets_the_prize_each_time_and_the_cue_once(int id, int cue)
    {
        await Give(Grant.Level, 12);
        await Give(Grant.Coins, 50_000);
        var club = await Player.Club(id, ClubKind.Championship);

        var coins = await ReachFinal(id);
        var first = await Player.Settle(id, won: true, game: 3);
        Assert.Equal([1, 3], first.reward_list.Select(reward => reward.type));
        Assert.Equal(cue, first.reward_list[1].cue?.cue_id);
        // The first title pays total_fee and, on top, the coins of the type 1 reward; the second
        // pays total_fee alone with an empty list.
        Assert.Equal(coins + club.total_fee + first.reward_list[0].value, first.coins);

        coins = await ReachFinal(id);
        var second = await Player.Settle(id, won: true, game: 3);
        Assert.Equal((coins + club.total_fee, 0), (second.coins, second.reward_list.Count));

        var bag = await Player.Data<List<CueModel>>("GET /bl/user/item/cues is_show_default=0");
        Assert.Equal(cue, Assert.Single(bag).cue_id);
    }

    [Fact]
    public async Task The_runner_up_is_paid_and_told_so()
    {
        var coins = await ReachFinal(Cup);
        var result = await Player.Settle(Cup, won: false, game: 3);
        Assert.Equal((coins + 200, 200L), (result.coins, Assert.Single(result.reward_list).value));
    }

    [Fact]
    public async Task Games_count_only_in_order_and_once_each()
    {
        await Give(Grant.Level, 12);
        await Player.Stake(Cup);
        await Player.Settle(Cup, won: true, game: 1);
        // Game 2 is due, so a repeat of 1, a jump to 3 and a claim without a number are refused.
        // The ticket survives these refusals, as the loss of game 2 below is still accepted.
        foreach (var game in new int?[] { 1, 3, null })
            Assert.Equal(403, await Player.Code(Calls.Settle(Cup, won: true, game: game)));

        await Player.Settle(Cup, won: false, game: 2);
        Assert.Equal(403, await Player.Code(Calls.Settle(Cup, won: true, game: 2)));
    }

    [Fact]
    public async Task Walking_out_of_the_final_pays_nothing_and_ends_the_championship()
    {
        var coins = await ReachFinal(Cup);
        // A loss sent without a game number forgoes the 200 coins that the same loss earns as game
        // 3.
        Assert.Equal(coins, (await Player.Settle(Cup, won: false)).coins);
        Assert.Equal(403, await Player.Code(Calls.Settle(Cup, won: true, game: 3)));
    }

    private async Task<long> ReachFinal(int club)
    {
        await Give(Grant.Level, 12);
        var coins = await Player.Stake(club);
        for (var game = 1; game <= 2; game++)
        {
            var result = await Player.Settle(club, won: true, game: game);
            Assert.Equal((coins, 0), (result.coins, result.reward_list.Count));
        }
        return coins;
    }
}
