using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using Google.Protobuf;
using Tablorn.Protocol.Rooms;

namespace Tablorn.Server.Rooms;

/// <summary>
/// Two seats and the game between them. Everything that reaches a room goes through its one queue, drained by one
/// thread at a time, so a room needs no lock and a room's fault or load stays in it. Whichever thread finds the room
/// free takes it: a member's frame is handled on the thread that read it, and a work item of the pool that comes
/// after finds nothing left to do.
/// </summary>
internal sealed partial class Room : IThreadPoolWorkItem
{
    internal static readonly TimeSpan JoinWait = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan Silence = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan KeepFinished = TimeSpan.FromMinutes(5);

    private readonly RoomServer _server;
    private readonly ConcurrentQueue<RoomEvent> _events = new();
    private readonly Head _envelope = new() { From = ServerFrom.Roomd };

    /// <summary>The body of what the room sends, written in place and reused for the next.</summary>
    private readonly LentBody _body = new();

    /// <summary>1 while a thread handles the room's events; only that thread touches the room's state.</summary>
    private int _handling;

    /// <summary>1 while a work item of the pool is on its way to the room, so that posts queue no more of them.</summary>
    private int _queued;

    /// <summary>The writes of the room's game whose end the room waits for.</summary>
    private int _awaitedWrites;

    private long _emptySince;

    public Room(RoomServer server, GameType gameType)
    {
        _server = server;
        GameType = gameType;
        _emptySince = server.Time.GetTimestamp();
    }

    public GameType GameType { get; }

    /// <summary>
    /// Whether nothing waits in the room's queue, no thread is at it, no stroke is being played on its table and no
    /// write that it waits for is on.
    /// </summary>
    public bool IsIdle =>
        Volatile.Read(ref _awaitedWrites) == 0 && Volatile.Read(ref _handling) == 0 && !IsStriking && _events.IsEmpty;

    /// <summary>The seats in the order the lookup gave them; the second is null until a partner is found.</summary>
    private Seat? _first;
    private Seat? _second;

    /// <summary>The member that joined first, who racks the balls; after a rematch, the other.</summary>
    private Seat? _master;

    public RoomState State { get; private set; }

    private volatile bool _closed;

    /// <summary>Whether the room has ended; read by the lookup off the room's queue.</summary>
    public bool IsClosed => _closed;

    /// <summary>The first seat, while the room waits for a partner; read by the lookup under its lock.</summary>
    public Seat? Waiter => _second is null && State == RoomState.Waiting && !_closed ? _first : null;

    /// <summary>Adds a seat; called by the lookup under its lock, before the room's queue can know of it.</summary>
    public void Place(Seat seat)
    {
        if (_first is null)
            _first = seat;
        else
        {
            _second = seat;
            SmallerBalance = Math.Min(_first.Info.Coins, seat.Info.Coins);
        }
    }

    /// <summary>
    /// The smaller of the two members' coins as their accounts held them when the room filled, which is what each
    /// stakes in the all-in club; null while the room waits. Read by the lookup under its lock.
    /// </summary>
    public long? SmallerBalance { get; private set; }

