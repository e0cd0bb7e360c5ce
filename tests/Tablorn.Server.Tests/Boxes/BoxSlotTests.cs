/*
 * Follows a box in a slot from the won game that puts it there, through a timed unlock or an
 * immediate opening for cash, to the claim that empties the slot. The tests read the slots first,
 * because the unlock, open and claim calls need the id found there. A box goes from
 * STATUS_BOX_WAIT to STATUS_BOX_UNLOCK while it counts down, and then to STATUS_BOX_OPEN; paying
 * skips the wait. Time passes by moving Time.Now, the clock that the server counts by.
 */
using Tablorn.Protocol.Rewards;
using Tablorn.Protocol.Shop;

namespace Tablorn.Server.Tests.Boxes;

public sealed class BoxSlotTests : ServerTest
{
    private const string Slots = "GET /bl/box";
    /// <summary>
    /// These numbers are box ranks, passed to GrantBoxAsync and compared with the rank in the slot.
    /// </summary>
    private const int Copper = 1;
    private const int Silver = 2;

    [Theory]
    [InlineData(10101, 1, Copper)]
    [InlineData(10103, 5, Silver)]
    [InlineData(10106, 14, 3)]
    [InlineData(11001, 1, Copper)] // the festival
    public async Task A_won_game_puts_a_locked_box_of_the_clubs_grade_first_in_the_rewards(
        int club,
        int level,
        int rank
    )
    {
        await Give(Grant.Level, level);
        await Give(Grant.Coins, 1_000_000);
        // A game is staked before it is settled, and the box comes with the settlement.
        await Player.Stake(club);
        var settled = await Player.Settle(club, won: true);
        var slot = Assert.Single(await Player.Data<List<UserBoxModel>>(Slots));

        var first = settled.reward_list[0];
        Assert.Equal((MallConstants.REWARD_TYPE_BOX_HONOUR, 1L, rank), (first.type, first.value, first.box?.rank));
        // A locked box reports a countdown of 0, just as a ready one does, so only the status
        // tells the two apart.
        Assert.Equal(
            (1, UserBoxModel.STATUS_BOX_WAIT, rank, 0L),
            (slot.slot_num, slot.status, slot.info?.rank, slot.countdown)
        );
        // The first win still pays its coins beside the box.
        Assert.Contains(settled.reward_list, reward => reward.type == MallConstants.REWARD_TYPE_COINS);
    }

    [Fact]
    public async Task A_lost_game_gives_no_box_and_a_win_with_every_slot_full_gives_none()
    {
        await Give(Grant.Coins, 100_000);
        await Player.Stake(10101);
        Assert.Empty((await Player.Settle(10101, won: false)).reward_list);
        // The slots are filled after the lost game, so that loss gave no box although there was
        // room for one.
        for (var i = 0; i < 4; i++)
            await Server.GrantBoxAsync(Player.UserId, Copper);

        await Player.Stake(10101);
        var settled = await Player.Settle(10101, won: true);

        Assert.DoesNotContain(settled.reward_list, reward => reward.box is not null);
        Assert.Equal([1, 2, 3, 4], (await Player.Data<List<UserBoxModel>>(Slots)).Select(slot => slot.slot_num));
    }

    [Fact]
    public async Task A_box_won_in_the_first_club_holds_pieces_of_its_cue_alone_and_previews_each_entry_at_its_most()
    {
        await Give(Grant.Coins, 1_000);
        await Player.Stake(10101);
        await Player.Settle(10101, won: true);
        var slot = Assert.Single(await Player.Data<List<UserBoxModel>>(Slots));

        // The tuples are type, value and cue id, with 0 where a reward has no cue: up to 400
        // coins, up to 2 pieces of cue 3001 and up to 3 cash.
        Assert.Equal(
            [(1, 400L, 0), (8, 2L, 3001), (2, 3L, 0)],
            slot.reward_list.Select(reward => (reward.type, reward.value, reward.cue?.cue_id ?? 0))
        );

        await Unlock(slot.id);
        // Three hours is past the end of this box's countdown, without which the claim would be
        // refused.
        Time.Now += TimeSpan.FromHours(3);
        var granted = await Claim(slot.id);
        var pieces = Assert.Single(granted, reward => reward.type == MallConstants.REWARD_TYPE_CUE_CARD);
        Assert.Equal(3001, pieces.cue?.cue_id);
        // The preview showed the most, 2 pieces, while the box itself may give 1 or 2.
        Assert.InRange(pieces.value, 1, 2);
    }

