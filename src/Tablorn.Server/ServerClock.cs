namespace Tablorn.Server;

/// <summary>The server's time, and the days by which its limits are counted.</summary>
internal sealed class ServerClock(TimeProvider time)
{
    public DateTimeOffset Now => time.GetLocalNow();

    public long UnixSeconds => Now.ToUnixTimeSeconds();

    public DateOnly Today => DateOnly.FromDateTime(Now.DateTime);

    public TimeSpan UntilTomorrow => StartOf(Today.AddDays(1)) - Now;

    public DateTimeOffset StartOf(DateOnly day)
    {
        var midnight = day.ToDateTime(TimeOnly.MinValue);
        return new DateTimeOffset(midnight, time.LocalTimeZone.GetUtcOffset(midnight));
    }
}
