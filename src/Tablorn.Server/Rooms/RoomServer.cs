using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using Tablorn.Protocol.Rooms;

namespace Tablorn.Server.Rooms;

/// <summary>
/// The rooms of online play: a TCP listener on IPv4, the seats that lookups hand out, and the rooms that hold them.
/// Every deadline runs on the server's clock, which tests and the driver move without waiting.
/// </summary>
public sealed class RoomServer : IAsyncDisposable
{
    private static readonly TimeSpan TickEvery = TimeSpan.FromMilliseconds(250);

    /// <summary>A waiter whose lookup is older than this is offered to nobody: its game gives up soon after.</summary>
    private static readonly TimeSpan OfferFor = TimeSpan.FromSeconds(25);

    private readonly Socket _listener;
    private readonly RoomEndpoint? _public;
    private readonly Random _random;
    private readonly ConcurrentDictionary<string, Seat> _tickets = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<RoomConnection, byte> _connections = new();
    private readonly ConcurrentDictionary<Room, byte> _rooms = new();
    private readonly Lock _matching = new();
    private readonly Dictionary<int, Seat> _seatOfAccount = [];
    private readonly Dictionary<GameType, List<Room>> _waiting = [];
    private readonly CancellationTokenSource _stop = new();
    private ITimer? _tick;
    private Task _accepting = Task.CompletedTask;
    private long _malformed;
    private long _robotAfterTicks = -1;
    private long _overruns;

    internal RoomServer(
        RoomEndpoint listen,
        RoomEndpoint? open,
        TimeSpan? robotAfter,
        TimeProvider time,
        ILogger log,
        Random random
    )
    {
        Time = time;
        Log = log;
        RobotAfter = robotAfter;
        _public = open;
        _random = random;
        _listener = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        _listener.Bind(new IPEndPoint(listen.ListenAddress(), listen.Port));
        var bound = (IPEndPoint)_listener.LocalEndPoint!;
        Listening = new RoomEndpoint(bound.Address.ToString(), bound.Port);
    }

    /// <summary>Where rooms listen, with the port that was taken.</summary>
    public RoomEndpoint Listening { get; }

    /// <summary>What a lookup tells players to connect to.</summary>
    public RoomEndpoint Public => _public ?? Listening;

    public RoomRecords Records { get; } = new();

    /// <summary>Envelopes and bodies that did not read, and were dropped.</summary>
    public long Malformed => Interlocked.Read(ref _malformed);

    /// <summary>Connections dropped because their client stopped reading.</summary>
    public long Overruns => Interlocked.Read(ref _overruns);

    /// <summary>Rooms open now.</summary>
    public int RoomCount => _rooms.Count;

    internal TimeProvider Time { get; }
    internal ILogger Log { get; }

    /// <summary>How long a player waits alone before a robot takes the other seat; null for never. Tours and tests set it.</summary>
    public TimeSpan? RobotAfter
    {
        get => Interlocked.Read(ref _robotAfterTicks) is var ticks and >= 0 ? TimeSpan.FromTicks(ticks) : null;
        set => Interlocked.Exchange(ref _robotAfterTicks, value?.Ticks ?? -1);
    }

    internal void Start()
    {
        _listener.Listen(512);
        _accepting = AcceptAsync();
        _tick = Time.CreateTimer(_ => TickAll(), null, TickEvery, TickEvery);
    }

