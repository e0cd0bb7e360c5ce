/*
 * Runs the daily lucky shot under one route key: Count tells how many shots are left, Describe
 * gives the terms and today's hits, and Shoot takes a shot and pays it. All state lies in the
 * player's Claims, as a count of shots used today, a ring for each of those shots, and a count of
 * kept shots that has no day. Left joins these into what may still be shot. Shoot picks the kind
 * by Left, updates the counts, records the ring and then pays, while Give adds kept shots from
 * elsewhere.
 */
using Tablorn.Protocol.Levels;
using Tablorn.Protocol.Levels.LuckyShot;
using Tablorn.Protocol.Rewards;
using Tablorn.Protocol.Shop;
using Tablorn.Server.Accounts;
using Tablorn.Server.Boxes;
using Tablorn.Server.Http;
using Tablorn.Server.Wallet;
using static Tablorn.Protocol.ServiceConstants;

namespace Tablorn.Server.LuckyShot;

/// <summary>
/// The daily lucky shot: a free shot and a golden one. The game judges where the ball stopped, so the ring is the
/// player's word; what a shot may be had, which kind it is and what it pays are the server's.
/// </summary>
internal sealed class LuckyShotRoutes(Catalogue catalogue) : IFeature
{
    /// <summary>
    /// Begins every claim key built below. Stored counts are found by these keys, so a new value
    /// would lose sight of the shots that players have kept.
    /// </summary>
    private const string Key = "lucky-shot";
    /// <summary>
    /// Rings are numbered from 1, which leaves 0 free for a miss.
    /// </summary>
    private const int Miss = 0;

    private LuckyShotCatalogue Lucky => catalogue.LuckyShot;

    public void Map(Routes routes)
    {
        routes.Get(KEY_LUCKY_SHOT, Count);
        routes.Post(KEY_LUCKY_SHOT, Describe);
        routes.Put(KEY_LUCKY_SHOT, Shoot);
    }

    private LuckyShotResponse Count(Player player, Fields fields)
    {
        var (free, golden) = (Left(player, ShotKindName.Free), Left(player, ShotKindName.Golden));
        // The countdown is rounded up, so a last 0.2 seconds is sent as 1 and not as 0.
        return new LuckyShotResponse
        {
            data = new()
            {
                total_times = free + golden,
                free_times = free,
                pay_times = golden,
                countdown = (long)Math.Ceiling(player.Clock.UntilTomorrow.TotalSeconds),
            },
        };
    }

    private LuckyShotInfoResponse Describe(Player player, Fields fields) =>
        new()
        {
            data = new()
            {
                free = Describe<FreeDataModel>(player, ShotKindName.Free),
                pay = Describe<PayDataModel>(player, ShotKindName.Golden),
            },
        };

    private LuckyShotRewardResponse Shoot(Player player, Fields fields)
    {
        // The upper bound keeps the index ring - 1 inside the reward list, whose length the
        // catalogue check holds to the same constant.
        var ring = fields.Int(LuckyShotFields.Ring, Miss, LuckyShotCatalogue.Rings);
        // Free shots go first, kept ones included, and a golden shot is taken only when no free
        // one is left. The refusal comes before any count is changed.
        var kind =
            Left(player, ShotKindName.Free) > 0 ? ShotKindName.Free
            : Left(player, ShotKindName.Golden) > 0 ? ShotKindName.Golden
            : throw new RefusalException(RefusalCode.DailyLimit, "You have no lucky shot left today.");

        // With one shot a day and two kept, the first shot makes used 1 and leaves the kept ones
        // alone; the second makes it 2, above the daily 1, and lowers kept to 1; the third lowers
        // it to 0. Kept cannot fall below zero here: once the day's own shots are used up, Left is
        // above zero only through kept ones.
        var used = Used(player, kind) + 1;
        if (used > Lucky[kind].TimesADay)
            player.Claims.Set(KeptKey(kind), Kept(player, kind) - 1);
        player.Claims.Set(UsedKey(player, kind), used);
        // Stored under the shot's number, a miss too, so that Describe can read back shots 1 to
        // used.
        player.Claims.Set(RingKey(player, kind, used), ring);
        // A miss uses up the shot and pays an empty list.
        var paid =
            ring == Miss ? [] : Pay(player, kind, Lucky[kind].Rings[ring - 1], $"lucky shot {kind}: ring {ring}");
        return new LuckyShotRewardResponse { data = new RewardDataModel { reward_list = paid } };
    }

