/*
 * Checks when SpareTimeCollector asks the heap for a collection, judged by how long the frame's
 * work took and by pauses seen before. FakeHeap stands in for the runtime: it records which
 * generations were asked for and which were taken, and collects only when told. Tests first feed
 * pauses through CollectedInAFrame, then mark generations as due and call TakeIfRoom. xUnit builds
 * a new instance for each case, so heap and collector start without history.
 */
using Tablorn.Engine.Hosting;

namespace Tablorn.Engine.Tests.Hosting;

public sealed class SpareTimeCollectorTests
{
    private readonly FakeHeap _heap = new();
    private readonly SpareTimeCollector _collector;

    public SpareTimeCollectorTests() => _collector = new SpareTimeCollector(_heap);

    [Theory]
    [InlineData(false, 2, false)]
    [InlineData(true, 2, true)]
    [InlineData(true, 8, true)]
    [InlineData(true, 10, false)]
    public void A_frame_collects_only_when_the_collector_calls_it_due_and_only_if_the_pause_fits_it(
        bool due,
        double workMilliseconds,
        bool collects
    )
    {
        // The pause seen is 8 ms, so work of 8 ms makes 16 in all and still fits, while work of 10
        // ms makes 18 and does not.
        CollectedInAFrame(generation: 0, pauseMilliseconds: 8);
        _heap.Due[0] = due;

        Assert.Equal(collects, _collector.TakeIfRoom(Milliseconds(workMilliseconds)));
        Assert.Equal(collects ? 1 : 0, _heap.Taken.Count);
    }

    [Fact]
    public void Nothing_is_asked_for_before_the_collector_has_shown_a_pause()
    {
        _heap.Due[0] = _heap.Due[1] = true;

        Assert.False(_collector.TakeIfRoom(TimeSpan.Zero));
        Assert.Empty(_heap.Asked);
    }

    [Fact]
    public void The_second_generation_is_taken_where_its_own_pause_fits_and_before_the_youngest()
    {
        CollectedInAFrame(generation: 0, pauseMilliseconds: 4);
        // A 12 ms pause does not fit after 8 ms of work (20 in all) but does after 2 ms (14 in
        // all), which is what the two calls below tell apart.
        CollectedInAFrame(generation: 1, pauseMilliseconds: 12);
        _heap.Due[0] = _heap.Due[1] = true;

        // Room for a young pause alone: the second generation is not asked for.
        Assert.True(_collector.TakeIfRoom(Milliseconds(8)));
        Assert.Equal([0], _heap.Asked);

        Assert.True(_collector.TakeIfRoom(Milliseconds(2)));
        Assert.Equal([0, 1], _heap.Asked);
        Assert.Equal([0, 1], _heap.Taken);
    }

    [Fact]
    public void The_youngest_is_still_asked_for_when_the_second_generation_fits_but_is_not_due()
    {
        CollectedInAFrame(generation: 0, pauseMilliseconds: 4);
        CollectedInAFrame(generation: 1, pauseMilliseconds: 8);
        _heap.Due[0] = true;

        Assert.True(_collector.TakeIfRoom(Milliseconds(2)));
        Assert.Equal([1, 0], _heap.Asked);
        Assert.Equal([0], _heap.Taken);
    }

    [Fact]
    public void The_longest_of_the_last_three_pauses_of_a_generation_must_fit()
    {
        CollectedInAFrame(generation: 0, pauseMilliseconds: 12);
        CollectedInAFrame(generation: 0, pauseMilliseconds: 4);
        CollectedInAFrame(generation: 1, pauseMilliseconds: 30);
        CollectedInAFrame(generation: 0, pauseMilliseconds: 4);
        _heap.Due[0] = true;
        // The 12 ms pause is still among this generation's last three (12, 4, 4), so 6 ms of work
        // would make 18.
        Assert.False(_collector.TakeIfRoom(Milliseconds(6)));

        // Three shorter ones push the long one out; the older generation's pause is its own.
        _heap.Due[0] = false;
        CollectedInAFrame(generation: 0, pauseMilliseconds: 4);
        CollectedInAFrame(generation: 0, pauseMilliseconds: 4);
        _heap.Due[0] = true;
        Assert.True(_collector.TakeIfRoom(Milliseconds(6)));
    }

    /// <summary>A collection that the collector chose, seen at the end of the frame that it fell in.</summary>
    private void CollectedInAFrame(int generation, double pauseMilliseconds)
    {
        _heap.Natural(generation, Milliseconds(pauseMilliseconds));
        // This call lets the collector see the new pause. Nothing may be due yet, or it would
        // collect here and the assertion would fail, so callers set Due afterwards.
        Assert.False(_collector.TakeIfRoom(TimeSpan.Zero));
        _heap.Asked.Clear();
    }

    private static TimeSpan Milliseconds(double value) => TimeSpan.FromMilliseconds(value);

    /// <summary>A heap whose collector runs only when told: as a budget runs out, or when asked while one is due.</summary>
    private sealed class FakeHeap : IManagedHeap
    {
        public int Collections { get; private set; }
        public YoungCollection? LastYoung { get; private set; }
        public bool[] Due { get; } = new bool[2];
        public List<int> Asked { get; } = [];
        public List<int> Taken { get; } = [];

        public void Natural(int generation, TimeSpan pause)
        {
            // Counted first, so that the young collection carries the number that Collections now
            // shows.
            Collections++;
            LastYoung = new(Collections, generation, pause);
        }

        public bool CollectIfDue(int generation)
        {
            Asked.Add(generation);
            if (!Due[generation])
                return false;
            Taken.Add(generation);
            // One collection uses up the due mark; a second request is refused until a test sets
            // it again.
            Due[generation] = false;
            Natural(generation, TimeSpan.FromMilliseconds(3));
            return true;
        }
    }
}
