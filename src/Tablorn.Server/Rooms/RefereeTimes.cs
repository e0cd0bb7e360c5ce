namespace Tablorn.Server.Rooms;

/// <summary>
/// How long the rooms took to play and judge their strokes, kept as counts of 10 µs steps, so that any room's thread
/// adds to it without a lock and a percentile is read at any time.
/// </summary>
public sealed class RefereeTimes
{
    private const double StepMilliseconds = 0.01;
    private const int Steps = 100_000;

    private readonly long[] _counts = new long[Steps + 1];

    public long Count
    {
        get
        {
            long count = 0;
            for (var step = 0; step <= Steps; step++)
                count += Interlocked.Read(ref _counts[step]);
            return count;
        }
    }

    public void Add(TimeSpan took)
    {
        var step = (int)Math.Min(Steps, took.TotalMilliseconds / StepMilliseconds);
        Interlocked.Increment(ref _counts[step]);
    }

    /// <summary>The time within which this share of the strokes were judged, in milliseconds; 0 before any.</summary>
    public double Percentile(double percent)
    {
        // Read in place rather than copied: a copy is 800 KB of garbage for a figure. Strokes judged between the two
        // passes only move the answer as far as they would a moment later.
        var total = Count;
        if (total == 0)
            return 0;
        var wanted = (long)Math.Ceiling(total * percent / 100);
        long seen = 0;
        for (var step = 0; step <= Steps; step++)
        {
            seen += Interlocked.Read(ref _counts[step]);
            if (seen >= wanted)
                return (step + 1) * StepMilliseconds;
        }
        return Steps * StepMilliseconds;
    }
}
