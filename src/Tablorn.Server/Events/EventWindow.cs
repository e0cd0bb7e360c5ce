using System.Globalization;

namespace Tablorn.Server.Events;

/// <summary>How often a window comes round.</summary>
internal enum Repeat
{
    /// <summary>Each day, from midnight to midnight.</summary>
    Day,

    /// <summary>Between two days of the week, given by name.</summary>
    Week,

    /// <summary>Between two days of the month, given by number.</summary>
    Month,

    /// <summary>Between two days of the year, given as MM-DD.</summary>
    Year,
}

/// <summary>
/// When an event or a sale runs: from the first second of its opening day to the last of its closing day. A closing
/// day before the opening one runs into the next week, month or year.
/// </summary>
internal sealed record EventWindow(Repeat Every, string Opens = "", string Closes = "")
{
    /// <summary>The most days back that the end of a window is looked for.</summary>
    private const int LongestLookBack = 400;

    public bool IsReadable => Every == Repeat.Day || (Parse(Opens) is not null && Parse(Closes) is not null);

    /// <summary>The window that runs now, in Unix seconds, both ends included.</summary>
    public (long Start, long End)? Running(ServerClock clock) => Seconds(clock, Around(clock.Today));

    /// <summary>The last window that has ended before now.</summary>
    public (long Start, long End)? LastEnded(ServerClock clock)
    {
        var today = clock.Today;
        for (var day = today.AddDays(-1); day > today.AddDays(-LongestLookBack); day = day.AddDays(-1))
            if (Around(day) is { } days && days.Last < today)
                return Seconds(clock, days);
        return null;
    }

    /// <summary>Whether the window holds the day.</summary>
    public bool Holds(DateOnly day) => Around(day) is not null;

    private static (long Start, long End)? Seconds(ServerClock clock, (DateOnly First, DateOnly Last)? days) =>
        days is var (first, last)
            ? (clock.StartOf(first).ToUnixTimeSeconds(), clock.StartOf(last.AddDays(1)).ToUnixTimeSeconds() - 1)
            : null;

    /// <summary>The days of the window that holds the day, if one does.</summary>
    private (DateOnly First, DateOnly Last)? Around(DateOnly day)
    {
        if (Every == Repeat.Day)
            return (day, day);

        var first = LastOpeningOnOrBefore(day);
        var last = FirstClosingOnOrAfter(first);
        return day <= last ? (first, last) : null;
    }

    private DateOnly LastOpeningOnOrBefore(DateOnly day)
    {
        var opens = Parse(Opens)!.Value;
        switch (Every)
        {
            case Repeat.Week:
                return day.AddDays(-(((int)day.DayOfWeek - opens.Day + 7) % 7));
            case Repeat.Month:
                var thisMonth = DayOfMonth(day.Year, day.Month, opens.Day);
                return thisMonth <= day
                    ? thisMonth
                    : DayOfMonth(day.AddMonths(-1).Year, day.AddMonths(-1).Month, opens.Day);
            default:
                var thisYear = DayOfMonth(day.Year, opens.Month, opens.Day);
                return thisYear <= day ? thisYear : DayOfMonth(day.Year - 1, opens.Month, opens.Day);
        }
    }

    private DateOnly FirstClosingOnOrAfter(DateOnly first)
    {
        var closes = Parse(Closes)!.Value;
        switch (Every)
        {
            case Repeat.Week:
                return first.AddDays((closes.Day - (int)first.DayOfWeek + 7) % 7);
            case Repeat.Month:
                var thisMonth = DayOfMonth(first.Year, first.Month, closes.Day);
                return thisMonth >= first
                    ? thisMonth
                    : DayOfMonth(first.AddMonths(1).Year, first.AddMonths(1).Month, closes.Day);
            default:
                var thisYear = DayOfMonth(first.Year, closes.Month, closes.Day);
                return thisYear >= first ? thisYear : DayOfMonth(first.Year + 1, closes.Month, closes.Day);
        }
    }

    /// <summary>A day that a month lacks, such as the 31st, is its last.</summary>
    private static DateOnly DayOfMonth(int year, int month, int day) =>
        new(year, month, Math.Min(day, DateTime.DaysInMonth(year, month)));

    /// <summary>A day of the week (as its number), of the month, or of the year, by the window's kind.</summary>
    private (int Month, int Day)? Parse(string text) =>
        Every switch
        {
            Repeat.Week => Enum.TryParse<DayOfWeek>(text, ignoreCase: false, out var weekday)
            && Enum.IsDefined(weekday)
            && !int.TryParse(text, out _)
                ? (0, (int)weekday)
                : null,
            Repeat.Month => int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var day)
            && day is >= 1 and <= 31
                ? (0, day)
                : null,
            Repeat.Year => DateOnly.TryParseExact($"2000-{text}", "yyyy-MM-dd", out var date)
                ? (date.Month, date.Day)
                : null,
            _ => null,
        };
}
