/*
 * Drives the cue shop with a player's requests and checks both the replies and the state they
 * leave: purchases, shop lists, cues assembled from pieces, upgrades and the daily free cues. A
 * test first grants coins, cash or pieces, then sends requests built by the small helpers at the
 * end, and reads the account or the cue lists back. Tests of repeated requests set
 * Player.RequestKey and clear it before they go on without a key. Tests of lent cues move Time.Now
 * forward instead of waiting.
 */
using Tablorn.Protocol.Shop;

namespace Tablorn.Server.Tests.Shop;

public sealed class CueShopTests : ServerTest
{
    /// <summary>
    /// Cue 1, which the player has without buying it, is in this list too: once cue 2 is bought,
    /// the reply holds 1 and 2.
    /// </summary>
    private const string Owned = "GET /bl/user/item/cues is_show_default=1";

    /// <summary>
    /// Each row prices its cue in one currency and leaves the other at 0, so the sum of both is the
    /// cost in the reply.
    /// </summary>
    [Theory]
    [InlineData(2, 750, 0)]
    [InlineData(2004, 0, 400)]
    public async Task A_cue_costs_its_price_in_its_currency_is_equipped_and_the_reply_carries_only_that_total(
        int cue,
        long coins,
        int cash
    )
    {
        await Give(Grant.Coins, 10_000);
        await Give(Grant.Cash, 1_000);
        var reply = await Player.Send<BuyCueResponse>(Buy(cue));
        var user = await Player.User();

        Assert.Equal((200, cue, (int)(coins + cash)), (reply.code, reply.item_id, reply.cost));
        Assert.Equal((10_000 - coins, 1_000 - cash), (user.coins, user.cash));
        // The currency that was not charged comes back as -1 instead of its total: cue 2 leaves
        // 9,250 coins and gives (9250, -1), cue 2004 leaves 600 cash and gives (-1, 600).
        Assert.Equal(coins > 0 ? (user.coins, -1) : (-1, user.cash), (reply.coins, reply.cash));
        Assert.Equal(cue, user.cue?.cue_id);
    }

    /// <summary>
    /// The codes tell the reasons apart: 401 for a cue that is not sold, 203 for too few coins and
    /// 202 for too little cash.
    /// </summary>
    [Theory]
    [InlineData(999, 401)] // not in the shop
    [InlineData(1, 401)] // everybody's Beginner Cue
    [InlineData(3001, 401)] // Honour cues come from pieces
    [InlineData(4001, 401)] // and so do Master cues
    [InlineData(9, 203)] // 1,200,000 coins
    [InlineData(2004, 202)] // 400 cash
    public async Task A_refused_purchase_changes_nothing(int cue, int code)
    {
        await Give(Grant.Coins, 5_000);
        var before = await Player.User();
        Assert.Equal(code, await Player.Code(Buy(cue)));
        var after = await Player.User();
        Assert.Equal((before.coins, before.cash, 1), (after.coins, after.cash, after.cue?.cue_id));
        // Cue 1 is exempt because the player owns it from the start, so finding it in the list is
        // no sign of a purchase.
        Assert.DoesNotContain(await OwnedCues(), owned => owned.cue_id == cue && cue != 1);
    }

    [Fact]
    public async Task A_cue_is_bought_once_whatever_the_keys_and_a_keyed_request_pays_once()
    {
        await Give(Grant.Coins, 100_000);
        Player.RequestKey = "one-tap";
        var keyed = await Task.WhenAll(Enumerable.Range(0, 50).Select(_ => Player.Code(Buy(3))));
        Player.RequestKey = null;
        // Without a key, only owning the cue can stop the repeats, and still just one of the 50
        // requests may succeed.
        var unkeyed = await Task.WhenAll(Enumerable.Range(0, 50).Select(_ => Player.Code(Buy(4))));

        Assert.Equal((1, 1), (keyed.Count(code => code == 200), unkeyed.Count(code => code == 200)));
        // One purchase of each cue leaves 92,000. The grant would pay for several more, so a
        // double charge would show here and not be masked by a lack of coins.
        Assert.Equal(100_000 - 2_000 - 6_000, (await Player.User()).coins);
    }

