using System.Collections.Concurrent;
using System.Diagnostics.Tracing;

namespace Tablorn.Bench;

/// <summary>
/// Counts the runtime's allocation samples (one about every 100 KB allocated) by the type that they fell on, so that a
/// benchmark can say where a process's garbage comes from.
/// </summary>
internal sealed class AllocationSampler : EventListener
{
    private const int GcKeyword = 0x1;
    private const string AllocationTick = "GCAllocationTick_V4";

    private readonly ConcurrentDictionary<string, long> _bytes = new();
    private volatile bool _counting;

    public void Start()
    {
        _bytes.Clear();
        _counting = true;
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs sample)
    {
        if (!_counting || sample.EventName != AllocationTick || sample.Payload is not { } payload)
            return;
        var names = sample.PayloadNames!;
        var type = payload[names.IndexOf("TypeName")] as string ?? "?";
        var amount = Convert.ToInt64(payload[names.IndexOf("AllocationAmount64")]);
        _bytes.AddOrUpdate(type, amount, (_, sum) => sum + amount);
    }

    /// <summary>Writes the types that the most was allocated of, with their share of the samples.</summary>
    public void Report(TextWriter to)
    {
        _counting = false;
        var total = Math.Max(1, _bytes.Values.Sum());
        foreach (var (type, bytes) in _bytes.OrderByDescending(pair => pair.Value).Take(12))
            to.WriteLine($"allocated {bytes / 1e6:0.0} MB ({100.0 * bytes / total:0}%) {type}");
    }
}
