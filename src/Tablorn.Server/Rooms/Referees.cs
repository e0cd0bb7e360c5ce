using System.Collections.Concurrent;

namespace Tablorn.Server.Rooms;

/// <summary>
/// The threads on which the rooms play their strokes, apart from the pool's threads that read and relay the frames.
/// A stroke takes a millisecond or so of a core, a hundred times longer than a relay: on the pool, the frames that
/// arrived behind it waited for it, and the pool grew threads for the long items. A room that needs its stroke
/// before one of these threads has taken it plays it itself, so a busy moment never leaves a room waiting on them.
/// </summary>
internal sealed class Referees : IDisposable
{
    private readonly ConcurrentQueue<StrokePlay> _strokes = new();
    private readonly SemaphoreSlim _queued = new(0);
    private readonly Thread[] _threads;
    private volatile bool _stopped;

    public Referees(int threads)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(threads);
        _threads =
        [
            .. Enumerable
                .Range(0, threads)
                .Select(n => new Thread(Run) { IsBackground = true, Name = $"room-referee-{n}" }),
        ];
        foreach (var thread in _threads)
            thread.Start();
    }

    /// <summary>Enough threads for the strokes of thousands of rooms, and a core or more left for the relay.</summary>
    public static int ForThisMachine => Math.Max(1, Environment.ProcessorCount / 2);

    /// <summary>Hands a stroke to the next free thread.</summary>
    public void Play(StrokePlay stroke)
    {
        _strokes.Enqueue(stroke);
        _queued.Release();
    }

    private void Run()
    {
        while (true)
        {
            _queued.Wait();
            if (_stopped)
                return;
            if (_strokes.TryDequeue(out var stroke))
                stroke.Take();
        }
    }

    /// <summary>
    /// Stops the threads; a stroke that none took is played by its room when it next needs it. The count stays open,
    /// for a room that is still at work may yet hand one in.
    /// </summary>
    public void Dispose()
    {
        _stopped = true;
        _queued.Release(_threads.Length);
        foreach (var thread in _threads)
            thread.Join();
    }
}