    [Fact]
    public async Task The_shop_lists_each_tab_with_the_players_state()
    {
        await Give(Grant.Coins, 1_000);
        // The 750 coins fit the grant, and buying also equips the cue, which is why its is_use
        // flag is 1 below.
        await Player.Code(Buy(2));
        var standard = await Player.Data<List<CueModel>>(List(1));
        var honour = await Player.Data<List<CueModel>>(List(3));

        Assert.Equal([2, 3, 4, 5, 6, 7, 8, 9], standard.Select(cue => cue.cue_id));
        Assert.Equal((1, 1, 1), Flags(standard.Single(cue => cue.cue_id == 2)));
        Assert.Equal((0, 0, 0), Flags(standard.Single(cue => cue.cue_id == 3)));
        Assert.Equal(["10101", "10102", "10103", "10104", "10105", "10106"], honour.Select(cue => cue.jump_pos));
        // No pieces were granted, so each Honour cue reads level 1, 4 pieces to assemble it, 0
        // held and 4 for the next upgrade.
        Assert.All(
            honour,
            cue =>
                Assert.Equal(
                    (1, 4, 0, 4),
                    (
                        cue.lv,
                        cue.pieces!.synthesis_pieces_num,
                        cue.pieces.user_pieces_num,
                        cue.pieces.upgrade_pieces_num
                    )
                )
        );
        Assert.Equal([1, 2], (await Player.Data<List<CueModel>>(Owned)).Select(cue => cue.cue_id));

        static (int, int, int) Flags(CueModel cue) => (cue.is_buy, cue.is_use, cue.is_own);
    }

    [Fact]
    public async Task The_fourth_piece_assembles_a_cue_and_later_pieces_count_towards_its_upgrades()
    {
        // The grants are awaited one by one because each reply is a snapshot. The held count goes
        // 3, 0, 1: the fourth piece uses up all four, and only the grant that assembles the cue
        // reports is_first_synthesis.
        var three = await Server.GrantPiecesAsync(Player.UserId, 3001, 3);
        var fourth = await Server.GrantPiecesAsync(Player.UserId, 3001, 1);
        var fifth = await Server.GrantPiecesAsync(Player.UserId, 3001, 1);

        Assert.Equal((0, false, 3), (three.is_own, three.is_first_synthesis, three.pieces!.user_pieces_num));
        Assert.Equal(
            (1, true, 0, 1),
            (fourth.is_own, fourth.is_first_synthesis, fourth.pieces!.user_pieces_num, fourth.lv)
        );
        Assert.Equal((1, false, 1), (fifth.is_own, fifth.is_first_synthesis, fifth.pieces!.user_pieces_num));
        Assert.Contains(await OwnedCues(), cue => cue.cue_id == 3001);
    }

    [Fact]
    public async Task Upgrades_take_pieces_and_coins_raise_every_attribute_and_stop_at_level_five()
    {
        // Of these 52 pieces, 4 assemble the cue, 45 go into the four upgrades and 3 are left over
        // for the check of the remainder.
        await Server.GrantPiecesAsync(Player.UserId, 4001, 4 + 5 + 8 + 12 + 20 + 3);
        await Give(Grant.Coins, 10_000_000);
        // Read before the first upgrade, as the base from which the gain of 20 over all four is
        // measured.
        var start = (await OwnedCues()).Single(cue => cue.cue_id == 4001);

        var steps = new List<CueUpgradeModel>();
        for (var level = 1; level < 5; level++)
            steps.Add(await Player.Data<CueUpgradeModel>(Upgrade(4001)));

        // Grade 4: 25,000 coins times 1, 2.5, 5 and 10.
        Assert.Equal(10_000_000 - 25_000 * 18.5, steps[^1].coins);
        Assert.Equal([2, 3, 4, 5], steps.Select(step => step.cue_lv));
        Assert.Equal(
            (start.aim + 20, start.force + 20, 15),
            (steps[^1].attrs!.aim, steps[^1].attrs!.force, steps[^1].attrs!.time)
        );
        // At level 5 there is no next upgrade, which the reply shows as -1 pieces needed and a
        // cost of 0.
        Assert.Equal(
            (3, -1, 0),
            (steps[^1].pieces!.user_pieces_num, steps[^1].pieces!.upgrade_pieces_num, steps[^1].upgrade_cost)
        );
        Assert.Equal(401, await Player.Code(Upgrade(4001)));

        // Pieces still add up at the top level, 3 + 2 = 5, but change neither the level nor the
        // attributes.
        var later = await Server.GrantPiecesAsync(Player.UserId, 4001, 2);
        Assert.Equal(5, later.pieces!.user_pieces_num);
        Assert.Equal((5, steps[^1].attrs!.aim), (later.lv, later.aim));
    }