    /// <summary>
    /// Queues an event; the pool handles it, so that the caller never waits for this room. A frame that comes for
    /// the room before the pool gets to it takes the room, event and all, and does not wait behind the pool's queue.
    /// </summary>
    public void Post(RoomEvent what)
    {
        _events.Enqueue(what);
        if (Interlocked.CompareExchange(ref _queued, 1, 0) == 0)
            ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    /// <summary>
    /// Takes a frame from one of the room's own connections. When no other thread is at the room, it is handled at
    /// once on the caller's thread, after whatever was queued before it, so a relay costs no hop through the pool
    /// and no copy; otherwise a copy waits its turn, since the caller reuses <paramref name="head"/> once this
    /// returns.
    /// </summary>
    public void PostFromMember(Seat seat, RoomConnection connection, Head head)
    {
        if (TryTake())
        {
            HandleQueued();
            HandleSafely(RoomEvent.Frame(seat, connection, head));
            Drain();
            return;
        }
        _events.Enqueue(RoomEvent.Frame(seat, connection, Kept(head)));
        if (TryTake())
            Drain();
    }

    /// <summary>
    /// The clock's tick, handled on the caller's thread when no other thread is at the room, as a member's frame is;
    /// otherwise it waits in the queue for the thread that is.
    /// </summary>
    public void Tick()
    {
        if (!TryTake())
        {
            Post(RoomEvent.Tick);
            return;
        }
        HandleQueued();
        HandleSafely(RoomEvent.Tick);
        Drain();
    }

    /// <summary>A copy of an envelope that owns its body, for a room that keeps it past the call.</summary>
    private static Head Kept(Head head) =>
        new() { Command = head.Command, Extend = ByteString.CopyFrom(head.Extend.Span) };

    void IThreadPoolWorkItem.Execute()
    {
        // From here on a post queues a new work item: what it posts now may come after this one has looked.
        Interlocked.Exchange(ref _queued, 0);
        if (TryTake())
            Drain();
    }

    private bool TryTake() => Interlocked.CompareExchange(ref _handling, 1, 0) == 0;

    private void HandleQueued()
    {
        while (_events.TryDequeue(out var what))
            HandleSafely(what);
    }

    /// <summary>Handles what the queue holds, then lets the room go; the caller holds the room.</summary>
    private void Drain()
    {
        while (true)
        {
            HandleQueued();
            // A full fence, so that the look at the queue below cannot come before the room is let go: a poster that
            // found the room held in between would otherwise leave its event for nobody.
            Interlocked.Exchange(ref _handling, 0);
            if (_events.IsEmpty || !TryTake())
                return;
        }
    }

    private void HandleSafely(RoomEvent what)
    {
        try
        {
            _from = what.Kind is RoomEventKind.Frame or RoomEventKind.Arrive ? what.Connection : null;
            Handle(what);
        }
        catch (Exception error)
        {
            // A room that throws ends alone; its neighbours never hear of it.
            _server.Log.RoomFault(error);
            Close();
        }
    }

    private void Handle(RoomEvent what)
    {
        if (State == RoomState.Closed)
        {
            what.Connection?.Close();
            return;
        }

        switch (what.Kind)
        {
            case RoomEventKind.Arrive:
                Arrive(what.Seat!, what.Connection!, what.Head!);
                break;
            case RoomEventKind.Frame when what.Seat!.Connection == what.Connection:
                Receive(what.Seat, what.Head!);
                break;
            case RoomEventKind.Closed when what.Seat!.Connection == what.Connection:
                Drop(what.Seat, what.Connection!);
                break;
            case RoomEventKind.GiveUp:
                GiveUp(what.Seat!);
                break;
            case RoomEventKind.Tick:
                KeepTime();
                break;
            case RoomEventKind.Run:
                what.Work!();
                break;
        }
    }

    private long Now => _server.Time.GetTimestamp();

    private long After(TimeSpan wait) => Now + (long)(wait.TotalSeconds * _server.Time.TimestampFrequency);

    private TimeSpan Left(long deadline) =>
        TimeSpan.FromSeconds(Math.Max(0, deadline - Now) / (double)_server.Time.TimestampFrequency);

    private bool Passed(long since, TimeSpan wait) => _server.Time.GetElapsedTime(since) >= wait;

    private Seat? Other(Seat seat) => seat == _first ? _second : _first;

    private static bool IsMember([NotNullWhen(true)] Seat? seat) => seat is { Joined: true, Closed: false };

    private IEnumerable<Seat> Members()
    {
        if (IsMember(_first))
            yield return _first;
        if (IsMember(_second))
            yield return _second;
    }

    /// <summary>The member of this name; found without a walk, as it is looked for after every shot.</summary>
    private Seat MemberNamed(string socketId) =>
        IsMember(_first) && _first.SocketId == socketId ? _first
        : IsMember(_second) && _second.SocketId == socketId ? _second
        : throw new InvalidOperationException($"No member of the room is named {socketId}.");

    private bool BothPresent => IsMember(_first) && IsMember(_second);

    // ---- Arriving

    private void Arrive(Seat seat, RoomConnection connection, Head first)
    {
        // A member away when the game ended without it (the wait ran out, or the other left) only hears how.
        if (State is RoomState.Over && _finish is not null && !seat.Closed && first.UserID == seat.SocketId)
        {
            HearTheEnd(seat, connection);
            return;
        }
        if (seat.Closed || State is RoomState.Over)
        {
            connection.Refuse("This seat is no longer open.");
            return;
        }

        if (!seat.Joined)
        {
            Join(seat, connection, first);
            return;
        }

        // A returning game names its seat in the envelope of whatever it sends first.
        if (first.UserID != seat.SocketId)
        {
            connection.Refuse("This seat belongs to another player.");
            return;
        }
        var old = seat.Connection;
        seat.Connection = connection;
        old?.Close();
        Return(seat);
        if (first.Command != CommandCode.QuickJoinRoom)
            Receive(seat, first);
    }

    private void Join(Seat seat, RoomConnection connection, Head first)
    {
        if (first.Command != CommandCode.QuickJoinRoom || Body<QuickJoinRoomByUser>(first) is not { } join)
        {
            connection.Refuse("Join the room first.");
            return;
        }
        var socketId = join.User?.Id is { Length: > 0 } id ? id : first.UserID;
        if (socketId != seat.SocketId)
        {
            connection.Refuse("This seat belongs to another player.");
            return;
        }
        if (Other(seat) is { Joined: true } other && other.SocketId == socketId)
        {
            connection.Refuse("That player is already in the room.");
            return;
        }

        seat.Connection = connection;
        seat.Joined = true;
        if (_master is null || _master.Closed)
        {
            _master = seat;
            // The wait is counted from before the member hears of it: a clock that moves on as soon as the game
            // knows it waits would otherwise leave the wait counted from later.
            _waitingSince = Now;
            SendTo(seat, CommandCode.RoomInfoUpdateToClient, Members(GameStatusType.GameWait, seat));
            return;
        }

        // The game is on record before either member hears that it starts.
        BeginLoading();
        var start = Members(GameStatusType.GameStart, _master, seat);
        WhenRecorded(() =>
        {
            foreach (var member in Members())
                SendTo(member, CommandCode.RoomInfoUpdateToClient, start);
        });
    }

    private long _waitingSince;

    private InPlayingRoomInfo Members(GameStatusType status, params Seat[] seats)
    {
        var room = new InPlayingRoomInfo { GameType = GameType, GameStauts = status };
        foreach (var seat in seats)
        {
            var info = seat.Info.Clone();
            info.UserID = seat.SocketId;
            info.PlayerType = seat == _master ? PlayerType.Master : PlayerType.Player;
            room.Users.Add(info);
        }
        return room;
    }

    // ---- Leaving, dropping and returning

    private void GiveUp(Seat seat)
    {
        if (seat.Closed)
            return;
        if (!seat.Joined)
        {
            Free(seat);
            return;
        }
        Quit(seat, relayed: null);
    }

    /// <summary>A member leaves: the other hears it, and wins a game that had begun.</summary>
    private void Quit(Seat seat, Head? relayed)
    {
        var stayer = Other(seat);
        if (stayer is { Joined: true, Closed: false })
        {
            if (relayed is not null)
                Relay(stayer, relayed);
            else
                SendTo(stayer, CommandCode.GamePvpRoomQuit, new RoomQuit { UserId = seat.SocketId });
            if (State is >= RoomState.Loading and < RoomState.Finished)
                Finish(finishType: 3, winner: stayer);
        }
        Free(seat);
        if (State != RoomState.Closed && State != RoomState.Waiting)
            State = RoomState.Over;
    }

    private void Drop(Seat seat, RoomConnection connection)
    {
        seat.Connection = null;
        if (seat.Closed)
            return;
        if (State == RoomState.Over)
        {
            Free(seat);
            return;
        }
        // A member closed for what it sent does not come back: it has left, and loses a game that had begun.
        if (connection.IsRejected || State is RoomState.Waiting or RoomState.Loading or RoomState.Finished)
        {
            Quit(seat, relayed: null);
            return;
        }

        if (_away is not null)
        {
            // Both have gone: nobody is left to tell or to wait for.
            Close();
            return;
        }
        _away = seat;
        _awayDeadline = After(ReturnWait);
        _lostMidShot = State == RoomState.Shot && seat == _shooter;
        Pause();
        if (Other(seat) is { } stayer)
            SendTo(stayer, CommandCode.GamePvpRoomOffline, new RoomOffLine { UserId = seat.SocketId });
    }

    /// <summary>Tells a member that comes back too late how the game ended, and that its seat is let go.</summary>
    private void HearTheEnd(Seat seat, RoomConnection connection)
    {
        seat.Connection = connection;
        if (_missedVerdict)
            SendTo(seat, CommandCode.GamePvpBallAllstop, _verdict!);
        _missedVerdict = false;
        SendTo(seat, CommandCode.GamePvpGameFinish, _finish!);
        // Its seat goes with this: nobody is left in the room for it to play again with.
        SendTo(seat, CommandCode.GamePvpRoomQuit, new RoomQuit { UserId = Other(seat)?.SocketId ?? "" });
        seat.Connection = null;
        seat.Closed = true;
        _server.Forget(seat);
        connection.CloseAfterSending();
        if (!Members().Any())
            Close();
    }

    private void Free(Seat seat)
    {
        seat.Closed = true;
        var connection = seat.Connection;
        seat.Connection = null;
        connection?.Close();
        _server.Forget(seat);
        if (_master == seat)
            _master = null;
        if (!Members().Any() && (_first is null || _first.Closed) && (_second is null || _second.Closed))
            Close();
    }

    private void Close()
    {
        State = RoomState.Closed;
        _closed = true;
        foreach (var seat in new[] { _first, _second })
        {
            if (seat is null)
                continue;
            seat.Closed = true;
            seat.Connection?.Close();
            seat.Connection = null;
            _server.Forget(seat);
        }
        // A game still on when its room ends has no winner, and pays nobody.
        if (_game is not null)
            _server.Records.End(_game, result: null);
        _game = null;
        _server.Remove(this);
    }

    /// <summary>The record of the game on, from its loading until its end; null between games.</summary>
    private RecordedGame? _game;

    /// <summary>Records a game that begins between the two members, as the settlements of both will read it.</summary>
    private void RecordBegin()
    {
        if (_game is not null)
            _server.Records.End(_game, result: null);
        _game = _server.Records.Begin(_first!.AccountId, _second!.AccountId, GameType, _server.Public);
    }

    /// <summary>
    /// Tells the members of the game that begins once its record is written, while the room goes on with the rest.
    /// A game that could not be recorded is not played: nothing that a settlement could be held to says who won it.
    /// </summary>
    private void WhenRecorded(Action tell)
    {
        var game = _game!;
        AfterWritten(
            game,
            () =>
            {
                if (game != _game || State != RoomState.Loading)
                    return;
                if (game.IsRecorded)
                {
                    _deadline = After(ReadyWait);
                    tell();
                    return;
                }
                foreach (var member in Members())
                    member.Connection?.Refuse(Unrecorded);
                Close();
            }
        );
    }

    /// <summary>What the members of a game that could not be recorded read before their room closes.</summary>
    internal const string Unrecorded = "The game could not be started right now. Try again in a moment.";

    /// <summary>
    /// Runs on the room's queue once the latest write of the game is done, whether or not it went through. The write
    /// counts as the room's work until then, so that a host on a virtual clock waits for it.
    /// </summary>
    private void AfterWritten(RecordedGame game, Action then)
    {
        Interlocked.Increment(ref _awaitedWrites);
        game.Written.ContinueWith(
            _ =>
            {
                Post(RoomEvent.Run(then));
                Interlocked.Decrement(ref _awaitedWrites);
            },
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default
        );
    }

    /// <summary>Records the end of the game on; the winner's and the loser's settlements are held to it.</summary>
    /// <param name="tell">Tells the members how it ended, once the record is written.</param>
    private void RecordEnd(int finishType, Seat winner, Action tell)
    {
        var loser = Other(winner);
        var result = loser is null ? null : new RoomGameResult(winner.AccountId, loser.AccountId, GameType, finishType);
        var game = _game;
        _server.Records.End(game, result);
        _game = null;
        if (game is null)
            tell();
        else
            AfterWritten(game, tell);
    }

    // ---- The clock

    /// <summary>What the clock's tick does: the deadlines of the room and of its seats.</summary>
    private void KeepTime()
    {
        // Seat by seat rather than over an array of the two: every room ticks four times a second.
        Watch(_first);
        Watch(_second);
        if (State == RoomState.Closed)
            return;

        // Only a game still in play is lost by staying away; one that ended meanwhile keeps its result.
        if (_away is not null && State < RoomState.Finished && Now >= _awayDeadline)
        {
            var stayer = Other(_away)!;
            _away = null;
            Finish(finishType: 2, winner: stayer);
            State = RoomState.Over;
            return;
        }

        if (
            State == RoomState.Waiting
            && _server.RobotAfter is { } robotAfter
            && _master is { Closed: false } waiter
            && _second is null
            && Passed(_waitingSince, robotAfter)
        )
        {
            SeatRobot(waiter);
            return;
        }

        if (State is RoomState.Finished or RoomState.Over && Passed(_endedAt, KeepFinished))
        {
            Close();
            return;
        }

        if (_deadline is { } deadline && Now >= deadline)
        {
            _deadline = null;
            Expire();
        }
    }

    /// <summary>A seat not taken in time is let go, and a member's connection that has fallen silent is closed.</summary>
    private void Watch(Seat? seat)
    {
        if (seat is null || seat.Closed)
            return;
        if (!seat.Joined && Passed(seat.LookedUpAt, JoinWait) && seat.Connection is null)
            Free(seat);
        else if (seat.Connection is { } connection && Passed(connection.LastFrameAt, Silence))
            connection.Close();
    }

    /// <summary>A lone waiter gets a robot, which its own game plays; the room is offered to nobody after.</summary>
    private void SeatRobot(Seat waiter)
    {
        var robot = new PlayerInfo
        {
            UserID = "robot-" + waiter.SocketId,
            PlayerType = PlayerType.ClientRobot,
            Cue = new Cue(),
        };
        var start = Members(GameStatusType.GameStart, waiter);
        start.Users.Add(robot);
        SendTo(waiter, CommandCode.RoomInfoUpdateToClient, start);
        State = RoomState.Over;
        _endedAt = Now;
    }

    // ---- Sending

    private void SendTo(Seat seat, CommandCode code, IMessage body)
    {
        _envelope.Command = code;
        _envelope.Extend = _body.Lend(body);
        Write(seat);
    }

    private void SendBoth(CommandCode code, IMessage body)
    {
        _envelope.Command = code;
        _envelope.Extend = _body.Lend(body);
        // Seat by seat rather than through a walk of the members: both hear of every shot.
        if (IsMember(_first))
            Write(_first);
        if (IsMember(_second))
            Write(_second);
    }

    /// <summary>Passes a member's body to the other in an envelope of the room's own.</summary>
    private void Relay(Seat to, Head received)
    {
        _envelope.Command = received.Command;
        _envelope.Extend = received.Extend;
        Write(to);
    }

    /// <summary>
    /// Passes a member's chat line to the other, if the sender's allowance holds it: lines beyond it are dropped and
    /// counted, and so are lines that the other has no room for, which never cost the other its link.
    /// </summary>
    private void RelayChat(Seat from, Head received)
    {
        if (!from.Chat.TryTake(Now, _server.Time.TimestampFrequency))
        {
            _server.CountChatDropped();
            return;
        }
        _envelope.Command = received.Command;
        _envelope.Extend = received.Extend;
        Write(Other(from)!, droppable: true);
    }

    private void Write(Seat seat, bool droppable = false) => seat.Connection?.Send(_envelope, droppable);

    /// <summary>The body of a frame, or null when it does not read; such a frame is counted and dropped.</summary>
    private T? Body<T>(Head head)
        where T : class, IMessage<T>, new()
    {
        try
        {
            var body = new T();
            // Read from the bytes in place: a relay reads a body for every frame, and allocates no reader for it.
            body.MergeFrom(head.Extend.Span);
            return body;
        }
        catch (InvalidProtocolBufferException)
        {
            Malformed();
            return null;
        }
    }

    /// <summary>The connection whose frame the room handles now; null for the room's own events.</summary>
    private RoomConnection? _from;

    /// <summary>A body that does not read is counted, and its sender's connection closes for it.</summary>
    private void Malformed()
    {
        _server.CountMalformed();
        _from?.Reject("a body that does not read");
    }
}
