namespace Tablorn.Game.Events.Offers;

/// <summary>The countdowns of the offers: days, hours and minutes from one day up, else hours, minutes and seconds.</summary>
public static class ActivityUtils
{
    private const long Day = 86400;
    private const long Hour = 3600;

    /// <param name="second">Seconds left; below zero counts as none.</param>
    public static string FormatTime(long second)
    {
        second = Math.Max(0, second);
        return second >= Day ? SecondFormatDdHhMm(second) : SecondFormatHhMmSs(second);
    }

    public static string SecondFormatDdHhMm(long second) =>
        $"{second / Day:00}d {second % Day / Hour:00}h {second % Hour / 60:00}m";

    public static string SecondFormatHhMmSs(long second) =>
        $"{second / Hour:00}h {second % Hour / 60:00}m {second % 60:00}s";
}
