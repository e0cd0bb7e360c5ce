namespace Tablorn.Game.Events.Centre;

/// <summary>How the event screens write a time left.</summary>
public static class ActivityUtils
{
    private const long Day = 86400;

    /// <summary>Days, hours and minutes from a day on, else hours, minutes and seconds; never below zero.</summary>
    public static string FormatTime(long second)
    {
        second = Math.Max(0, second);
        return second >= Day
            ? $"{second / Day:00}d {second % Day / 3600:00}h {second % 3600 / 60:00}m"
            : $"{second / 3600:00}h {second % 3600 / 60:00}m {second % 60:00}s";
    }
}
