using Tablorn.Protocol.Rooms;

namespace Tablorn.Bench;

/// <summary>
/// The games' readers: a thread of the benchmark's own for each game, blocked in a receive on that game's connection
/// until the kernel hands it what arrived, as each player's game reads its one link on a machine of its own. A frame
/// is timed as soon as it lands, on a thread that waits for nothing else: neither behind other games' sockets, as a
/// reader that waits on many at once reads them one after another, nor behind the thread pool and the server's work.
/// </summary>
internal sealed class BenchReaders : IDisposable
{
    /// <summary>A reader needs little stack, and thousands of them are started.</summary>
    private const int StackSize = 256 * 1024;

    private readonly List<BenchPlayer> _players = [];
    private readonly List<Thread> _threads = [];
    private readonly List<Task> _starts = [];

    /// <summary>
    /// Starts reading a game's connection as soon as it is open, so that a game that joins hears the room at once. The
    /// thread is started off the caller, which seats the next game meanwhile: a start waits until the new thread runs,
    /// which on a loaded machine takes long enough, thousands of times over, to hold the seating up past the time that
    /// the first rooms have to get ready in.
    /// </summary>
    public void Start(BenchPlayer player)
    {
        var thread = new Thread(() => Read(player), StackSize)
        {
            IsBackground = true,
            Name = $"bench-reader-{player.SocketId}",
        };
        _players.Add(player);
        _threads.Add(thread);
        _starts.Add(Task.Run(thread.Start));
    }

    private static void Read(BenchPlayer player)
    {
        var buffer = new byte[Frame.ClientBufferSize];
        while (player.ReadOnce(buffer)) { }
    }

    /// <summary>Closes the games' connections, which ends their readers, and waits for them.</summary>
    public void Dispose()
    {
        Task.WaitAll(_starts);
        foreach (var player in _players)
            player.Dispose();
        _threads.ForEach(thread => thread.Join());
    }
}
