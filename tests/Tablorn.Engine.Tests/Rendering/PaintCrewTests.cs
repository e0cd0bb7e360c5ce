using Tablorn.Engine.Rendering;

namespace Tablorn.Engine.Tests.Rendering;

public sealed class PaintCrewTests
{
    private const int Runs = 10_000;

    // Runs follow one another as the rounds of a frame do, so that a helper who wakes late for one meets the next. The
    // cores are kept busy meanwhile, as on a loaded machine, where a painter is often stopped between two lines.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(8)]
    public void A_run_returns_once_each_of_its_jobs_is_done_once_and_each_lane_was_worked_by_one_thread_at_a_time(
        int lanes
    )
    {
        using var load = new Load();
        using var crew = new PaintCrew(lanes);
        var random = new Random(7);
        var busy = new int[crew.Lanes];
        var inFlight = 0;
        var (overlaps, unfinished) = (0, 0);
        for (var run = 0; run < Runs; run++)
        {
            var done = new int[random.Next(1, 20)];
            crew.Run(
                done.Length,
                (lane, job) =>
                {
                    Interlocked.Increment(ref inFlight);
                    if (Interlocked.Exchange(ref busy[lane], 1) != 0)
                        Interlocked.Increment(ref overlaps);
                    Thread.SpinWait(job % 4 * 200);
                    Volatile.Write(ref busy[lane], 0);
                    Interlocked.Increment(ref done[job]);
                    Interlocked.Decrement(ref inFlight);
                }
            );
            if (Volatile.Read(ref inFlight) != 0 || done.Any(count => count != 1))
                unfinished++;
            SpinWait.SpinUntil(() => Volatile.Read(ref inFlight) == 0);
            Assert.All(done, count => Assert.Equal(1, count));
        }
        Assert.Equal((0, 0), (overlaps, unfinished));
    }

    /// <summary>A thread spinning on each core until disposed.</summary>
    private sealed class Load : IDisposable
    {
        private readonly Thread[] _spinners;
        private volatile bool _isOver;

        public Load()
        {
            _spinners = Enumerable
                .Range(0, Environment.ProcessorCount)
                .Select(_ => new Thread(Spin) { IsBackground = true, Name = "Load" })
                .ToArray();
            Array.ForEach(_spinners, spinner => spinner.Start());
        }

        public void Dispose()
        {
            _isOver = true;
            Array.ForEach(_spinners, spinner => spinner.Join());
        }

        private void Spin()
        {
            while (!_isOver)
                Thread.SpinWait(1000);
        }
    }
}