    [Theory]
    [InlineData(3, 1_000_000, 401)] // three pieces short of the first upgrade
    [InlineData(4, 1_999, 203)] // a grade-1 upgrade costs 2,000 coins
    public async Task An_upgrade_short_of_pieces_or_coins_changes_nothing(int extraPieces, long coins, int code)
    {
        // The first 4 pieces assemble the cue, and only the extra ones count towards the upgrade,
        // which takes 4. Each row is short of one thing alone: a piece with ample coins, or a
        // single coin with enough pieces.
        await Server.GrantPiecesAsync(Player.UserId, 3001, 4 + extraPieces);
        await Give(Grant.Coins, coins);
        Assert.Equal(code, await Player.Code(Upgrade(3001)));
        var cue = (await OwnedCues()).Single(owned => owned.cue_id == 3001);
        Assert.Equal((1, extraPieces, coins), (cue.lv, cue.pieces!.user_pieces_num, (await Player.User()).coins));
    }

    [Fact]
    public async Task A_keyed_upgrade_sent_50_times_at_once_is_paid_once()
    {
        // Assembly takes 4 pieces and the first upgrade 4 more. The other 6 stay in stock, so the
        // repeats do not simply find it empty.
        await Server.GrantPiecesAsync(Player.UserId, 3001, 4 + 4 + 6);
        await Give(Grant.Coins, 100_000);
        Player.RequestKey = "upgrade";
        var codes = await Task.WhenAll(Enumerable.Range(0, 50).Select(_ => Player.Code(Upgrade(3001))));
        Player.RequestKey = null;
        Assert.Equal(1, codes.Count(code => code == 200));
        Assert.Equal(98_000, (await Player.User()).coins);
    }