    [Fact]
    public async Task An_unlock_is_free_counts_down_on_the_servers_clock_and_lets_no_other_box_start()
    {
        await Give(Grant.Cash, 50);
        // Silver is granted first so that it takes the first slot and comes back as First from
        // Both.
        var silver = await Server.GrantBoxAsync(Player.UserId, Silver);
        await Server.GrantBoxAsync(Player.UserId, Copper);
        var (first, second) = await Both();
        var before = await Player.User();

        await Unlock(first.id);
        // One box at a time may count down, so the second is refused while the first is running.
        Assert.Equal(401, await Player.Code(UnlockCall(second.id)));
        Time.Now += TimeSpan.FromHours(1);
        var counting = (await Both()).First;
        var after = await Player.User();

        Assert.Equal(6 * 3600, silver?.open_time);
        // Silver takes 6 hours, or 21,600 seconds. One hour later 5 * 3600 = 18,000 are left.
        Assert.Equal((UserBoxModel.STATUS_BOX_UNLOCK, 5 * 3600L), (counting.status, counting.countdown));
        Assert.Equal((before.coins, before.cash), (after.coins, after.cash));
        Assert.Equal(401, await Player.Code(ClaimCall(first.id)));

        // With the hour above this makes exactly six, so the box must be ready at the very second
        // its countdown ends.
        Time.Now += TimeSpan.FromHours(5);
        var (ready, locked) = await Both();
        Assert.Equal((UserBoxModel.STATUS_BOX_OPEN, 0L), (ready.status, ready.countdown));
        Assert.Equal(UserBoxModel.STATUS_BOX_WAIT, locked.status);
        // With the first box ready, the second may count down.
        await Unlock(second.id);
    }

    /// <summary>
    /// Silver costs 3 cash for each hour left, rounded up. After 3,601 seconds 17,999 remain, which
    /// is just under 5 hours and counts as 5, so the price is 15.
    /// </summary>
    [Theory]
    [InlineData(null, 3)] // locked: the flat rate
    [InlineData(0L, 3 * 6)] // six hours left
    [InlineData(3600L, 3 * 5)] // five hours left
    [InlineData(3601L, 3 * 5)] // four hours and 59:59 left: still five started hours
    [InlineData(6 * 3600L - 1, 3)] // one second left
    public async Task Opening_at_once_costs_the_rate_for_each_started_hour_left_and_keeps_the_box_ready_until_claimed(
        long? secondsIntoUnlock,
        int price
    )
    {
        await Give(Grant.Cash, 100);
        await Server.GrantBoxAsync(Player.UserId, Silver);
        var slot = Assert.Single(await Player.Data<List<UserBoxModel>>(Slots));
        // Null leaves the box locked, while 0 starts the countdown and pays at once. That is why
        // the first costs 3 and the second 18.
        if (secondsIntoUnlock is { } elapsed)
        {
            await Unlock(slot.id);
            Time.Now += TimeSpan.FromSeconds(elapsed);
        }

        Assert.Equal(200, await Player.Code(OpenNow(slot.id)));
        // The claim's reply is lost: the box waits, ready, for the next tap.
        var paid = Assert.Single(await Player.Data<List<UserBoxModel>>(Slots));
        Assert.Equal((100 - price, UserBoxModel.STATUS_BOX_OPEN), ((await Player.User()).cash, paid.status));
        // A box that is already paid for cannot be paid for again.
        Assert.Equal(401, await Player.Code(OpenNow(slot.id)));

        // This balance is read after the payment, so the difference to the next one is made up of
        // the claimed rewards alone.
        var before = await Player.User();
        var granted = await Claim(slot.id);
        var after = await Player.User();
        Assert.Empty(await Player.Data<List<UserBoxModel>>(Slots));
        Assert.Equal(before.coins + Sum(granted, MallConstants.REWARD_TYPE_COINS), after.coins);
        Assert.Equal(before.cash + Sum(granted, MallConstants.REWARD_TYPE_CASH), after.cash);
    }

