/*
 * Serves the check-in calendar and pays the day's reward. The state lives in the player's claims:
 * one key for today, one for the place reached and one for the day number of the last check-in.
 * `Streak` derives from them the gap in days and the stage to show, and both handlers work from
 * it. A check-in takes today's claim, chooses the places to pay from the old streak, pays them,
 * and only then stores the new place and day, from which the answer is built.
 */
using Tablorn.Protocol;
using Tablorn.Protocol.Events;
using Tablorn.Protocol.Shop;
using Tablorn.Server.Accounts;
using Tablorn.Server.Http;
using Tablorn.Server.Shop;
using Tablorn.Server.Wallet;
using static Tablorn.Protocol.ServiceConstants;

namespace Tablorn.Server.Daily;

/// <summary>The check-in calendar: a streak of days through stages of seven, paid once a day.</summary>
internal sealed class CheckInRoutes(IReadOnlyList<CheckInDay> days, ShopCatalogue shop) : IFeature
{
    private const int Plain = 0;
    private const int AfterVideo = 1;

    /// <summary>The one gap that a video can bridge: yesterday was missed.</summary>
    private const int OneDayMissed = 2;

    private const string TodayKey = "check-in";
    /// <summary>
    /// These two keys use the claims' counters as plain storage: the place in the calendar, and the
    /// day number of the last check-in.
    /// </summary>
    private const string PlaceKey = "check-in/place";
    private const string LastDayKey = "check-in/last-day";

    public void Map(Routes routes)
    {
        routes.Get(ServiceConstants.CHECK_IN, Describe);
        routes.Post(ServiceConstants.CHECK_IN, CheckIn);
    }

    /// <summary>
    /// Only looks at today's claim and does not take it, so asking leaves the check-in available.
    /// </summary>
    public static bool MayCheckIn(Player player) => player.Claims.Count(player.Claims.Today(TodayKey)) == 0;

    private CheckInResponse Describe(Player player, Fields fields)
    {
        var streak = Streak.Of(player, days.Count);
        return new CheckInResponse
        {
            data = new() { sigin_info = streak.Info(), sigin_config = Stage(streak.ShownStage) },
        };
    }

    private CheckInResultResponse CheckIn(Player player, Fields fields)
    {
        var kind = fields.Int(CheckInFields.Kind, Plain, AfterVideo);
        // Read before the place and the day are overwritten below, since the choice of places
        // depends on the old gap.
        var streak = Streak.Of(player, days.Count);
        if (!player.Claims.TryTake(player.Claims.Today(TodayKey)))
            throw new RefusalException(RefusalCode.AlreadyDone, "You have already checked in today.");
        // A player who never checked in has a gap of 0, so a video is refused there too; past this
        // line, a video means a gap of exactly 2.
        if (kind == AfterVideo && streak.Gap != OneDayMissed)
            throw new RefusalException(
                RefusalCode.NotAllowed,
                "A video keeps the streak only when one day was missed."
            );

        // A first check-in pays place 1, and a gap of 1 pays the next place. A video pays the
        // missed day and today: from place 5 it pays 6 and 7. A longer gap, or a missed day
        // without a video, starts again at 1.
        List<int> places = streak switch
        {
            { Place: 0 } => [1],
            { Gap: 1 } => [streak.Next(streak.Place)],
            _ when kind == AfterVideo => [streak.Next(streak.Place), streak.Next(streak.Next(streak.Place))],
            _ => [1],
        };
        // Notes which currencies were paid, because the answer gives the new balance of those and
        // 0 for one that did not change.
        var paid = new HashSet<Currency>();
        var cues = new List<int>();
        foreach (var place in places)
            Pay(player, place, paid, cues);

        // After a video two places were paid, and the last of them is the one reached.
        player.Claims.Set(PlaceKey, places[^1]);
        player.Claims.Set(LastDayKey, player.Clock.Today.DayNumber);
        // Derived again from the stored values, now with a gap of 0: a player who has just reached
        // place 7 is shown stage 1 with 7 days done, not an empty stage 2.
        var after = Streak.Of(player, days.Count);
        return new CheckInResultResponse
        {
            data = new()
            {
                stage_num = after.ShownStage,
                days = after.ShownDays,
                coins = paid.Contains(Currency.Coins) ? player.Purse.Coins : 0,
                cash = paid.Contains(Currency.Cash) ? player.Purse.Cash : 0,
                cue_id = cues,
                ts = player.Clock.UnixSeconds,
            },
        };
    }