    [Fact]
    public async Task Todays_four_free_cues_stay_all_day_lend_once_for_an_hour_and_then_sell_at_their_discount()
    {
        var morning = await FreeCues();
        Assert.Equal(4, morning.rv_cue_list.Count);
        Assert.All(morning.rv_cue_list, cue => Assert.Contains(cue.cat_id, new[] { 1, 2 }));
        Assert.All(morning.rv_cue_list, cue => Assert.Equal((0, 3600L), (cue.is_buy, cue.free_use_time)));
        Assert.False(morning.is_draw);

        var chosen = morning.rv_cue_list[0];
        var other = morning.rv_cue_list[1];
        // The standard tab lists eight cues and no more than four are free today, so First has one
        // to find.
        var notFree = (await Player.Data<List<CueModel>>(List(1))).First(cue =>
            morning.rv_cue_list.All(free => free.cue_id != cue.cue_id)
        );
        Assert.Equal(401, await Player.Code($"POST /bl/rv/cue cue_id={notFree.cue_id}"));

        Player.RequestKey = "video";
        var draws = await Task.WhenAll(
            Enumerable
                .Range(0, 50)
                .Select(_ => Player.Send<RVFreeCueGetResponse>($"POST /bl/rv/cue cue_id={chosen.cue_id}"))
        );
        Player.RequestKey = null;
        // Assert.Single counts the 200 answers and also returns the one it found, whose data
        // describes the loan.
        var lent = Assert.Single(draws, draw => draw.code == 200).data!;
        Assert.Equal((2, Time.Now.AddHours(1).ToUnixTimeSeconds()), (lent.present_type, lent.free_use_end_time));
        // The day's one loan is used up, so even a cue from today's list is now refused.
        Assert.Equal(401, await Player.Code($"POST /bl/rv/cue cue_id={other.cue_id}"));

        // Two hours outlast the loan but must stay within the same day, so the test's clock has to
        // start more than two hours before the day turns.
        Time.Now += TimeSpan.FromHours(2);
        var afternoon = await FreeCues();
        Assert.True(afternoon.is_draw);
        Assert.Equal(morning.rv_cue_list.Select(cue => cue.cue_id), afternoon.rv_cue_list.Select(cue => cue.cue_id));
        // The discount is 70 percent in whole numbers, rounded down, so a price of 750 gives 525.
        // The morning's reply already named it, before the draw.
        Assert.Equal(other.cost * 7 / 10, other.discount_price);

        await Give(Grant.Coins, 10_000_000);
        await Give(Grant.Cash, 10_000);
        Assert.Equal(other.discount_price, (await Player.Send<BuyCueResponse>(Buy(other.cue_id))).cost);
        Assert.Equal(notFree.cost, (await Player.Send<BuyCueResponse>(Buy(notFree.cue_id))).cost);

        // A new day opens the draw again. The two cues bought above must be gone from the offer;
        // the chosen one was only lent, so it is left out of that check.
        Time.Now += TimeSpan.FromDays(1);
        var tomorrow = await FreeCues();
        Assert.False(tomorrow.is_draw);
        Assert.DoesNotContain(tomorrow.rv_cue_list, cue => cue.cue_id == other.cue_id || cue.cue_id == notFree.cue_id);
    }

    [Fact]
    public async Task A_discount_is_charged_only_after_the_days_draw()
    {
        // The cue is on today's list, but no draw follows, so it has to sell at its full cost.
        var free = (await FreeCues()).rv_cue_list[0];
        await Give(Grant.Coins, 10_000_000);
        await Give(Grant.Cash, 10_000);
        Assert.Equal(free.cost, (await Player.Send<BuyCueResponse>(Buy(free.cue_id))).cost);
    }

    [Fact]
    public async Task A_lent_cue_that_has_run_out_falls_back_to_the_beginner_cue_and_cannot_be_equipped()
    {
        var free = (await FreeCues()).rv_cue_list[0];
        await Player.Data<CueModel>($"POST /bl/rv/cue cue_id={free.cue_id}");
        Assert.Equal(200, await Player.Code($"POST /bl/user/item/cues cue_id={free.cue_id}"));

        // This is exactly the length of the loan, so the cue must be gone at its end time and not
        // just after it.
        Time.Now += TimeSpan.FromMinutes(60);
        Assert.Equal(1, (await Player.User()).cue?.cue_id);
        Assert.Equal(403, await Player.Code($"POST /bl/user/item/cues cue_id={free.cue_id}"));
        Assert.DoesNotContain(await OwnedCues(), cue => cue.cue_id == free.cue_id);
    }

    private static string Buy(int cue) => $"POST /bl/buy/item item_id={cue}&item_type=1";

    private static string Upgrade(int cue) => $"PUT /bl/cue/upgrade cue_id={cue}";

    /// <summary>
    /// A page of 100 takes in a whole tab, which the tests compare in full.
    /// </summary>
    private static string List(int category) =>
        $"GET /bl/v2/mall/cues is_show_default=0&cat_id={category}&page=1&page_size=100";

    private Task<List<CueModel>> OwnedCues() => Player.Data<List<CueModel>>(Owned);

    private Task<RVCuesData> FreeCues() => Player.Data<RVCuesData>("GET /bl/rv/cue num=4");
}
