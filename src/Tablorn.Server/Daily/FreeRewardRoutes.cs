/*
 * Lists and pays the free rewards, and tells whether the timed coins are due. The slot routes show
 * the three slots and pay one by its id; the ladder routes show the rungs and pay the next one,
 * falling back to the flat video coins once no rung is left. No progress is held here: the
 * player's claims keep the day's counts and Cooldown gives the waits, under a key for each slot
 * and a separate one for the ladder. A claim is checked and counted first, then paid, and the
 * totals in its answer are read last.
 */
using System.Globalization;
using Tablorn.Protocol;
using Tablorn.Protocol.Events;
using Tablorn.Protocol.Rewards;
using Tablorn.Protocol.Shop;
using Tablorn.Server.Accounts;
using Tablorn.Server.Http;
using Tablorn.Server.Wallet;
using static Tablorn.Protocol.ServiceConstants;

namespace Tablorn.Server.Daily;

/// <summary>The three free slots, and the ladder that a day's first videos for coins climb.</summary>
internal sealed class FreeRewardRoutes(DailyCatalogue daily, Random random) : IFeature
{
    public const int TimedCoins = 1;
    public const int VideoCoins = 2;
    public const int VideoCash = 3;
    /// <summary>
    /// Where a rung stands in the ladder list; the numbers are sent as they are in the status
    /// field.
    /// </summary>
    private const int Collected = 0;
    private const int Available = 1;
    private const int Later = -1;
    private const string LadderKey = "ladder";

    public void Map(Routes routes)
    {
        routes.Get(ServiceConstants.GET_FREE_REWARD_LIST, List);
        routes.Post(ServiceConstants.SEND_FREE_REWARD, Claim);
        routes.Get(ServiceConstants.FREE_REWARD_GRADIENT, ListRungs);
        routes.Post(ServiceConstants.FREE_REWARD_GRADIENT, ClaimRung);
    }

    /// <summary>Whether the timed coins can be collected now.</summary>
    public bool TimedCoinsReady(Player player) => SecondsLeft(player, TimedCoins, daily.Free.Timed) == 0;

    private RewardResponse List(Player player, Fields fields)
    {
        var next = NextRung(player);
        var slots = new (int Id, FreeSlot Slot)[]
        {
            (TimedCoins, daily.Free.Timed),
            (VideoCoins, daily.Free.VideoCoins),
            (VideoCash, daily.Free.VideoCash),
        };
        var reply = new RewardResponse { data = [] };
        foreach (var (id, slot) in slots)
        {
            // While a rung is left, the video coins slot shows that rung and is marked open with
            // no wait, because ClaimRung pays a rung without looking at the slot's cool-down or
            // count.
            var onLadder = id == VideoCoins && next is not null;
            // Describe fills cd_time with the slot's whole cool-down; the seconds still to wait go
            // into reward_cd, which has no entry for a slot that is ready.
            var model = Describe(id, slot.Pays, slot.CooldownSeconds);
            if (onLadder)
            {
                (model.reward_type, model.reward) = Shows(next!);
                (model.is_open, model.cd_time) = (1, 0);
            }
            reply.data.Add(model);
            // A video coins claim of the level map cools the slot down, ladder or not.
            if ((!onLadder || id == VideoCoins) && CoolingOrDone(player, id, slot, onLadder) is > 0 and var left)
                reply.reward_cd.Add(new RewardCdModel { rw_id = id, cd_time = left });
        }
        return reply;
    }

    private SendRewardResponse Claim(Player player, Fields fields)
    {
        var id = fields.Int(RewardFields.Reward);
        // The level map's video coins are the flat ones, beside the ladder.
        var slot = id switch
        {
            TimedCoins => daily.Free.Timed,
            VideoCoins => daily.Free.VideoCoins,
            VideoCash => daily.Free.VideoCash,
            _ => throw Fields.Bad(RewardFields.Reward, "must be 1, 2 or 3"),
        };
        Pay(player, id, slot);
        // The total is read after Pay, so it includes the reward; the currency that was not paid
        // stays null.
        var coins = slot.Pays.Currency == Currency.Coins;
        return new SendRewardResponse
        {
            reward_value = slot.Pays.Amount,
            coins = coins ? player.Purse.Coins : null,
            cash = coins ? null : player.Purse.Cash,
        };
    }

    private RewardGradientResponse ListRungs(Player player, Fields fields)
    {
        RequireLadder(fields);
        // With 2 rungs climbed today, rungs 1 and 2 are sent as 0, rung 3 as 1 and the later ones
        // as -1.
        var climbed = Climbed(player);
        return new RewardGradientResponse
        {
            data =
            [
                .. daily.Ladder.Select(
                    (rung, index) =>
                    {
                        var (type, reward) = Shows(rung);
                        return new RewardGradientModel
                        {
                            id = index + 1,
                            rid = index + 1,
                            rw_id = VideoCoins,
                            reward_type = type,
                            reward = reward,
                            status =
                                index < climbed ? Collected
                                : index == climbed ? Available
                                : Later,
                        };
                    }
                ),
            ],
        };
    }

