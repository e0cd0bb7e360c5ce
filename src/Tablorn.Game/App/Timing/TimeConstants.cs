/*
 * Derives each duration from the one-second value by plain multiplication, so a change to a
 * smaller unit carries through to the larger ones built on it.
 */
namespace Tablorn.Game.App.Timing;

/// <summary>Named durations, in milliseconds.</summary>
public static class TimeConstants
{
    public const long SEC_ZERO = 0;
    public const long SEC_1 = 1000;
    public const long SEC_2 = 2 * SEC_1;
    public const long SEC_3 = 3 * SEC_1;
    public const long SEC_4 = 4 * SEC_1;
    public const long SEC_5 = 5 * SEC_1;
    public const long SEC_10 = 10 * SEC_1;
    public const long SEC_15 = 15 * SEC_1;
    public const long SEC_25 = 25 * SEC_1;
    public const long SEC_30 = 30 * SEC_1;
    public const long SEC_40 = 40 * SEC_1;
    public const long SEC_45 = 45 * SEC_1;
    /// <summary>
    /// These are milliseconds, while the formatters in TimeUtils and the countdown in CountDownBase
    /// take seconds. HOUR_1 is 3,600,000, which SecondFormatHhMmSs would write as "1000:00:00", so
    /// divide by SEC_1 first.
    /// </summary>
    public const long MIN_1 = 60 * SEC_1;
    public const long MIN_2 = 2 * MIN_1;
    public const long MIN_4 = 4 * MIN_1;
    public const long MIN_5 = 5 * MIN_1;
    public const long MIN_10 = 10 * MIN_1;
    public const long MIN_15 = 15 * MIN_1;
    public const long MIN_20 = 20 * MIN_1;
    public const long MIN_30 = 30 * MIN_1;
    public const long HOUR_1 = 60 * MIN_1;
    public const long HOUR_2 = 2 * HOUR_1;
    public const long HOUR_3 = 3 * HOUR_1;
    public const long HOUR_24 = 24 * HOUR_1;
    public const long HOUR_36 = 36 * HOUR_1;
    public const long HOUR_48 = 48 * HOUR_1;
    public const long DAY_3 = 3 * HOUR_24;
    public const long DAY7 = 7 * HOUR_24;
}
