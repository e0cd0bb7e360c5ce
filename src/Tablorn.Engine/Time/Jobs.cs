using System.Diagnostics;

namespace Tablorn.Engine.Time;

/// <summary>
/// Work that runs off the frame: loads and requests. Each result is handed over on the main thread in a later frame,
/// and those that are ready together arrive in the order in which they were asked for. Without lockstep, a frame
/// hands over results only while its allowance lasts, and leaves the rest, in their order, to the frames after it.
/// </summary>
/// <param name="lockstep">
/// Runs the jobs one at a time as the next frame begins, and hands all of them over in it, which makes a run repeatable.
/// </param>
/// <param name="faults">Told of a job or a callback that throws.</param>
public sealed class Jobs(bool lockstep, Faults faults) : IDisposable
{
    private static readonly TimeSpan ShutdownPatience = TimeSpan.FromSeconds(2);

    /// <summary>
    /// What a frame spends on handing results over before the next one takes the rest: enough for most replies at
    /// once, yet a screen's arrival and a burst of replies then fall in frames of their own.
    /// </summary>
    private static readonly TimeSpan FrameAllowance = TimeSpan.FromMilliseconds(4);

    private readonly List<Job> _pending = [];
    private readonly CancellationTokenSource _shutdown = new();

    public bool IsLockstep => lockstep;
    public bool IsIdle => _pending.Count == 0;

    /// <summary>Runs <paramref name="work"/> on a worker thread, where it must leave the world alone.</summary>
    public void Run<T>(Func<CancellationToken, Task<T>> work, Action<T> done)
    {
        if (_shutdown.IsCancellationRequested)
            return;

        var token = _shutdown.Token;
        var job = new Job(
            () => Task.Run(() => work(token), token),
            task => done(((Task<T>)task).GetAwaiter().GetResult())
        );
        _pending.Add(job);
        if (!lockstep)
            job.Start();
    }

    /// <inheritdoc cref="Run{T}(Func{CancellationToken, Task{T}}, Action{T})"/>
    public void Run<T>(Func<T> work, Action<T> done) => Run(_ => Task.FromResult(work()), done);

    /// <summary>Calls back among the next frame's deliveries.</summary>
    public void Defer(Action action) => _pending.Add(new Job(static () => Task.CompletedTask, _ => action()));

    public void Dispose()
    {
        _shutdown.Cancel();

        // A job that is writing a file gets the time to notice.
        var running = _pending.Select(job => job.Task).OfType<Task>();
        Task.WaitAny([Task.WhenAll(running)], ShutdownPatience);
        _pending.Clear();
        _shutdown.Dispose();
    }

    internal void Deliver()
    {
        // Jobs that the callbacks add lie beyond the count, and wait for the next frame.
        var start = Stopwatch.GetTimestamp();
        var hasDelivered = false;
        for (int index = 0, count = _pending.Count; count > 0; count--)
        {
            if (!lockstep && hasDelivered && Stopwatch.GetElapsedTime(start) > FrameAllowance)
                return;
            var job = _pending[index];
            var task = job.Start();
            if (lockstep)
                Task.WaitAny(task);

            if (task.IsCompleted)
            {
                _pending.RemoveAt(index);
                faults.Guard(job.Finish, task, "A job");
                hasDelivered = true;
            }
            else
                index++;
        }
    }

    private sealed record Job(Func<Task> Begin, Action<Task> Finish)
    {
        public Task? Task { get; private set; }

        public Task Start() => Task ??= Begin();
    }
}
