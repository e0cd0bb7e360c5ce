using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Tablorn.Engine.Time;
using Tablorn.Game.Modes.Online.Transport;
using Tablorn.Server.Rooms;

namespace Tablorn.Game.Tests.Realtime.Match;

/// <summary>
/// A TCP proxy that makes a slow link of every connection from a game to the rooms: each piece of the stream is held
/// for a delay with some jitter, in order, and now and then the link stalls for a second. Both directions are slowed
/// alike. The delays pass on the clock of the game at the link's end, which the rooms share, and the game's frames wait
/// for the link as they wait for the rooms, so that a run through it is as repeatable as one without.
/// </summary>
internal sealed class SlowLink : IAsyncDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly TimeSpan _delay;
    private readonly TimeSpan _jitter;
    private readonly TimeSpan _stall;
    private readonly double _stallChance;
    private readonly Random _random;
    private readonly CancellationTokenSource _stop = new();
    private readonly ConcurrentDictionary<IPEndPoint, Connection> _connections = new();
    private Task? _accepting;
    private int _stalls;

    /// <param name="stallChance">The chance that a piece of the stream stalls its link for <paramref name="stall"/>.</param>
    public SlowLink(TimeSpan delay, TimeSpan jitter, TimeSpan stall, double stallChance, int seed)
    {
        (_delay, _jitter, _stall, _stallChance) = (delay, jitter, stall, stallChance);
        _random = new Random(seed);
        _listener.Start();
        var bound = (IPEndPoint)_listener.LocalEndpoint;
        Route = new RoomRoute(new RoomEndpoint(bound.Address.ToString(), bound.Port), LinkTo);
    }

    /// <summary>The way to the rooms through this link, for the games' drivers.</summary>
    public RoomRoute Route { get; }

    /// <summary>The stalls that the links have had.</summary>
    public int Stalls => Volatile.Read(ref _stalls);

    /// <summary>Starts to carry connections to the rooms, and waits for them on a game's clock.</summary>
    private RoomLink LinkTo(RoomServer rooms, VirtualCalendar clock)
    {
        lock (_listener)
            _accepting ??= AcceptAsync(rooms.Listening);
        return new RoomLink(
            (game, bytes) => HasHandled(rooms, clock, game, bytes),
            game => WrittenTo(rooms, clock, game)
        );
    }

    /// <summary>
    /// Whether the link has taken all that the game sent and passed on what is due, and the rooms have handled it all.
    /// </summary>
    private bool HasHandled(RoomServer rooms, VirtualCalendar clock, IPEndPoint game, long bytes)
    {
        if (!_connections.TryGetValue(game, out var connection))
            return bytes == 0;
        if (connection.Up.Taken < bytes)
            return false;
        connection.Up.Pass(clock.GetUtcNow());
        // Once the rooms have let their end go, only their own work is left to wait for.
        var passed = rooms.WrittenTo(connection.RoomSide) is null ? 0 : connection.Up.Passed;
        return rooms.HasHandled(connection.RoomSide, passed);
    }

    /// <summary>What the link has passed on to the game: all that the rooms wrote, as far as it is due.</summary>
    private long? WrittenTo(RoomServer rooms, VirtualCalendar clock, IPEndPoint game)
    {
        if (!_connections.TryGetValue(game, out var connection) || rooms.WrittenTo(connection.RoomSide) is not { } sent)
            return null;
        // Not yet taken, it is not yet held: asked again, the link will have it.
        if (connection.Down.Taken < sent)
            return long.MaxValue;
        connection.Down.Pass(clock.GetUtcNow());
        return connection.Down.Passed;
    }

    private async Task AcceptAsync(RoomEndpoint rooms)
    {
        try
        {
            while (!_stop.IsCancellationRequested)
            {
                var game = await _listener.AcceptTcpClientAsync(_stop.Token);
                var room = new TcpClient(AddressFamily.InterNetwork) { NoDelay = true };
                await room.ConnectAsync(rooms.Host, rooms.Port, _stop.Token);
                game.NoDelay = true;
                var connection = new Connection(new Way(this, game, room), new Way(this, room, game), room);
                _connections[(IPEndPoint)game.Client.RemoteEndPoint!] = connection;
                _ = connection.Up.TakeAsync(_stop.Token);
                _ = connection.Down.TakeAsync(_stop.Token);
            }
        }
        catch (Exception error) when (error is OperationCanceledException or ObjectDisposedException) { }
    }

    /// <summary>When a piece taken now is due: never before the one taken before it.</summary>
    private DateTimeOffset Due(DateTimeOffset now, DateTimeOffset last)
    {
        lock (_random)
        {
            var due = now + _delay + _jitter * (2 * _random.NextDouble() - 1);
            if (_random.NextDouble() < _stallChance)
            {
                due += _stall;
                _stalls++;
            }
            return due > last ? due : last;
        }
    }

    public async ValueTask DisposeAsync()
    {
        await _stop.CancelAsync();
        _listener.Stop();
        if (_accepting is not null)
            await _accepting;
        foreach (var connection in _connections.Values)
            connection.Close();
        _stop.Dispose();
    }

    private sealed record Connection(Way Up, Way Down, TcpClient Room)
    {
        /// <summary>The link's end as the rooms see it.</summary>
        public IPEndPoint RoomSide { get; } = (IPEndPoint)Room.Client.LocalEndPoint!;

        public void Close()
        {
            Up.Close();
            Down.Close();
        }
    }

    /// <summary>
    /// One direction of a connection. What it reads waits until the next look, which stamps it with its due time, so
    /// that the time follows the frames rather than the threads.
    /// </summary>
    private sealed class Way(SlowLink link, TcpClient from, TcpClient to)
    {
        private readonly Lock _lock = new();
        private readonly Queue<byte[]> _arrived = new();
        private readonly Queue<(DateTimeOffset Due, byte[] Bytes)> _held = new();
        private DateTimeOffset _lastDue;
        private long _taken;

        /// <summary>The bytes read from the sending end.</summary>
        public long Taken => Interlocked.Read(ref _taken);

        /// <summary>The bytes written to the receiving end.</summary>
        public long Passed { get; private set; }

        public async Task TakeAsync(CancellationToken stop)
        {
            var buffer = new byte[16 * 1024];
            try
            {
                var stream = from.GetStream();
                while (await stream.ReadAsync(buffer, stop) is var count and > 0)
                {
                    lock (_lock)
                        _arrived.Enqueue(buffer[..count]);
                    Interlocked.Add(ref _taken, count);
                }
            }
            catch (Exception error) when (error is IOException or OperationCanceledException or ObjectDisposedException)
            { }
            // A closed end closes the other once all that it sent has gone through.
            lock (_lock)
                _arrived.Enqueue([]);
        }

        /// <summary>Holds what has arrived, and writes every piece whose time has come.</summary>
        public void Pass(DateTimeOffset now)
        {
            lock (_lock)
            {
                while (_arrived.TryDequeue(out var bytes))
                {
                    _lastDue = link.Due(now, _lastDue);
                    _held.Enqueue((_lastDue, bytes));
                }
                while (_held.TryPeek(out var next) && next.Due <= now && Write(_held.Dequeue().Bytes)) { }
            }
        }

        private bool Write(byte[] bytes)
        {
            try
            {
                if (bytes.Length == 0)
                {
                    to.Close();
                    return false;
                }
                to.GetStream().Write(bytes);
                Passed += bytes.Length;
                return true;
            }
            catch (Exception error) when (error is IOException or InvalidOperationException or ObjectDisposedException)
            {
                return false;
            }
        }

        public void Close() => from.Dispose();
    }
}
