using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using Google.Protobuf;
using Microsoft.EntityFrameworkCore;
using Tablorn.Protocol.Rooms;
using Tablorn.Server.Storage;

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

    /// <summary>A seat on a shared database is forgotten this long after its lookup, when its game has long ended.</summary>
    private static readonly TimeSpan KeepSharedSeats = TimeSpan.FromDays(1);

    /// <summary>How long the listener rests when the process has no descriptor left to accept with.</summary>
    private static readonly TimeSpan AcceptRest = TimeSpan.FromMilliseconds(50);

    /// <summary>How long a connection refused for a full server has to read why before it is closed.</summary>
    private static readonly TimeSpan RefusalLinger = TimeSpan.FromSeconds(1);

    private static readonly byte[] FullAnswer = Frame.Encode(
        new Head
        {
            Command = CommandCode.QuickJoinRoomError,
            From = ServerFrom.Roomd,
            Extend = ByteString.CopyFromUtf8(Full),
        }
    );

    /// <summary>What a connection past the budget reads before it is closed.</summary>
    internal const string Full = "The room server is full right now. Try again in a moment.";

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
    private readonly ConnectionBudget _budget;
    private ITimer? _tick;
    private Task _accepting = Task.CompletedTask;
    private long _malformed;
    private long _refused;
    private long _divergences;
    private long _departures;
    private long _robotAfterTicks = -1;
    private long _overruns;

    internal RoomServer(
        RoomEndpoint listen,
        RoomEndpoint? open,
        TimeSpan? robotAfter,
        TimeProvider time,
        ILogger log,
        Random random,
        IStore store,
        bool shared,
        ConnectionBudget budget
    )
    {
        Shared = shared ? store : null;
        _budget = budget;
        Records = new RoomRecords(store, time, log);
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

    public RoomRecords Records { get; }

    /// <summary>Envelopes and bodies that did not read, and were dropped.</summary>
    public long Malformed => Interlocked.Read(ref _malformed);

    /// <summary>Connections dropped because their client stopped reading.</summary>
    public long Overruns => Interlocked.Read(ref _overruns);

    /// <summary>Strokes that a room refused, or that came after the clock had taken the turn.</summary>
    public long Refused => Interlocked.Read(ref _refused);

    /// <summary>Shots on which the shooter's verdict, pots or resting places parted from the room's own.</summary>
    public long Divergences => Interlocked.Read(ref _divergences);

    /// <summary>Shots whose resting places differed from the room's at all, however little.</summary>
    public long Departures => Interlocked.Read(ref _departures);

    /// <summary>The threads that play the rooms' strokes.</summary>
    internal Referees Referees { get; } = new(Referees.ForThisMachine);

    /// <summary>The times that rooms took to play and judge a stroke.</summary>
    public RefereeTimes RefereeTimes { get; } = new();

    /// <summary>Chat lines dropped, beyond their sender's allowance or the receiver's room for them.</summary>
    public long ChatDropped => Interlocked.Read(ref _chatDropped);

    private long _chatDropped;

    /// <summary>How much each member may send before its connection is closed for flooding. Tests set it.</summary>
    public SendingLimit SendingLimit
    {
        get => Volatile.Read(ref _sendingLimit);
        set => Volatile.Write(ref _sendingLimit, value);
    }

    private SendingLimit _sendingLimit = SendingLimit.Default;

    /// <summary>Rooms open now.</summary>
    public int RoomCount => _rooms.Count;

    /// <summary>
    /// The database that this room server shares with others, through which the lookups of every server match their
    /// seekers; null where this server's lookup alone hands out its seats.
    /// </summary>
    internal IStore? Shared { get; }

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
        // Before any room can begin a game: those that were on when this room server last stopped went with it.
        Records.EndOrphans(Public, shared: Shared is not null);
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
                // Out of descriptors the accept fails at once, again and again; the backlog holds the callers
                // meanwhile, and connections that close make room.
                if (error is SocketException { SocketErrorCode: SocketError.TooManyOpenSockets })
                    await RestAsync().ConfigureAwait(false);
                continue;
            }
            if (!_budget.TryOpen())
            {
                if (_budget.TryRefuse())
                    _ = RefuseAsync(socket);
                else
                {
                    socket.Dispose();
                    await RestAsync().ConfigureAwait(false);
                }
                continue;
            }
            socket.NoDelay = true;
            var connection = new RoomConnection(socket, this);
            _connections[connection] = 0;
            _ = Task.Run(connection.RunAsync);
        }
    }

    private async Task RestAsync()
    {
        try
        {
            await Task.Delay(AcceptRest, _stop.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException) { }
    }

    /// <summary>
    /// Tells a connection past the budget that the server is full, and closes it once the client has read that and
    /// hung up, or after a moment: what it sent meanwhile is read, so that the close is not a reset that could
    /// overtake the answer.
    /// </summary>
    private async Task RefuseAsync(Socket socket)
    {
        try
        {
            socket.NoDelay = true;
            using var linger = CancellationTokenSource.CreateLinkedTokenSource(_stop.Token);
            linger.CancelAfter(RefusalLinger);
            await socket.SendAsync(FullAnswer, SocketFlags.None, linger.Token).ConfigureAwait(false);
            socket.Shutdown(SocketShutdown.Send);
            var sink = new byte[1024];
            while (await socket.ReceiveAsync(sink, SocketFlags.None, linger.Token).ConfigureAwait(false) > 0) { }
        }
        catch (Exception error) when (error is OperationCanceledException or SocketException or ObjectDisposedException)
        { }
        finally
        {
            socket.Dispose();
            _budget.Refused();
        }
    }

    private void TickAll()
    {
        // Walked in place: a copy of the keys would be garbage of every room's size four times a second. Each room
        // ticks on this thread unless another is at it: a work item for each would put thousands at once in the
        // pool's queue four times a second, ahead of every frame that arrived after them.
        foreach (var (room, _) in _rooms)
            room.Tick();
        // A connection that names no seat in time is closed; one with a seat is its room's to watch.
        foreach (var (connection, _) in _connections)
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
        var ticket = NewTicket();
        lock (_matching)
        {
            GiveUpSeatOf(accountId);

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
    /// Gives an account a seat on a shared database: in the room of a waiter whom any server looked up, on whichever
    /// room server holds it, or as a waiter in a room of this one. Runs in the lookup's transaction, in which two
    /// servers that offer one waiter to two partners cannot both commit.
    /// </summary>
    /// <returns>The ticket, and the room server to connect to.</returns>
    internal (string Ticket, RoomEndpoint Rooms) SeekShared(
        GameDb db,
        int accountId,
        string socketId,
        GameType gameType,
        PlayerInfo info,
        Cue cue
    )
    {
        lock (_matching)
            GiveUpSeatOf(accountId);

        var seats = db.Set<SharedSeat>();
        var now = Time.GetUtcNow().ToUnixTimeMilliseconds();
        var offeredSince = now - (long)OfferFor.TotalMilliseconds;
        seats.Where(seat => seat.LookedUpAt < now - (long)KeepSharedSeats.TotalMilliseconds).ExecuteDelete();
        // The seats that the account held before are given up, wherever their rooms are.
        seats.Where(seat => seat.AccountId == accountId).ExecuteDelete();

        var waiter = seats
            .Where(seat =>
                seat.GameType == (int)gameType
                && seat.Joins == null
                && !seat.Taken
                && seat.LookedUpAt >= offeredSince
                && seat.AccountId != accountId
                && seat.SocketId != socketId
            )
            .OrderBy(seat => seat.LookedUpAt)
            .FirstOrDefault();
        var rooms = Public;
        if (waiter is not null)
        {
            waiter.Taken = true;
            rooms = new RoomEndpoint(waiter.Host, waiter.Port);
        }
        var ticket = NewTicket();
        seats.Add(
            new SharedSeat
            {
                Ticket = ticket,
                AccountId = accountId,
                SocketId = socketId,
                GameType = (int)gameType,
                Host = rooms.Host,
                Port = rooms.Port,
                LookedUpAt = now,
                Joins = waiter?.Ticket,
                Info = info.ToByteArray(),
                Cue = cue.ToByteArray(),
            }
        );
        return (ticket, rooms);
    }

    /// <summary>
    /// The seat of a ticket that another server's lookup may have given: read from the shared database, with the
    /// room's other seats, and placed in a room here. Null when the ticket names no seat in a room of this server.
    /// </summary>
    private Seat? AdmitShared(IStore shared, string ticket)
    {
        // The first frame of a connection waits for this one short read; the connection has nothing else to do.
        var rows = shared
            .TransactAsync(
                List<SharedSeat> (db) =>
                {
                    var seats = db.Set<SharedSeat>().AsNoTracking();
                    var mine = seats.FirstOrDefault(seat => seat.Ticket == ticket);
                    var joinBy = Time.GetUtcNow().ToUnixTimeMilliseconds() - (long)Room.JoinWait.TotalMilliseconds;
                    if (mine is null || new RoomEndpoint(mine.Host, mine.Port) != Public || mine.LookedUpAt < joinBy)
                        return [];
                    var waiter = mine.Joins ?? mine.Ticket;
                    return seats
                        .Where(seat => seat.Ticket == waiter || seat.Joins == waiter)
                        .OrderBy(seat => seat.Joins != null)
                        .ThenBy(seat => seat.LookedUpAt)
                        .ToList();
                }
            )
            .GetAwaiter()
            .GetResult();
        if (rows.Count == 0)
            return null;

        lock (_matching)
        {
            var room = _tickets.TryGetValue(rows[0].Ticket, out var first) ? first.Room : null;
            foreach (var row in rows)
            {
                if (_tickets.ContainsKey(row.Ticket) || (room is not null && room.Waiter is null))
                    continue;
                if (room is null)
                {
                    room = new Room(this, (GameType)row.GameType);
                    _rooms[room] = 0;
                }
                var seat = new Seat(
                    room,
                    row.Ticket,
                    row.SocketId,
                    row.AccountId,
                    PlayerInfo.Parser.ParseFrom(row.Info),
                    Cue.Parser.ParseFrom(row.Cue),
                    TimestampOf(row.LookedUpAt)
                );
                room.Place(seat);
                _tickets[row.Ticket] = seat;
                _seatOfAccount[row.AccountId] = seat;
            }
            return _tickets.GetValueOrDefault(ticket);
        }
    }

    /// <summary>A time in Unix milliseconds as a timestamp of the room clock, by which rooms time their seats.</summary>
    private long TimestampOf(long unixMilliseconds)
    {
        var ago = Time.GetUtcNow().ToUnixTimeMilliseconds() - unixMilliseconds;
        return Time.GetTimestamp() - (long)(ago / 1000.0 * Time.TimestampFrequency);
    }

    private void GiveUpSeatOf(int accountId)
    {
        if (_seatOfAccount.Remove(accountId, out var old))
            old.Room.Post(RoomEvent.GiveUp(old));
    }

    private static string NewTicket() => RandomNumberGenerator.GetHexString(32, lowercase: true);

    /// <summary>
    /// The most that an account may stake in the all-in club: while it holds a seat in a full all-in room, the smaller
    /// of the two balances, or its winner would be paid coins that nobody lost; otherwise no limit.
    /// </summary>
    /// <param name="db">The stake's transaction, which reads the seats of a shared database.</param>
    internal long? AllInLimit(GameDb db, int accountId)
    {
        if (Shared is not null)
            return SharedAllInLimit(db, accountId);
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
        if (!_tickets.TryGetValue(ticket, out var seat) && ticket.Length > 0 && Shared is not null)
            seat = AdmitShared(Shared, ticket);
        if (seat is null)
        {
            connection.Refuse(first.Command == CommandCode.QuickJoinRoom ? "No such room." : "Join the room first.");
            return null;
        }
        seat.Room.Post(RoomEvent.Arrive(seat, connection, first));
        return seat;
    }

    /// <summary>The all-in limit as the seats of a shared database give it: a seat and its partner's, both still held.</summary>
    private static long? SharedAllInLimit(GameDb db, int accountId)
    {
        var seats = db.Set<SharedSeat>().AsNoTracking();
        var mine = seats.FirstOrDefault(seat =>
            seat.AccountId == accountId && seat.GameType == (int)GameType.GameAllin
        );
        if (mine is null)
            return null;
        var waiter = mine.Joins ?? mine.Ticket;
        var pair = seats
            .Where(seat => seat.Ticket == waiter || seat.Joins == waiter)
            .Select(seat => seat.Info)
            .ToList();
        return pair.Count == 2 ? pair.Min(info => PlayerInfo.Parser.ParseFrom(info).Coins) : null;
    }

    internal void Forget(Seat seat)
    {
        _tickets.TryRemove(new KeyValuePair<string, Seat>(seat.Ticket, seat));
        // A seat that its room has let go of is held no more, by any server's reckoning.
        if (Shared is { } shared)
            _ = shared.TransactAsync(db =>
                db.Set<SharedSeat>().Where(row => row.Ticket == seat.Ticket).ExecuteDelete()
            );
        lock (_matching)
        {
            if (_seatOfAccount.TryGetValue(seat.AccountId, out var held) && held == seat)
                _seatOfAccount.Remove(seat.AccountId);
        }
    }

    internal void Forget(RoomConnection connection)
    {
        if (_connections.TryRemove(connection, out _))
            _budget.Close();
    }

    internal void Remove(Room room) => _rooms.TryRemove(room, out _);

    /// <summary>Lays a ball at rest on the table of every room, as a test sets up a shot on the games' tables.</summary>
    internal void Lay(int number, System.Numerics.Vector2 local)
    {
        foreach (var (room, _) in _rooms)
            room.Lay(number, local);
    }

    /// <summary>Runs out the shot clock of every room on turn, as a test makes a stroke reach the room too late.</summary>
    internal void RunOutClocks()
    {
        var rooms = _rooms.Keys.ToList();
        using var done = new CountdownEvent(rooms.Count);
        foreach (var room in rooms)
            room.RunOutClock(() => done.Signal());
        done.Wait(TimeSpan.FromSeconds(10));
    }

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

    internal void CountRefused() => Interlocked.Increment(ref _refused);

    internal void CountDivergence() => Interlocked.Increment(ref _divergences);

    internal void CountDeparture(int units)
    {
        if (units > 0)
            Interlocked.Increment(ref _departures);
    }

    internal void CountOverrun() => Interlocked.Increment(ref _overruns);

    internal void CountChatDropped() => Interlocked.Increment(ref _chatDropped);

    public async ValueTask DisposeAsync()
    {
        await _stop.CancelAsync().ConfigureAwait(false);
        _tick?.Dispose();
        _listener.Dispose();
        await _accepting.ConfigureAwait(false);
        foreach (var connection in _connections.Keys)
            connection.Close();
        Referees.Dispose();
        _stop.Dispose();
    }
}
