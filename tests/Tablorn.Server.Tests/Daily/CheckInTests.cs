/*
 * Exercises the daily check-in through HTTP calls made as one player, with the server's clock
 * moved by assigning Time.Now. GET returns the calendar: the stage (a week of the cycle), the days
 * already checked in, the days since the last check-in and the seven rewards on show. POST with
 * at=0 is a plain check-in, and at=1 is the one backed by a video, which can bridge a missed day.
 * Info flattens the calendar into a tuple, so expectations read as (stage, days, interval,
 * timestamp). Refusals are proved by comparing database dumps taken before and after.
 */
using Tablorn.Protocol.Events;
using Tablorn.Protocol.Shop;

namespace Tablorn.Server.Tests.Daily;

public sealed class CheckInTests : ServerTest
{
    private const string Calendar = "GET /bl/sigin/in";

    [Fact]
    public async Task A_day_pays_once_and_the_next_day_opens_the_next()
    {
        Assert.Equal((1, 0, 0, 0L), Info(await Player.Data<CheckInData>(Calendar)));
        var user = await Player.User();
        // Fifty check-ins race on the same day. Exactly one may answer 200, and the balance below
        // must rise by the first day's coins once, not fifty times.
        var codes = await Task.WhenAll(Enumerable.Range(0, 50).Select(_ => Player.Code("POST /bl/sigin/in at=0")));
        Assert.Equal(1, codes.Count(code => code == 200));
        var calendar = await Player.Data<CheckInData>(Calendar);
        Assert.Equal(user.coins + calendar.sigin_config[0].coins, (await Player.User()).coins);
        // The "is var" pattern matches whatever it is given, so default is not reached. It only
        // unpacks the tuple to leave out the timestamp, which is no longer 0 after a check-in.
        Assert.Equal((1, 1, 0), Info(calendar) is var (stage, days, gap, _) ? (stage, days, gap) : default);

        // Nine in the morning of the next calendar day. The interval becomes 1 while the day count
        // stays at 1 until the player checks in again.
        Time.Now = Time.Now.Date.AddDays(1).AddHours(9);
        Assert.Equal(
            (1, 1, 1),
            Info(await Player.Data<CheckInData>(Calendar)) is var (s, d, g, _) ? (s, d, g) : default
        );
        var second = await Player.Data<CheckInResultResponse.CheckInResultData>("POST /bl/sigin/in at=0");
        Assert.Equal((1, 2), (second.stage_num, second.days));
    }

    [Fact]
    public async Task A_week_leads_to_the_next_stage_and_four_weeks_start_over()
    {
        var stages = new List<(int, int)>();
        // The calendar is read before each day's check-in, so index 7 shows the state after seven
        // check-ins. The 29th pass is needed to see stage 4 roll over to stage 1, at index 28.
        for (var day = 0; day < 29; day++, Time.Now += TimeSpan.FromDays(1))
        {
            var shown = Info(await Player.Data<CheckInData>(Calendar));
            stages.Add((shown.Stage, shown.Days));
            Assert.Equal(200, await Player.Code("POST /bl/sigin/in at=0"));
        }
        Assert.Equal([(2, 0), (3, 0), (4, 0), (1, 0)], stages.Where((_, day) => day > 0 && day % 7 == 0));
    }

    [Fact]
    public async Task The_cue_day_gives_the_cue_and_its_coins_or_only_the_coins_to_an_owner()
    {
        CheckInResultResponse.CheckInResultData last = null!;
        for (var day = 0; day < 14; day++, Time.Now += TimeSpan.FromDays(1))
        {
            // Index 13 is the fourteenth day, the seventh of stage 2. The preview has to be read
            // before the check-in, because afterwards the calendar moves on to stage 3.
            if (day == 13)
                Assert.True((await Player.Data<CheckInData>(Calendar)).sigin_config[6] is { reward_type: 3, cue: [3] });
            last = await Player.Data<CheckInResultResponse.CheckInResultData>("POST /bl/sigin/in at=0");
        }
        Assert.Equal([3], last.cue_id);

        // Another 28 check-ins end on index 41, and 41 - 28 = 13, so the last one is the same cue
        // day one cycle later. The player owns cue 3 by now, so no cue comes back, and the coins
        // in the reply are the player's new total.
        for (var day = 14; day < 42; day++, Time.Now += TimeSpan.FromDays(1))
            last = await Player.Data<CheckInResultResponse.CheckInResultData>("POST /bl/sigin/in at=0");
        Assert.Empty(last.cue_id);
        Assert.Equal((await Player.User()).coins, last.coins);
    }

