namespace Tablorn.Engine.Hosting;

/// <summary>The process's own managed heap.</summary>
public sealed class RuntimeHeap : IManagedHeap
{
    public int Collections => GC.CollectionCount(0);

    public YoungCollection? LastYoung =>
        GC.GetGCMemoryInfo(GCKind.Ephemeral) is { Index: > 0 } last
            ? new(last.Index, last.Generation, last.PauseDurations[0])
            : null;

    // Optimized, the collector collects only once less than three tenths of the generation's budget are left, and asking
    // costs a few microseconds. Not blocking: should it take the oldest generation too, that part may run in the
    // background, as it would have on its own.
    public bool CollectIfDue(int generation)
    {
        var before = GC.CollectionCount(generation);
        GC.Collect(generation, GCCollectionMode.Optimized, blocking: false);
        return GC.CollectionCount(generation) != before;
    }
}
