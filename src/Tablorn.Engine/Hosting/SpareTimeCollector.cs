using Tablorn.Engine.Time;

namespace Tablorn.Engine.Hosting;

/// <summary>
/// Takes the young collections on frames whose work left room for them. Left to itself, the collector starts one when
/// the youngest generation's budget runs out, which is most often inside a heavy frame, one that builds a screen or
/// renders its art; here, once most of a generation's budget is spent, the first frame that can hold its pause takes
/// it. The second generation comes first: where its budget is nearly spent, the next young collection would take it
/// along, and a frame with room for the youngest's pause alone would not hold that.
/// </summary>
public sealed class SpareTimeCollector(IManagedHeap heap)
{
    // Pauses swing with what survives them: the longest of the last few of a generation is what a frame must have
    // room for.
    private const int PausesRemembered = 3;

    private static readonly TimeSpan FrameLength = TimeSpan.FromSeconds(1.0 / Clock.FramesPerSecond);

    private readonly Queue<TimeSpan>[] _pauses = [new(), new()];
    private int _collections = heap.Collections;
    private long _lastYoung;

    public SpareTimeCollector()
        : this(new RuntimeHeap()) { }

    /// <summary>
    /// To be called when a frame's work is done, before it is shown, with how long that work took: collects now if a
    /// collection is near and its pause fits in what is left of the frame. The pause then counts in the frame's time.
    /// </summary>
    /// <returns>Whether it collected.</returns>
    public bool TakeIfRoom(TimeSpan work)
    {
        Notice();
        for (var generation = _pauses.Length - 1; generation >= 0; generation--)
        {
            // A generation whose pause is not known yet waits for the collector to show it.
            var pauses = _pauses[generation];
            if (pauses.Count == 0 || work + pauses.Max() > FrameLength)
                continue;
            if (heap.CollectIfDue(generation))
            {
                Notice();
                return true;
            }
        }
        return false;
    }

    /// <summary>Learns the pause of each young collection since the last look, by the oldest generation it took.</summary>
    private void Notice()
    {
        if (heap.Collections == _collections)
            return;
        _collections = heap.Collections;
        if (heap.LastYoung is not { } last || last.Index == _lastYoung)
            return;

        _lastYoung = last.Index;
        var pauses = _pauses[last.Generation];
        pauses.Enqueue(last.Pause);
        if (pauses.Count > PausesRemembered)
            pauses.Dequeue();
    }
}
