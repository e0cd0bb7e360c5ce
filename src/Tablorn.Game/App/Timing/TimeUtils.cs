namespace Tablorn.Game.App.Timing;

/// <summary>Unix stamps and the countdown texts. The leading field of a text is never cut.</summary>
public static class TimeUtils
{
    private const long Minute = TimeSpan.SecondsPerMinute;
    private const long Hour = TimeSpan.SecondsPerHour;
    private const long Day = TimeSpan.SecondsPerDay;

    /// <summary>Unix milliseconds.</summary>
    public static long GetCurrentTimeUnix() => World.Current.Clock.UtcNow.ToUnixTimeMilliseconds();

    public static long GetCurrentTimeSeconds() => World.Current.Clock.UtcNow.ToUnixTimeSeconds();

    /// <summary>The local date and time of a stamp in milliseconds.</summary>
    public static DateTime GetUnixDateTime(long unix) =>
        TimeUtil.ToLocal(DateTimeOffset.FromUnixTimeMilliseconds(unix));

    /// <summary>The whole seconds to the next local midnight.</summary>
    public static long GetDayRemainingTime() =>
        (long)(TimeSpan.FromDays(1) - TimeUtil.GetNowDateTime().TimeOfDay).TotalSeconds;

    /// <summary>"01:02:05".</summary>
    public static string SecondFormatHhMmSs(long second) => $"{second / Hour:00}:{SecondFormatMmSs(second % Hour)}";

    /// <summary>"01h 02m 05s".</summary>
    public static string SecondFormatHhMmSs2(long second) =>
        $"{second / Hour:00}h {second % Hour / Minute:00}m {second % Minute:00}s";

    /// <summary>"62:05".</summary>
    public static string SecondFormatMmSs(long second) => $"{second / Minute:00}:{second % Minute:00}";

    /// <summary>"01:01:01", as days, hours and minutes.</summary>
    public static string SecondFormatDdHhMm(long second) =>
        $"{second / Day:00}:{second % Day / Hour:00}:{second % Hour / Minute:00}";

    /// <summary>"01d 01h 01m 01s".</summary>
    public static string SecondFormatDdHhMmSs(long second) => $"{second / Day:00}d {SecondFormatHhMmSs2(second % Day)}";
}
