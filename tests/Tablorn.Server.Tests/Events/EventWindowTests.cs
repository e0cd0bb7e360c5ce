/*
 * Checks which window of a repeating event is open at a given instant, and which one ended last.
 * Both tests freeze a ServerClock on an At, ask an EventWindow, and compare its pair of Unix
 * seconds with UTC midnights from Seconds. Both ends of a window are inclusive.
 */
using Tablorn.Server.Events;

namespace Tablorn.Server.Tests.Events;

public sealed class EventWindowTests
{
    [Theory]
    [InlineData("Year", "12-20", "01-03", "2027-01-03T23:59:59", "2026-12-20", "2027-01-03")]
    [InlineData("Year", "12-20", "01-03", "2027-01-04T00:00:00", null, null)]
    [InlineData("Month", "20", "3", "2027-03-02T10:00:00", "2027-02-20", "2027-03-03")]
    [InlineData("Month", "31", "31", "2027-02-28T10:00:00", "2027-02-28", "2027-02-28")] // the month's last day
    [InlineData("Week", "Thursday", "Monday", "2026-12-28T10:00:00", "2026-12-24", "2026-12-28")]
    [InlineData("Week", "Thursday", "Monday", "2026-12-29T10:00:00", null, null)]
    [InlineData("Day", "", "", "2026-12-29T10:00:00", "2026-12-29", "2026-12-29")]
    public void A_window_runs_from_the_first_second_of_its_opening_day_to_the_last_of_its_closing_day(
        string every,
        string opens,
        string closes,
        string now,
        string? first,
        string? last
    )
    {
        var clock = new ServerClock(new At(DateTimeOffset.Parse(now + "Z")));
        var running = new EventWindow(Enum.Parse<Repeat>(every), opens, closes).Running(clock);

        // A null first expects no running window. Otherwise the closing day counts whole: midnight
        // of 2027-01-03 plus 86,399 seconds is 23:59:59, so the case one second later expects
        // null.
        Assert.Equal(first is null ? null : (Seconds(first), Seconds(last!) + 24 * 3600 - 1), running);
    }

    [Fact]
    public void The_last_window_that_ended_is_yesterday_for_a_daily_one_and_last_year_for_a_yearly_one()
    {
        var clock = new ServerClock(new At(new DateTimeOffset(2026, 12, 26, 12, 0, 0, TimeSpan.Zero)));

        // Noon on 26 December lies inside both the day's window and the yearly one, so the answer
        // must be the window before.
        Assert.Equal((Seconds("2026-12-25"), Seconds("2026-12-26") - 1), new EventWindow(Repeat.Day).LastEnded(clock));
        Assert.Equal(
            (Seconds("2025-12-24"), Seconds("2026-01-01") - 1),
            new EventWindow(Repeat.Year, "12-24", "12-31").LastEnded(clock)
        );
    }

    private static long Seconds(string day) => DateTimeOffset.Parse(day + "T00:00:00Z").ToUnixTimeSeconds();

    private sealed class At(DateTimeOffset now) : TimeProvider
    {
        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

        public override DateTimeOffset GetUtcNow() => now;
    }
}
