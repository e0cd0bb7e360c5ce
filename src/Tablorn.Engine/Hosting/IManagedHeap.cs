namespace Tablorn.Engine.Hosting;

/// <summary>What a host needs of the garbage collector to choose when it collects.</summary>
public interface IManagedHeap
{
    /// <summary>Collections so far, of any generation.</summary>
    int Collections { get; }

    /// <summary>The last collection of the young generations, or null before the first.</summary>
    YoungCollection? LastYoung { get; }

    /// <summary>
    /// Collects <paramref name="generation"/> and those younger if most of its budget is spent, as the collector
    /// itself reckons it; otherwise does nothing. The collector may take an older generation along.
    /// </summary>
    /// <returns>Whether it collected.</returns>
    bool CollectIfDue(int generation);
}

/// <param name="Index">The collection's number, counting those of every generation.</param>
/// <param name="Generation">The oldest generation that it collected: 0, or 1 where it took that along.</param>
/// <param name="Pause">How long it held the process's threads.</param>
public readonly record struct YoungCollection(long Index, int Generation, TimeSpan Pause);
