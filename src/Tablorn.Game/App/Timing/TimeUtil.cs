/*
 * Converts between Unix stamps and the local time of the world's clock, and answers calendar
 * questions about today and the current week. The current time and the zone both come from
 * World.Current.Clock, not from the system. TimeUtils supplies the current seconds and in turn
 * uses ToLocal for its millisecond stamps.
 */
namespace Tablorn.Game.App.Timing;

/// <summary>Local dates, their texts, and Unix seconds.</summary>
public static class TimeUtil
{
    private const double DaysInYear = 365;

    public static DateTime GetNowDateTime() => World.Current.Clock.LocalNow;

    public static int GetNowUnixTime() => (int)TimeUtils.GetCurrentTimeSeconds();

    /// <summary>
    /// Takes a local time and removes the zone's offset before counting from the epoch: at UTC+2,
    /// 02:00 on 1 January 1970 gives 0.
    /// </summary>
    public static int DateTime2Unix(DateTime time) =>
        (int)(time - World.Current.Clock.TimeZone.GetUtcOffset(time) - DateTime.UnixEpoch).TotalSeconds;

    /// <summary>
    /// The text must be a whole number of seconds, since long.Parse throws on anything else.
    /// </summary>
    public static DateTime Unix2DateTime(string timeStamp) =>
        ToLocal(DateTimeOffset.FromUnixTimeSeconds(long.Parse(timeStamp)));

    public static bool isToday(DateTime dt) => dt.Date == GetNowDateTime().Date;

    public static bool isToday(string timeStamp) => isToday(Unix2DateTime(timeStamp));

    /// <summary>Monday is 1 and Sunday 7.</summary>
    public static int GetCurrentDayOfWeek() => ((int)GetNowDateTime().DayOfWeek + 6) % 7 + 1;

    /// <summary>
    /// On a Wednesday this adds 1 - 3 = -2 days, and on a Sunday 1 - 7 = -6.
    /// </summary>
    public static DateTime GetCurrentMonday() => GetNowDateTime().Date.AddDays(1 - GetCurrentDayOfWeek());

    public static DateTime GetCurrentSunday() => GetCurrentMonday().AddDays(6);

    public static string TwoChar(int n) => $"{n:00}";

    /// <summary>"2024.03.07" if <paramref name="a"/> is 1, else "2024-03-07".</summary>
    public static string GetDateFirst(DateTime T, int a) => a == 1 ? $"{T:yyyy.MM.dd}" : $"{T:yyyy-MM-dd}";

    /// <summary>"09:05:00".</summary>
    public static string GetDateLast(DateTime T) => $"{T:HH:mm:ss}";

    /// <summary>The span between two dates in the named unit, from "year" to "second"; 0 in any other.</summary>
    public static double GetDateDiff(string? howtocompare, DateTime startDate, DateTime endDate)
    {
        // Negative when the end comes first. Years and months are averages: 73 days make 0.2 years
        // or 2.4 months.
        var span = endDate - startDate;
        return howtocompare?.ToLowerInvariant() switch
        {
            "year" => span.TotalDays / DaysInYear,
            "month" => span.TotalDays / DaysInYear * 12,
            "day" => span.TotalDays,
            "hour" => span.TotalHours,
            "minute" => span.TotalMinutes,
            "second" => span.TotalSeconds,
            _ => 0,
        };
    }

    public static TimeSpan ComparisonTime(DateTime date1, DateTime date2) => date1 - date2;

    internal static DateTime ToLocal(DateTimeOffset moment) =>
        TimeZoneInfo.ConvertTime(moment, World.Current.Clock.TimeZone).DateTime;
}
