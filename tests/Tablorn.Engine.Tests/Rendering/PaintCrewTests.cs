using Tablorn.Engine.Rendering;

namespace Tablorn.Engine.Tests.Rendering;

public sealed class PaintCrewTests
{
    // Runs follow one another as the rounds of a frame do, so that a helper who wakes late for one meets the next.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(8)]
    public void Each_job_of_a_run_is_done_once_and_each_lane_by_one_thread_at_a_time(int lanes)
    {
        using var crew = new PaintCrew(lanes);
        var random = new Random(7);
        var busy = new int[crew.Lanes];
        var faults = 0;
        for (var run = 0; run < 3000; run++)
        {
            var done = new int[random.Next(1, 20)];
            crew.Run(
                done.Length,
                (lane, job) =>
                {
                    if (Interlocked.Exchange(ref busy[lane], 1) != 0)
                        Interlocked.Increment(ref faults);
                    Thread.SpinWait(job % 4 * 1000);
                    Volatile.Write(ref busy[lane], 0);
                    Interlocked.Increment(ref done[job]);
                }
            );
            Assert.All(done, count => Assert.Equal(1, count));
        }
        Assert.Equal(0, faults);
    }
}