    private async Task AcceptAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            Socket socket;
            try
            {
                socket = await _listener.AcceptAsync(_stop.Token).ConfigureAwait(false);
            }
            catch (Exception error)
                when (error is OperationCanceledException or ObjectDisposedException or SocketException)
            {
                if (_stop.IsCancellationRequested)
                    return;
                continue;
            }
            socket.NoDelay = true;
            var connection = new RoomConnection(socket, this);
            _connections[connection] = 0;
            _ = Task.Run(connection.RunAsync);
        }
    }

    private void TickAll()
    {
        foreach (var room in _rooms.Keys)
            room.Post(RoomEvent.Tick);
        // A connection that names no seat in time is closed; one with a seat is its room's to watch.
        foreach (var connection in _connections.Keys)
        {
            if (connection.Seat is null && Time.GetElapsedTime(connection.LastFrameAt) >= TimeSpan.FromSeconds(10))
                connection.Close();
        }
    }

    /// <summary>
    /// Gives an account a seat of a class: the open room of another account, or a new one. A seat that the account
    /// held before is given up, as a quit where its game had begun.
    /// </summary>
    internal Seat Seek(int accountId, string socketId, GameType gameType, PlayerInfo info, Cue cue)
    {
        var ticket = RandomNumberGenerator.GetHexString(32, lowercase: true);
        lock (_matching)
        {
            if (_seatOfAccount.Remove(accountId, out var old))
                old.Room.Post(RoomEvent.GiveUp(old));

            var waiting = _waiting.TryGetValue(gameType, out var list) ? list : _waiting[gameType] = [];
            waiting.RemoveAll(room => room.IsClosed || room.Waiter is null);
            var room = waiting.Find(room =>
                room.Waiter is { } waiter
                && waiter.AccountId != accountId
                && waiter.SocketId != socketId
                && Time.GetElapsedTime(waiter.LookedUpAt) < OfferFor
            );
            if (room is not null)
                waiting.Remove(room);
            else
            {
                room = new Room(this, gameType);
                _rooms[room] = 0;
                waiting.Add(room);
            }
            var seat = new Seat(room, ticket, socketId, accountId, info, cue, Time.GetTimestamp());
            room.Place(seat);
            _tickets[ticket] = seat;
            _seatOfAccount[accountId] = seat;
            return seat;
        }
    }

    /// <summary>
    /// The most that an account may stake in the all-in club: while it holds a seat in a full all-in room, the smaller
    /// of the two balances, or its winner would be paid coins that nobody lost; otherwise no limit.
    /// </summary>
    public long? AllInLimit(int accountId)
    {
        lock (_matching)
        {
            return
                _seatOfAccount.TryGetValue(accountId, out var seat)
                && !seat.Closed
                && seat.Room.GameType == GameType.GameAllin
                ? seat.Room.SmallerBalance
                : null;
        }
    }

    /// <summary>The seat that a connection's first frame names, or a refusal.</summary>
    internal Seat? Admit(RoomConnection connection, Head first)
    {
        var ticket = first.RoomID;
        if (first.Command == CommandCode.QuickJoinRoom && ticket.Length == 0)
        {
            try
            {
                ticket = QuickJoinRoomByUser.Parser.ParseFrom(first.Extend).Room?.RoomID ?? "";
            }
            catch (Google.Protobuf.InvalidProtocolBufferException)
            {
                CountMalformed();
            }
        }
        if (!_tickets.TryGetValue(ticket, out var seat))
        {
            connection.Refuse(first.Command == CommandCode.QuickJoinRoom ? "No such room." : "Join the room first.");
            return null;
        }
        seat.Room.Post(RoomEvent.Arrive(seat, connection, first));
        return seat;
    }

    internal void Forget(Seat seat)
    {
        _tickets.TryRemove(new KeyValuePair<string, Seat>(seat.Ticket, seat));
        lock (_matching)
        {
            if (_seatOfAccount.TryGetValue(seat.AccountId, out var held) && held == seat)
                _seatOfAccount.Remove(seat.AccountId);
        }
    }

    internal void Forget(RoomConnection connection) => _connections.TryRemove(connection, out _);

    internal void Remove(Room room) => _rooms.TryRemove(room, out _);

    internal int Draw(int count)
    {
        lock (_random)
            return _random.Next(count);
    }

    /// <summary>
    /// Whether the rooms have handled all that a client wrote: its connection has read that many bytes, and no
    /// room and no connection has work left. A host that runs its games on a virtual clock waits for this.
    /// </summary>
    public bool HasHandled(IPEndPoint client, long bytes) =>
        (Find(client) is { } connection ? connection.IsClosed || connection.BytesRead >= bytes : bytes == 0)
        && _rooms.Keys.All(room => room.IsIdle)
        && _connections.Keys.All(connection => connection.IsFlushed);

    /// <summary>The bytes written to a client so far, or null for a client that has no connection here.</summary>
    public long? WrittenTo(IPEndPoint client) =>
        Find(client) is { IsClosed: false } connection ? connection.BytesWritten : null;

    private RoomConnection? Find(IPEndPoint client) =>
        _connections.Keys.FirstOrDefault(connection => client.Equals(connection.Remote));

    internal void CountMalformed() => Interlocked.Increment(ref _malformed);

    internal void CountOverrun() => Interlocked.Increment(ref _overruns);

    public async ValueTask DisposeAsync()
    {
        await _stop.CancelAsync().ConfigureAwait(false);
        _tick?.Dispose();
        _listener.Dispose();
        await _accepting.ConfigureAwait(false);
        foreach (var connection in _connections.Keys)
            connection.Close();
        _stop.Dispose();
    }
}