    private GetAllAwardData ClaimRung(Player player, Fields fields)
    {
        RequireLadder(fields);
        if (NextRung(player) is not { } rung)
        {
            // With the ladder climbed, this route pays the same slot as Claim does, so both draw
            // on one cool-down and one daily count.
            Pay(player, VideoCoins, daily.Free.VideoCoins);
            return Totals.Of(player, [daily.Free.VideoCoins.Pays.Currency]);
        }

        // The number is read before TakeDaily counts this rung: with 2 climbed, the reason is
        // ladder/3. The reason differs from the slot's key, which keeps rungs apart from the flat
        // video coins.
        var reason = $"{LadderKey}/{Climbed(player) + 1}";
        player.Claims.TakeDaily(LadderKey, daily.Ladder.Count);
        if (rung.Pays is { } pays)
        {
            player.Purse.Earn(pays, reason);
            return Totals.Of(player, [pays.Currency]);
        }

        // A rung with no fixed pay opens the box, which pays both currencies, each from its own
        // draw. Next excludes its upper bound, hence the 1 added: for 10 to 20, Next(10, 21) can
        // give 20.
        var box = daily.SurpriseBox;
        player.Purse.Earn(Currency.Coins, random.Next(box.Coins.Least, box.Coins.Most + 1), reason);
        player.Purse.Earn(Currency.Cash, random.Next(box.Cash.Least, box.Cash.Most + 1), reason);
        return Totals.Of(player, [Currency.Coins, Currency.Cash]);
    }

    /// <summary>
    /// The cool-down is checked before the count is taken, so a claim refused for coming too early
    /// uses up none of the day's claims. A slot whose TimesADay is null has no daily limit. The
    /// purse is paid under the key by which the cool-down is looked up.
    /// </summary>
    private void Pay(Player player, int id, FreeSlot slot)
    {
        var key = Key(id);
        if (Cooldown.SecondsLeft(player, key, slot.CooldownSeconds) is > 0 and var left)
            throw new RefusalException(RefusalCode.DailyLimit, $"This reward is ready again in {left} seconds.");
        if (slot.TimesADay is { } limit)
            player.Claims.TakeDaily(key, limit);
        player.Purse.Earn(slot.Pays, key);
    }

    /// <summary>
    /// On the ladder a used-up daily count is left out, since it limits the flat coins and not the
    /// rungs.
    /// </summary>
    private static int CoolingOrDone(Player player, int id, FreeSlot slot, bool onLadder) =>
        onLadder ? Cooldown.SecondsLeft(player, Key(id), slot.CooldownSeconds) : SecondsLeft(player, id, slot);

    /// <summary>The wait before a slot pays again: its cool-down, or the rest of the day once its count is used.</summary>
    private static int SecondsLeft(Player player, int id, FreeSlot slot)
    {
        var key = Key(id);
        // The daily limit goes first, because a slot with no claims left must wait for tomorrow
        // even if its cool-down is over. Rounding up keeps the last part of a second from reading
        // as ready: 0.4 seconds gives 1, not 0.
        if (slot.TimesADay is { } limit && player.Claims.Count(player.Claims.Today(key)) >= limit)
            return (int)Math.Ceiling(player.Clock.UntilTomorrow.TotalSeconds);
        return Cooldown.SecondsLeft(player, key, slot.CooldownSeconds);
    }

    private int Climbed(Player player) => player.Claims.Count(player.Claims.Today(LadderKey));

    /// <summary>
    /// The count of rungs climbed is also the index of the next one: of 5 rungs, a count of 4 gives
    /// the last and a count of 5 gives null.
    /// </summary>
    private Rung? NextRung(Player player) => daily.Ladder.ElementAtOrDefault(Climbed(player));

    /// <summary>
    /// A rung without a fixed pay is shown as a box with an empty amount, as its coins and cash are
    /// not drawn until it is claimed.
    /// </summary>
    private static (int Type, string Reward) Shows(Rung rung) =>
        rung.Pays is { } pays
            ? ((int)pays.Currency, pays.Amount.ToString(CultureInfo.InvariantCulture))
            : (MallConstants.REWARD_TYPE_OLD_BOX, "");

    private static RewardModel Describe(int id, Money pays, int cooldown) =>
        new()
        {
            id = id,
            rw_id = id,
            order_num = id,
            reward_type = (int)pays.Currency,
            reward = pays.Amount.ToString(CultureInfo.InvariantCulture),
            cd_time = cooldown,
            title =
                id == TimedCoins ? "Free coins"
                : id == VideoCoins ? "Video coins"
                : "Video cash",
        };

    private static void RequireLadder(Fields fields)
    {
        if (fields.Int(RewardFields.Reward) != VideoCoins)
            throw Fields.Bad(RewardFields.Reward, "must be 2, the video coins");
    }

    /// <summary>
    /// One key serves the cool-down, the daily count and the purse's reason, so these must keep
    /// using the same text.
    /// </summary>
    private static string Key(int id) => $"free/{id}";
}
