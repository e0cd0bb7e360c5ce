namespace Tablorn.Server.Ranking;

/// <summary>The leaderboard's weeks, numbered from the first Monday of 1970 and run from Monday 00:00 by the server's clock.</summary>
internal sealed class Weeks(ServerClock clock)
{
    private static readonly DateOnly FirstMonday = new(1970, 1, 5);

    public int Current => Of(clock.Today);

    public DateTimeOffset StartOf(int week) => clock.StartOf(FirstMonday.AddDays(7 * week));

    public TimeSpan UntilEnd => StartOf(Current + 1) - clock.Now;

    /// <summary>How much of the current week has gone, in whole hours.</summary>
    public int HoursGone => (int)(clock.Now - StartOf(Current)).TotalHours;

    public static int Of(DateOnly day) => (int)Math.Floor((day.DayNumber - FirstMonday.DayNumber) / 7.0);
}
