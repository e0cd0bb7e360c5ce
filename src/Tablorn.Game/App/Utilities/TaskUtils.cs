namespace Tablorn.Game.App.Utilities;

/// <summary>The free slots' ids, and the text of a slot's wait.</summary>
public static class TaskUtils
{
    public const int TASK_TYPE_FREE_COINS = 1;
    public const int TASK_TYPE_ADS_COINS = 2;
    public const int TASK_TYPE_ADS_CASH = 3;

    /// <summary>Hours, minutes and seconds with no padding: 90 seconds read 0h1m30s.</summary>
    public static string FormatCDTime(int seconds)
    {
        var span = TimeSpan.FromSeconds(Math.Max(0, seconds));
        return $"{(int)span.TotalHours}h{span.Minutes}m{span.Seconds}s";
    }
}