    /// <summary>
    /// The player checks in once and returns after the gap. With a gap of 2 and a video, the streak
    /// goes on to day 3 and two days are paid, the missed one and today. Without a video it
    /// restarts at day 1. A gap of 3 is too long for the video, which is refused with 403.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 200, 3, 2)]
    [InlineData(2, 0, 200, 1, 1)]
    [InlineData(3, 1, 403, 0, 0)]
    [InlineData(3, 0, 200, 1, 1)]
    public async Task After_a_gap_a_video_keeps_the_streak_only_for_one_missed_day(
        int gap,
        int at,
        int code,
        int days,
        int paidDays
    )
    {
        Assert.Equal(200, await Player.Code("POST /bl/sigin/in at=0"));
        Time.Now += TimeSpan.FromDays(gap);
        var calendar = await Player.Data<CheckInData>(Calendar);
        Assert.Equal(gap, calendar.sigin_info.interval_days);
        var before = await Player.User();
        var dump = Database.Dump(Folder);

        var reply = await Player.Send<CheckInResultResponse>($"POST /bl/sigin/in at={at}");
        Assert.Equal(code, reply.code);
        if (code != 200)
        {
            Assert.Equal(dump, Database.Dump(Folder));
            return;
        }
        // Picks the days that this check-in pays, ending at the day reached. For days 3 and
        // paidDays 2 it skips one and takes days 2 and 3; for 1 and 1 it takes day 1 alone.
        var paid = calendar.sigin_config.Skip(days - paidDays).Take(paidDays);
        Assert.Equal(days, reply.data!.days);
        Assert.Equal(before.coins + paid.Sum(day => day.coins), (await Player.User()).coins);
        // The reply gives cash as the new total only when a paid day holds cash, and as 0
        // otherwise.
        Assert.Equal(paid.Any(day => day.cash > 0) ? before.cash + paid.Sum(day => day.cash) : 0, reply.data.cash);
    }

    [Fact]
    public async Task A_missed_day_bridged_by_video_is_paid_once_however_often_it_is_sent()
    {
        await Player.Code("POST /bl/sigin/in at=0");
        Time.Now += TimeSpan.FromDays(2);
        var codes = await Task.WhenAll(Enumerable.Range(0, 50).Select(_ => Player.Code("POST /bl/sigin/in at=1")));
        Assert.Equal(1, codes.Count(code => code == 200));
        // Day 3 after one accepted request: the missed day and today were both added in a single
        // step, and the other 49 requests added nothing.
        Assert.Equal((1, 3), Info(await Player.Data<CheckInData>(Calendar)) is var (s, d, _, _) ? (s, d) : default);
    }

    [Theory]
    [InlineData("at=2")]
    [InlineData("at=")]
    [InlineData("")]
    public async Task A_malformed_check_in_is_refused_and_changes_nothing(string fields)
    {
        var before = Database.Dump(Folder);
        Assert.Equal(400, await Player.Code($"POST /bl/sigin/in {fields}"));
        Assert.Equal(before, Database.Dump(Folder));
    }

    [Fact]
    public async Task The_calendar_shows_gift_boxes_and_cues_on_the_seventh_days()
    {
        var shown = new List<CheckInModel>();
        for (var day = 0; day < 28; day++, Time.Now += TimeSpan.FromDays(1))
        {
            // The seventh reward is sampled at the start of each week, when the calendar already
            // shows that week's whole stage. This gives one sample for each of the four stages.
            if (day % 7 == 0)
                shown.Add((await Player.Data<CheckInData>(Calendar)).sigin_config[6]);
            await Player.Code("POST /bl/sigin/in at=0");
        }
        Assert.Equal([1, 0, 1, 0], shown.Select(day => day.is_gp));
        Assert.Equal(
            [
                [],
                [3],
                [],
                [2001],
            ],
            shown.Select(day => day.cue)
        );
        Assert.All(shown.Where(day => day.cue.Count > 0), day => Assert.Equal(500, day.reward_add?.coins));
        // After 28 check-ins the calendar is back at stage 1, so this looks at the fourth day of
        // the first stage.
        Assert.Equal(
            MallConstants.REWARD_TYPE_CASH,
            (await Player.Data<CheckInData>(Calendar)).sigin_config[3].reward_type
        );
    }

    private static (int Stage, int Days, int Interval, long Ts) Info(CheckInData calendar) =>
        (
            calendar.sigin_info.stage_num,
            calendar.sigin_info.days,
            calendar.sigin_info.interval_days,
            calendar.sigin_info.ts
        );
}
