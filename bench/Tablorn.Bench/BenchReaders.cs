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

    private readonly Reader[] _readers;
    private readonly List<Thread> _threads;
    private int _given;

    /// <summary>
    /// Starts the readers of as many games before any game is seated. A thread takes a while to start on a loaded
    /// machine; thousands started while the games are seated would hold the seating up past the time that the first
    /// rooms have to get ready in, and the server would let those rooms go.
    /// </summary>
    public BenchReaders(int games)
    {
        _readers = [.. Enumerable.Range(0, games).Select(_ => new Reader())];
        _threads =
        [
            .. _readers.Select(
                (reader, n) => new Thread(reader.Read, StackSize) { IsBackground = true, Name = $"bench-reader-{n}" }
            ),
        ];
        _threads.ForEach(thread => thread.Start());
    }

    /// <summary>Hands a game whose connection is open to the next reader, which reads it from now on.</summary>
    public void Start(BenchPlayer player) => _readers[_given++].Give(player);

    /// <summary>Closes the games' connections, which ends their readers, and waits for them.</summary>
    public void Dispose()
    {
        foreach (var reader in _readers)
            reader.Stop();
        _threads.ForEach(thread => thread.Join());
        foreach (var reader in _readers)
            reader.Dispose();
    }

    private sealed class Reader : IDisposable
    {
        private readonly ManualResetEventSlim _given = new();
        private BenchPlayer? _player;

        public void Give(BenchPlayer player)
        {
            _player = player;
            _given.Set();
        }

        /// <summary>Closes the game's connection, or wakes a reader that was given none.</summary>
        public void Stop()
        {
            _player?.Dispose();
            _given.Set();
        }

        public void Read()
        {
            _given.Wait();
            if (_player is not { } player)
                return;
            var buffer = new byte[Frame.ClientBufferSize];
            while (player.ReadOnce(buffer)) { }
        }

        public void Dispose() => _given.Dispose();
    }
}
