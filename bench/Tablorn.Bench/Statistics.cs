namespace Tablorn.Bench;

internal static class Statistics
{
    /// <summary>The least of the samples that <paramref name="percent"/> of them do not exceed.</summary>
    public static double Percentile(this IEnumerable<double> samples, int percent)
    {
        var sorted = samples.Order().ToList();
        return sorted[(int)Math.Ceiling(sorted.Count * percent / 100.0) - 1];
    }
}
