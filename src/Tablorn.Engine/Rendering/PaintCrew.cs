namespace Tablorn.Engine.Rendering;

/// <summary>
/// Threads that help the drawing thread through a list of jobs, each on its own lane: a lane is what one thread may use
/// alone, such as its own canvas. A run allocates nothing, since it happens in every frame.
/// </summary>
internal sealed class PaintCrew : IDisposable
{
    private readonly Thread[] _helpers;
    private readonly SemaphoreSlim _called = new(0);
    private readonly ManualResetEventSlim _allBack = new();
    private Action<int, int>? _job;
    private int _jobs;
    private int _nextJob;
    private int _out;
    private volatile bool _isDismissed;

    /// <param name="lanes">How many threads work a run at most, the caller's among them.</param>
    public PaintCrew(int lanes) => _helpers = new Thread[Math.Max(lanes, 1) - 1];

    /// <summary>The crew as large as half of the machine's cores, since the game's own thread is busy too.</summary>
    public static int LanesOfThisMachine => (Environment.ProcessorCount + 1) / 2;

    public int Lanes => _helpers.Length + 1;

    /// <summary>Does jobs 0 to <paramref name="jobs"/> − 1, in any order and side by side, and returns once all are done.</summary>
    /// <param name="job">Told its lane, then its job.</param>
    public void Run(int jobs, Action<int, int> job)
    {
        (_job, _jobs, _nextJob) = (job, jobs, 0);
        var called = Math.Min(jobs - 1, _helpers.Length);
        if (called > 0)
            Call(called);
        Work(lane: 0);
        if (called > 0)
            AwaitHelpers(called);
        _job = null;
    }

    public void Dispose()
    {
        _isDismissed = true;
        if (_helpers is [{ }, ..])
            _called.Release(_helpers.Length);
    }

    private void Call(int helpers)
    {
        if (_helpers[0] is null)
            for (var i = 0; i < _helpers.Length; i++)
            {
                var lane = i + 1;
                _helpers[i] = new Thread(() => Serve(lane)) { IsBackground = true, Name = "Painter" };
                _helpers[i].Start();
            }
        _allBack.Reset();

        // The caller is out too, until his share is done: so the count reaches nought once in a run, and only the
        // helper who brings it there sets the event, which then is this run's alone.
        Volatile.Write(ref _out, helpers + 1);
        _called.Release(helpers);
    }

    private void AwaitHelpers(int called)
    {
        // A helper who has not woken yet is not waited for: the caller has already done his share, and answers for him.
        var back = 1;
        while (back <= called && _called.Wait(0))
            back++;
        if (Interlocked.Add(ref _out, -back) > 0)
            _allBack.Wait();
    }

    private void Serve(int lane)
    {
        while (true)
        {
            _called.Wait();
            if (_isDismissed)
                return;
            Work(lane);
            if (Interlocked.Decrement(ref _out) == 0)
                _allBack.Set();
        }
    }

    private void Work(int lane)
    {
        int job;
        while ((job = Interlocked.Increment(ref _nextJob) - 1) < _jobs)
            _job!(lane, job);
    }
}