    private List<BaseRewardModel> Pay(Player player, ShotKindName kind, RingReward reward, string reason)
    {
        switch (reward.Prize)
        {
            case RingPrize.Coins:
                player.Purse.Earn(Currency.Coins, reward.Amount, reason);
                return [new() { type = MallConstants.REWARD_TYPE_COINS, value = reward.Amount }];
            case RingPrize.Cash:
                player.Purse.Earn(Currency.Cash, reward.Amount, reason);
                return [new() { type = MallConstants.REWARD_TYPE_CASH, value = reward.Amount }];
            default:
                // Goes through Lucky because the Lucky Chest's contents are held there and not
                // among the ordinary boxes. The rank is present because the catalogue check
                // reports a box ring without one.
                var contents = Lucky.ContentsOf(catalogue.Boxes, reward.BoxRank!.Value);
                var cues = BoxDraw.CuesFor(catalogue.Shop, contents, catalogue.Clubs, clubLevel: null);
                // Amount is the number of boxes, each drawn and granted separately from the same
                // set of cues. ToList makes the grants happen here, exactly once; a lazy sequence
                // would grant again each time it was read.
                return Enumerable
                    .Range(0, reward.Amount)
                    .SelectMany(_ => player.Boxes.Grant(BoxDraw.Draw(player, contents, cues), reason))
                    .ToList();
        }
    }

    private T Describe<T>(Player player, ShotKindName kind)
        where T : ShotKindModel, new()
    {
        var terms = Lucky[kind];
        // The ring list holds today's hits in the order shot, without the misses: three shots that
        // ended in 2, 0 and 4 give 2 and 4.
        return new T
        {
            reward_list = [.. terms.Rings.Select(Describe)],
            ring_list =
            [
                .. Enumerable
                    .Range(1, Used(player, kind))
                    .Select(shot => player.Claims.Count(RingKey(player, kind, shot)))
                    .Where(ring => ring != Miss),
            ],
            lucky_shot_info = new ConfigModel
            {
                id = terms.Id,
                pay_type = 1,
                price = 0,
                times = terms.TimesADay,
                ball_game = [.. terms.BallGame],
                high_level = terms.HighLevel,
                low_level = terms.LowLevel,
            },
        };
    }

    /// <summary>
    /// Lists what a ring would pay without drawing or granting anything. For a box, value is the
    /// number of boxes, and IsMasterBox sets both the reward type and the box type, so that the two
    /// agree.
    /// </summary>
    private static BaseRewardModel Describe(RingReward reward) =>
        reward.Prize switch
        {
            RingPrize.Coins => new() { type = MallConstants.REWARD_TYPE_COINS, value = reward.Amount },
            RingPrize.Cash => new() { type = MallConstants.REWARD_TYPE_CASH, value = reward.Amount },
            _ => new()
            {
                type = reward.IsMasterBox ? MallConstants.REWARD_TYPE_BOX_MASTER : MallConstants.REWARD_TYPE_BOX_HONOUR,
                value = reward.Amount,
                box = new BaseBoxModel
                {
                    name = reward.BoxName!,
                    type = reward.IsMasterBox ? MallConstants.BOX_MASTER : MallConstants.BOX_HONOUR,
                    rank = reward.BoxRank!.Value,
                },
            },
        };

    /// <summary>Adds shots of a kind that a purchase gave. They keep from day to day until they are shot.</summary>
    public static void Give(Player player, ShotKindName kind, int shots) => player.Claims.Tally(KeptKey(kind), shots);

    /// <summary>
    /// The shots of a kind left today: what is left of every day's, and those kept from purchases. A day's own shots
    /// are taken first; those are counted under the day, so that a new day starts them again.
    /// </summary>
    private int Left(Player player, ShotKindName kind) =>
        Math.Max(0, Lucky[kind].TimesADay - Used(player, kind)) + Kept(player, kind);

    private static int Kept(Player player, ShotKindName kind) => player.Claims.Count(KeptKey(kind));

    private static int Used(Player player, ShotKindName kind) => player.Claims.Count(UsedKey(player, kind));

    private static string UsedKey(Player player, ShotKindName kind) => player.Claims.Today($"{Key}/{Name(kind)}/used");

    /// <summary>
    /// Bears no day, unlike the other two keys, so the count outlives midnight. Give raises it and
    /// Shoot lowers it.
    /// </summary>
    private static string KeptKey(ShotKindName kind) => $"{Key}/{Name(kind)}/kept";

    /// <summary>The ring that the day's shot of this number ended in.</summary>
    private static string RingKey(Player player, ShotKindName kind, int shot) =>
        player.Claims.Today($"{Key}/{Name(kind)}/shot {shot}");

    /// <summary>
    /// The enum member's name becomes part of stored keys, as in "lucky-shot/golden/kept", so
    /// renaming a member would cut players off from their counts.
    /// </summary>
    private static string Name(ShotKindName kind) => kind.ToString().ToLowerInvariant();
}