    [Fact]
    public async Task Opening_at_once_without_the_cash_is_refused_and_changes_nothing()
    {
        // 1 cash is below the flat rate of 3 for a locked box.
        await Give(Grant.Cash, 1);
        await Server.GrantBoxAsync(Player.UserId, Silver);
        var slot = Assert.Single(await Player.Data<List<UserBoxModel>>(Slots));

        Assert.Equal(202, await Player.Code(OpenNow(slot.id)));
        Assert.Equal(UserBoxModel.STATUS_BOX_WAIT, Assert.Single(await Player.Data<List<UserBoxModel>>(Slots)).status);
        Assert.Equal(1, (await Player.User()).cash);
    }

    [Fact]
    public async Task Another_players_box_cannot_be_touched()
    {
        await Server.GrantBoxAsync(Player.UserId, Copper);
        var slot = Assert.Single(await Player.Data<List<UserBoxModel>>(Slots));
        var other = await Client.Guest(Server.Address, "other-device");
        // With 100 cash the other player could afford to open the box, so the 401 comes from
        // ownership and not from a lack of money, which would give 202.
        await Server.GrantAsync(other.UserId, Grant.Cash, 100);

        string[] calls = [UnlockCall(slot.id), OpenNow(slot.id), ClaimCall(slot.id)];
        foreach (var call in calls)
            Assert.Equal(401, await other.Code(call));
        Assert.Equal(100, (await other.User()).cash);
    }

    /// <summary>
    /// Without a key, only the state of the box can stop a repeat. With one, the 50 calls also
    /// share a request key.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("one-tap")]
    public async Task Fifty_identical_requests_at_once_unlock_open_and_claim_once(string? requestKey)
    {
        await Give(Grant.Cash, 1_000);
        await Server.GrantBoxAsync(Player.UserId, Silver);
        await Server.GrantBoxAsync(Player.UserId, Silver);
        var (first, second) = await Both();

        // Unlock, open and claim get different keys, so that no step arrives under the key of an
        // earlier one.
        Player.RequestKey = requestKey is null ? null : requestKey + "-unlock";
        Assert.Equal(1, await Successes(UnlockCall(first.id)));
        Player.RequestKey = requestKey is null ? null : requestKey + "-open";
        // Opening the second box at once is allowed while the first is still counting down.
        Assert.Equal(1, await Successes(OpenNow(second.id)));
        Player.RequestKey = requestKey is null ? null : requestKey + "-claim";
        // The balance is read before the claim because the box may hold cash, which would hide
        // whether the 3 were charged once.
        var before = await Player.User();
        Assert.Equal(1, await Successes(ClaimCall(second.id)));

        Assert.Equal(1_000 - 3, before.cash);
        // The claimed box has left its slot, and the one that remains is the first, still counting
        // down.
        Assert.Equal(
            UserBoxModel.STATUS_BOX_UNLOCK,
            Assert.Single(await Player.Data<List<UserBoxModel>>(Slots)).status
        );
    }

    /// <summary>
    /// Sends the call 50 times together and counts the replies of 200; the codes of the others are
    /// ignored.
    /// </summary>
    private async Task<int> Successes(string call) =>
        (await Task.WhenAll(Enumerable.Range(0, 50).Select(_ => Player.Code(call)))).Count(code => code == 200);

    /// <summary>
    /// The pattern matches a list of exactly two, in the order the server returns them, and throws
    /// for any other number.
    /// </summary>
    private async Task<(UserBoxModel First, UserBoxModel Second)> Both() =>
        await Player.Data<List<UserBoxModel>>(Slots) is [var first, var second]
            ? (first, second)
            : throw new InvalidOperationException("Two boxes were expected.");

    private async Task Unlock(int id) => Assert.Equal(200, await Player.Code(UnlockCall(id)));

    private async Task<List<BaseRewardModel>> Claim(int id) =>
        (await Player.Data<RewardDataModel>(ClaimCall(id))).reward_list;

    private static long Sum(List<BaseRewardModel> rewards, int type) =>
        rewards.Where(reward => reward.type == type).Sum(reward => reward.value);

    /// <summary>
    /// Unlocking and opening at once share one address and differ only in is_fast_open. Claiming
    /// uses PUT on the same path.
    /// </summary>
    private static string UnlockCall(int id) => $"POST /bl/box is_fast_open=0&id={id}";

    private static string OpenNow(int id) => $"POST /bl/box is_fast_open=1&id={id}";

    private static string ClaimCall(int id) => $"PUT /bl/box id={id}";
}