    private void Pay(Player player, int place, HashSet<Currency> paid, List<int> cues)
    {
        // Places count from 1 and the list from 0. The index stays in range because a place is
        // either 1 or a result of `Next`, which wraps at the calendar's length.
        var day = days[place - 1];
        var reason = $"check-in/{place}";
        // The cue is reported only if `Give` accepts it; the day's coins and cash below are paid
        // either way.
        if (day.Cue is { } cue && player.Cues.Give(cue, reason))
            cues.Add(cue);
        if (day.Coins > 0)
        {
            player.Purse.Earn(Currency.Coins, day.Coins, reason);
            paid.Add(Currency.Coins);
        }
        if (day.Cash > 0)
        {
            player.Purse.Earn(Currency.Cash, day.Cash, reason);
            paid.Add(Currency.Cash);
        }
    }

    /// <summary>
    /// Stage 2 skips 7 days and takes places 8 to 14, which are numbered 1 to 7 again within the
    /// stage.
    /// </summary>
    private List<CheckInModel> Stage(int stage) =>
        [
            .. days.Skip((stage - 1) * DailyCatalogue.DaysAStage)
                .Take(DailyCatalogue.DaysAStage)
                .Select((day, index) => Describe(day, index + 1)),
        ];

    private CheckInModel Describe(CheckInDay day, int number)
    {
        var model = new CheckInModel
        {
            day = number,
            is_gp = day.GiftBox ? MallConstants.YES : MallConstants.NO,
            coins = day.Coins,
            cash = day.Cash,
        };
        // On a cue day the cue is the main reward, so the coins move from the main field to the
        // added reward; `Pay` still pays them.
        if (day.Cue is { } cue)
        {
            (model.reward_type, model.coins) = (MallConstants.REWARD_TYPE_CUE, 0);
            model.cue = [cue];
            model.title = shop.Cue(cue).Name;
            model.reward_add = new() { coins = (int)day.Coins };
        }
        else
        {
            // The last case can only be cash, as the catalogue's check demands that each day pays
            // coins or cash.
            model.reward_type = (day.Coins, day.Cash) switch
            {
                (> 0, > 0) => MallConstants.REWARD_TYPE_OLD_BOX,
                (> 0, _) => MallConstants.REWARD_TYPE_COINS,
                _ => MallConstants.REWARD_TYPE_CASH,
            };
        }
        return model;
    }

    /// <summary>The place reached, 1 to the calendar's length (0 before the first check-in), and the days since.</summary>
    private sealed record Streak(int Place, int Gap, int Length, long LastTime)
    {
        /// <summary>
        /// A stored place of 0 means no check-in yet, so the last day is not read. Otherwise the
        /// gap is a difference of calendar days, not of hours: late evening to early next morning
        /// counts as 1.
        /// </summary>
        public static Streak Of(Player player, int length)
        {
            var place = player.Claims.Count(PlaceKey);
            if (place == 0)
                return new Streak(0, 0, length, 0);

            var last = DateOnly.FromDayNumber(player.Claims.Count(LastDayKey));
            var gap = player.Clock.Today.DayNumber - last.DayNumber;
            return new Streak(place, gap, length, player.Clock.StartOf(last).ToUnixTimeSeconds());
        }

        /// <summary>
        /// Wraps at the end: in a calendar of 28 days, 27 leads to 28 and 28 back to 1.
        /// </summary>
        public int Next(int place) => place % Length + 1;

        /// <summary>After the last day of a stage, the next day already shows the next stage, with none done.</summary>
        private bool StageDone => Gap > 0 && Place % DailyCatalogue.DaysAStage == 0;

        /// <summary>
        /// Place 7 shows stage 1 on the day itself and stage 2 from the next day. With 28 days,
        /// place 28 leads back to stage 1, since `Next` gives 1.
        /// </summary>
        public int ShownStage =>
            Place == 0 ? 1
            : StageDone ? (Next(Place) - 1) / DailyCatalogue.DaysAStage + 1
            : (Place - 1) / DailyCatalogue.DaysAStage + 1;

        /// <summary>
        /// Days done within the stage: place 10 gives 3. A broken streak still shows its old count
        /// until the next check-in resets the place; the gap travels beside it in `Info`.
        /// </summary>
        public int ShownDays => Place == 0 || StageDone ? 0 : (Place - 1) % DailyCatalogue.DaysAStage + 1;

        public CheckInInfo Info() =>
            new()
            {
                stage_num = ShownStage,
                days = ShownDays,
                interval_days = Gap,
                ts = LastTime,
            };
    }
}
