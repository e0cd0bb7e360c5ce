using System.Net.Sockets;

namespace Tablorn.Bench;

/// <summary>
/// Threads of the benchmark's own that read its games' sockets, each waiting on its share of them at once.
/// The games read apart from the thread pool, as real games on their own machines do, so that the time a frame takes
/// is the server's and not the wait of a reader queued behind the server's work.
/// </summary>
internal sealed class BenchReaders : IDisposable
{
    private const int WaitMicroseconds = 50_000;

    /// <summary>
    /// The sockets that one thread waits on. A wait on more of them allocates its list of events on the heap, a
    /// collection's worth every few seconds per thread, and the benchmark's own garbage would pause the server.
    /// </summary>
    private const int SocketsPerThread = 64;

    private readonly List<Thread> _threads = [];
    private volatile bool _stop;

    public BenchReaders(IReadOnlyList<BenchPlayer> players)
    {
        var threads = (players.Count + SocketsPerThread - 1) / SocketsPerThread;
        for (var t = 0; t < threads; t++)
        {
            var share = players.Where((_, n) => n % threads == t).ToArray();
            var thread = new Thread(() => Read(share)) { IsBackground = true, Name = $"bench-reader-{t}" };
            _threads.Add(thread);
            thread.Start();
        }
    }

    private void Read(BenchPlayer[] players)
    {
        var bySocket = players.ToDictionary(player => player.Socket);
        var open = new List<Socket>(players.Length);
        var ready = new List<Socket>(players.Length);
        var buffer = new byte[64 * 1024];
        open.AddRange(players.Select(player => player.Socket));
        while (!_stop && open.Count > 0)
        {
            ready.Clear();
            ready.AddRange(open);
            try
            {
                Socket.Select(ready, null, null, WaitMicroseconds);
            }
            catch (ObjectDisposedException)
            {
                return;
            }
            foreach (var socket in ready)
            {
                if (!bySocket[socket].ReadOnce(buffer))
                    open.Remove(socket);
            }
        }
    }

    public void Dispose()
    {
        _stop = true;
        _threads.ForEach(thread => thread.Join());
    }
}
