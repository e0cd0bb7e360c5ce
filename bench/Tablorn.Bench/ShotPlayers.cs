using System.Collections.Concurrent;

namespace Tablorn.Bench;

/// <summary>
/// Threads of the benchmark's own on which its games play their strokes on their own tables, as each game plays its
/// shot on its own machine while it streams it. Played on a driver, a stroke would hold up the driver's other rooms
/// for as long as the shot takes, and their frames would then reach the server all at once.
/// </summary>
internal sealed class ShotPlayers : IDisposable
{
    private readonly BlockingCollection<Action> _shots = [];
    private readonly List<Thread> _threads = [];

    public ShotPlayers(int threads)
    {
        for (var t = 0; t < threads; t++)
        {
            var thread = new Thread(Play) { IsBackground = true, Name = $"bench-shots-{t}" };
            _threads.Add(thread);
            thread.Start();
        }
    }

    /// <summary>Plays a shot on one of the threads, later.</summary>
    public void Post(Action shot) => _shots.Add(shot);

    private void Play()
    {
        foreach (var shot in _shots.GetConsumingEnumerable())
            shot();
    }

    public void Dispose()
    {
        _shots.CompleteAdding();
        _threads.ForEach(thread => thread.Join());
        _shots.Dispose();
    }
}
