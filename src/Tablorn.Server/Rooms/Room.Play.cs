/*
 * Runs the game between a room's two members as a state machine: Loading, then for each turn
 * Prepare, Aiming, Shot and Replay, until Finished, from where a rematch leads back to Loading.
 * Receive takes a frame and acts on it if the state and the sender's role fit; many are relayed to
 * the other member, while the room keeps its own table and verdict. One deadline serves the
 * current state, set by Arm and answered by Expire. While a member is away the clock is held in
 * _paused, and Return and Resume bring both games back to a common turn.
 */
using System.Text;
using Google.Protobuf;
using Tablorn.Protocol.Rooms;
using Tablorn.Rules;

namespace Tablorn.Server.Rooms;

/// <summary>The game of a room: loading, turns, shots, the end and the rematch.</summary>
internal sealed partial class Room
{
    private static readonly TimeSpan ReadyWait = TimeSpan.FromSeconds(25);
    private static readonly TimeSpan ShotClock = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan Grace = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan VerdictWait = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan ReturnWait = TimeSpan.FromSeconds(30);
    private const int BatchesPerReplaySecond = 15;
    private const int ReplaySlack = 5;
    private const int MaxChatBytes = 200;

    private readonly RoomTable _table = new();
    private GameTripodInfo? _rack;
    private Seat? _shooter;
    /// <summary>
    /// Null while no clock runs; the time left of a halted clock is kept in _paused.
    /// </summary>
    private long? _deadline;
    private TimeSpan? _paused;
    /// <summary>
    /// What was left of an interrupted turn. BeginTurn and Prepare both read it; Prepare clears it
    /// once aiming begins, so that the next turn gets its full length.
    /// </summary>
    private TimeSpan? _resumeClock;
    private long _endedAt;
    private PVPBallAllStop? _verdict;
    private int _batches;
    /// <summary>
    /// Holds for a whole game, whereas _readyAnswered is reset at each turn.
    /// </summary>
    private bool _firstPrepareAnswered;
    private bool _readyAnswered;
    private PVPGameFinish? _finish;
    private Head? _firstRematch;

    private Seat? _away;
    private long _awayDeadline;
    private bool _lostMidShot;
    private bool _missedVerdict;
    /// <summary>
    /// The shot is over but its turn has not been passed on, because a member was away; Resume does
    /// that.
    /// </summary>
    private bool _shotEndedAway;
    /// <summary>
    /// The member whose GamePvpSyncFinish is awaited. _returner outlives it, for Resume still has
    /// to name who was away.
    /// </summary>
    private Seat? _syncing;
    private Seat? _returner;
    /// <summary>
    /// Set when a member came back in mid-shot; Judged then resumes at once and skips the replay.
    /// </summary>
    private bool _continueOnVerdict;

    /// <summary>
    /// Follows _shooter, so read it before BeginTurn or Resume changes the shooter.
    /// </summary>
    private Seat Watcher => Other(_shooter!)!;

    /// <summary>
    /// A cue with a CueTime of 5 gives 30 + 5 + 2 = 37 s.
    /// </summary>
    private TimeSpan TurnLength(Seat shooter) => ShotClock + TimeSpan.FromSeconds(shooter.Cue.CueTime) + Grace;

    /// <summary>
    /// Handles first what holds in any state, then goes by the state. In a state not listed in the
    /// second switch the frame is dropped.
    /// </summary>
    private void Receive(Seat seat, Head head)
    {
        var code = head.Command;
        switch (code)
        {
            case CommandCode.HeartbeatPvp:
                return;
            case CommandCode.GamePvpRoomQuit:
                if (Body<RoomQuit>(head) is not null)
                    Quit(seat, head);
                return;
            case CommandCode.GamePvpRoomChat:
                // The limit counts UTF-8 bytes: 100 letters of two bytes pass, 101 do not.
                if (
                    BothPresent
                    && Body<RoomChat>(head) is { } chat
                    && Encoding.UTF8.GetByteCount(chat.ChatMsg) <= MaxChatBytes
                )
                    RelayChat(seat, head);
                return;
        }

        switch (State)
        {
            case RoomState.Loading:
                Loading(seat, head);
                break;
            case RoomState.Prepare:
            case RoomState.Aiming:
            case RoomState.Shot:
            case RoomState.Replay:
                Playing(seat, head);
                break;
            case RoomState.Finished:
                if (code == CommandCode.GamePvpRematchTry && Body<RematchTry>(head) is not null)
                    Rematch(seat, head);
                break;
        }
    }

    // ---- Loading

    private void BeginLoading()
    {
        RecordBegin();
        State = RoomState.Loading;
        _rack = null;
        _table.Clear();
        _verdict = null;
        _finish = null;
        _firstRematch = null;
        _firstPrepareAnswered = false;
        foreach (var member in Members())
        {
            member.Ready = false;
            member.WantsRematch = false;
        }
        // The members have their time to load once they hear of the game.
        _deadline = null;
    }

    private void Loading(Seat seat, Head head)
    {
        // The master alone racks, and once a game; BeginLoading clears _rack to allow the next.
        if (head.Command == CommandCode.GameUpdateTripodInfo && seat == _master && _rack is null)
        {
            if (Body<GameTripodInfo>(head) is not { } rack)
                return;
            _rack = rack;
            _table.Rack(rack);
            RackTable(rack);
            Relay(Other(seat)!, head);
        }
        else if (head.Command == CommandCode.GameUpdatePlayerStatus && Body<GamePlayerStatus>(head) is { } status)
        {
            if (status.Status != PlayerStatusType.Ready)
                return;
            seat.Ready = true;
            // Whichever ready comes second starts the game, and it starts once, as BeginTurn
            // leaves Loading.
            if (BothPresent && _first!.Ready && _second!.Ready)
            {
                var breaker = _server.Draw(2) == 0 ? _first : _second;
                SendBoth(CommandCode.GamePvpFirstPlay, new GameFirstPlay { UserID = breaker.SocketId });
                BeginTurn(breaker);
            }
        }
    }

    // ---- Turns

    private void BeginTurn(Seat shooter)
    {
        // Also runs when a turn is resumed: the shooter goes back to Prepare and has to ask again
        // before aiming.
        State = RoomState.Prepare;
        _shooter = shooter;
        _readyAnswered = false;
        _batches = 0;
        ClearStroke();
        Arm(_resumeClock ?? TurnLength(shooter));
    }

    /// <summary>Sets the clock of the state, or keeps it paused while a member is away.</summary>
    private void Arm(TimeSpan wait)
    {
        if (_away is not null)
        {
            _paused = wait;
            _deadline = null;
        }
        else
            _deadline = After(wait);
    }

    private void Pause()
    {
        // With no clock running, an earlier _paused is kept.
        if (_deadline is { } deadline)
            _paused = Left(deadline);
        _deadline = null;
    }

    private void Playing(Seat seat, Head head)
    {
        var fromShooter = seat == _shooter;
        var code = head.Command;
        // A frame that fits no case, by its sender or by the state, falls through without an
        // answer.
        switch (code)
        {
            case CommandCode.GamePvpPrepare when State == RoomState.Prepare && fromShooter && !_readyAnswered:
                if (Body<PVPPrepare>(head) is not null)
                    Prepare(seat);
                break;

            case CommandCode.GamePvpBallFree when State == RoomState.Aiming && fromShooter && PlayedGame.BallInHand:
                if (Body<PVPBallFree>(head) is { } free)
                {
                    // The room keeps the placing, heading, tip and pocket as well as relaying
                    // them; the pull below is only passed on.
                    _inHand = free;
                    _table.InHand(free);
                    Relay(Watcher, head);
                }
                break;
            case CommandCode.GamePvpBallCubangle when State == RoomState.Aiming && fromShooter:
                if (HeadingOf(head) is { } heading)
                {
                    _heading = heading;
                    Relay(Watcher, head);
                }
                break;
            case CommandCode.GamePvpBallHitpos when State == RoomState.Aiming && fromShooter:
                if (Body<PVPBallHitPos>(head) is { } step)
                {
                    MoveTip(step);
                    Relay(Watcher, head);
                }
                break;
            case CommandCode.GamePvpBallBagid when State == RoomState.Aiming && fromShooter:
                if (Body<PVPBallBagId>(head) is { } call)
                {
                    CallPocket(call);
                    Relay(Watcher, head);
                }
                break;
            case CommandCode.GamePvpBallCubpull when State == RoomState.Aiming && fromShooter:
                if (Parses(head))
                    Relay(Watcher, head);
                break;

            case CommandCode.GamePvpBallHitfinish when State == RoomState.Aiming && fromShooter:
                if (Parses(head))
                    Relay(Watcher, head);
                break;
            case CommandCode.GamePvpBallHitforce when State == RoomState.Aiming && fromShooter:
                // If the body does not read or TakeStroke gives nothing, the state stays Aiming
                // and the turn's clock runs on.
                if (Body<PVPBallHitForce>(head) is not { } force || TakeStroke(seat, force) is not { } taken)
                    break;
                State = RoomState.Shot;
                _resumeClock = null;
                Arm(VerdictWait);
                // The watcher hears of the stroke first; the room plays the shot out after it.
                Relay(Watcher, head);
                Strike(seat, taken.Stroke, taken.Hand);
                break;
            case CommandCode.GamePvpBallHitforce when !fromShooter:
                if (Parses(head))
                    StrokeTooLate(seat);
                break;

            case CommandCode.GamePvpBallPoslist when State == RoomState.Shot && fromShooter:
                // Read from the bytes where possible; else the message is parsed whole, and a
                // batch that fails that too is not counted.
                if (!_table.TrySample(head.Extend.Span, out var samples))
                {
                    if (Body<PVPBallPosList>(head) is not { } batch)
                        break;
                    _table.Sample(batch);
                    samples = batch.BallPosList.Count;
                }
                // Judged sets the replay's length by this count.
                _batches++;
                RelayBatch(head, samples);
                break;
            // The watcher's replay drops the shooter's pots again, which the shooter has; a player whose stroke came too
            // late may drop balls of a shot that the room never played. Neither is passed on.
            case CommandCode.GamePvpBallEnterbag when State == RoomState.Shot && fromShooter:
                if (Body<PVPBallEnterBag>(head) is not { } drop)
                    break;
                _table.Potted(drop);
                _shooterPots.Add(drop.BallId);
                Relay(Watcher, head);
                break;
            case CommandCode.GamePvpBallGoal when State == RoomState.Shot && fromShooter:
                if (Body<PVPBallGoal>(head) is { } goal)
                {
                    _table.Groups(goal);
                    Relay(Watcher, head);
                }
                break;
            case CommandCode.GamePvpBallPos when State == RoomState.Shot && fromShooter:
                // Only the black is put back. The watcher is sent the room's own spot from
                // Respotted, not the shooter's frame.
                if (Body<PVPBallPos>(head) is { BallId: BallNumbers.Black } black && Respotted() is { } spot)
                {
                    _table.Respot(black);
                    SendTo(Watcher, CommandCode.GamePvpBallPos, spot);
                }
                break;
            case CommandCode.GamePvpBallAllstop when State == RoomState.Shot && fromShooter:
                // The shooter's claim only triggers the judging; what counts for the game is the
                // verdict that Referee returns.
                if (Body<PVPBallAllStop>(head) is { } claimed)
                    Judged(Referee(claimed));
                break;

            // The watcher reports its replay done; if it does not, the clock ends the replay
            // through Expire.
            case CommandCode.GamePvpBallAllstopplay when State == RoomState.Replay && !fromShooter:
                if (Parses(head))
                    EndReplay();
                break;

            // Bound to the member and not to a state, since a return can fall in a turn, a shot or
            // a replay.
            case CommandCode.GamePvpSyncFinish when seat == _syncing:
                if (Parses(head))
                    Resume();
                break;
        }
    }

    /// <summary>The heading of an aim frame, read where its bytes lie unless they are not written plainly.</summary>
    private int? HeadingOf(Head head)
    {
        // The span is indexed by field number, so it needs one place more than the highest number
        // read.
        Span<int> fields = stackalloc int[PVPBallCubAngle.PosYFieldNumber + 1];
        return WireReader.TryInt32s(head.Extend.Span, fields)
            ? fields[PVPBallCubAngle.CubAngleFieldNumber]
            : Body<PVPBallCubAngle>(head)?.CubAngle;
    }

    /// <summary>
    /// Whether a body reads as its command's message. The frames that stream while a player aims are read where
    /// their bytes lie, and make no message each; any other frame, or one not written plainly, is parsed whole.
    /// </summary>
    private bool Parses(Head head)
    {
        // The number is the highest field to make room for. Protobuf numbers fields from 1, so 0
        // means that none is expected.
        var plain = head.Command switch
        {
            CommandCode.GamePvpBallCubpull => PVPBallCubPull.ForceFieldNumber,
            CommandCode.GamePvpBallHitfinish => 0,
            _ => (int?)null,
        };
        if (plain is { } last)
        {
            Span<int> fields = stackalloc int[last + 1];
            if (WireReader.TryInt32s(head.Extend.Span, fields))
                return true;
        }
        try
        {
            ProtoDic.Instance.ParserOf(head.Command)?.ParseFrom(head.Extend.Span);
            return true;
        }
        catch (InvalidProtocolBufferException)
        {
            Malformed();
            return false;
        }
    }

    private void Prepare(Seat shooter)
    {
        // The first request of a game gets Ready = false and stays in Prepare with the clock
        // running; a further request is answered with true.
        if (!_firstPrepareAnswered)
        {
            // The game that asks first is still opening its match screen and would miss the start of the turn.
            _firstPrepareAnswered = true;
            SendTo(
                shooter,
                CommandCode.GamePvpPrepareRs,
                new PVPPrepareRs { Ready = false, UserId = shooter.SocketId }
            );
            return;
        }
        _readyAnswered = true;
        SendBoth(
            CommandCode.GamePvpPrepareRs,
            new PVPPrepareRs
            {
                Ready = true,
                UserId = shooter.SocketId,
                Cue = shooter.ShownCue,
            }
        );
        State = RoomState.Aiming;
        // The clock starts again for aiming, so time spent in Prepare is not lost to the shooter.
        // A resumed turn gets its remainder here, and then the remainder is spent.
        Arm(_resumeClock ?? TurnLength(shooter));
        _resumeClock = null;
    }

    private void Judged(PVPBallAllStop verdict)
    {
        _verdict = verdict;
        var watcher = Watcher;
        // An offline watcher gets the verdict from Return instead.
        if (watcher.IsOnline)
            SendTo(watcher, CommandCode.GamePvpBallAllstop, verdict);
        else
            _missedVerdict = true;
        State = RoomState.Replay;

        if (_continueOnVerdict)
        {
            // The watcher came back during the shot and holds the table already: the game goes straight on.
            _continueOnVerdict = false;
            _shotEndedAway = true;
            Resume();
            return;
        }
        // Whole seconds, the division dropping the rest: 47 batches give 3 + 5 = 8 s.
        Arm(TimeSpan.FromSeconds(_batches / BatchesPerReplaySecond + ReplaySlack));
    }

    private void EndReplay()
    {
        SetTablesAfterShot();
        AnswerLateStroke();
        var verdict = _verdict!;
        // 0 means that the game goes on, 1 that the shooter has won and any other value that the
        // watcher has.
        if (verdict.Result != 0)
        {
            Finish(finishType: 1, winner: verdict.Result == 1 ? _shooter! : Watcher);
            return;
        }
        if (_away is not null)
        {
            // No turn begins while a member is away; it begins when the member is back.
            _shotEndedAway = true;
            // The rest of the replay's clock is of no use now; Resume starts the next turn at full
            // length.
            _deadline = null;
            _paused = null;
            return;
        }
        var next = MemberNamed(verdict.NextUserId);
        SendBoth(CommandCode.GamePvpPlayerChange, new PVPPlayerChange { ChangeType = 1, NextUserId = next.SocketId });
        BeginTurn(next);
    }

    /// <summary>The clock of the state ran out.</summary>
    private void Expire()
    {
        switch (State)
        {
            case RoomState.Loading:
                // The list is copied because Quit may change the members, and the state is checked
                // because the first one to quit can end the room.
                foreach (var late in Members().Where(m => !m.Ready).ToList())
                {
                    if (State is RoomState.Closed or RoomState.Over)
                        break;
                    Quit(late, relayed: null);
                }
                break;
            case RoomState.Prepare or RoomState.Aiming:
                LoseTurn(_shooter!);
                break;
            case RoomState.Shot:
                // No verdict came: the shooter counts as dropped.
                _shooter!.Connection?.Close();
                break;
            case RoomState.Replay:
                EndReplay();
                break;
        }
    }

    /// <summary>Relays a batch, in two when one would be too long for the other's buffer.</summary>
    private void RelayBatch(Head head, int samples)
    {
        // A single sample goes out whatever its length, which also ends the recursion.
        if (head.Extend.Length + 16 <= Frame.MaxToClient || samples < 2)
        {
            Relay(Watcher, head);
            return;
        }
        var batch = PVPBallPosList.Parser.ParseFrom(head.Extend.Span);
        var half = samples / 2;
        var first = new PVPBallPosList();
        first.BallPosList.AddRange(batch.BallPosList.Take(half));
        var second = new PVPBallPosList();
        second.BallPosList.AddRange(batch.BallPosList.Skip(half));
        foreach (var part in new[] { first, second })
        {
            var piece = new Head { Command = head.Command, Extend = part.ToByteString() };
            // A half can still be too long, so it is checked again: 5 samples go as 2 and 3, and
            // the 3 as 1 and 2 if need be, with their order kept.
            RelayBatch(piece, part.BallPosList.Count);
        }
    }

    // ---- The end, and another game

    private void Finish(int finishType, Seat winner)
    {
        // Kept for a member who is away now; Return sends it.
        var finish = _finish = new PVPGameFinish { FinishType = finishType };
        // Type 1 is an end by verdict: no winner is named here and both are told. For other types
        // the winner is named, and is the only one told.
        if (finishType != 1)
            finish.Winner = winner.SocketId;
        // The record is there before anyone hears of the end, so that a settlement never looks too early.
        RecordEnd(
            finishType,
            winner,
            () =>
            {
                if (finishType == 1)
                    SendBoth(CommandCode.GamePvpGameFinish, finish);
                else
                    SendTo(winner, CommandCode.GamePvpGameFinish, finish);
            }
        );
        State = RoomState.Finished;
        _deadline = null;
        _paused = null;
        _endedAt = Now;
    }

    private void Rematch(Seat seat, Head head)
    {
        if (seat.WantsRematch)
            return;
        seat.WantsRematch = true;
        var other = Other(seat)!;
        Relay(other, head);
        if (!other.WantsRematch)
        {
            // The first request waits here for the second. BeginLoading clears it, so it must be
            // relayed before that call.
            _firstRematch = Kept(head);
            return;
        }
        // A result screen that opened after the first request never saw it.
        Relay(seat, _firstRematch!);
        // The master changes with each rematch: the other member racks the next game.
        _master = Other(_master ?? seat) ?? seat;
        BeginLoading();
        var next = new NextGame { MasterId = _master.SocketId };
        WhenRecorded(() => SendBoth(CommandCode.GamePvpNextgame, next));
    }

    // ---- Returning

    private void Return(Seat seat)
    {
        if (_away != seat)
        {
            // A member that was never counted away takes its seat over without more.
            return;
        }
        // Cleared first, or Arm would keep the clock of a turn begun below paused.
        _away = null;
        SendBoth(CommandCode.GamePvpRoomOnline, new RoomOnLine { UserId = seat.SocketId });

        if (State == RoomState.Finished)
        {
            if (_missedVerdict)
                SendTo(seat, CommandCode.GamePvpBallAllstop, _verdict!);
            SendTo(seat, CommandCode.GamePvpGameFinish, _finish!);
            _missedVerdict = false;
            return;
        }

        if (_lostMidShot)
        {
            // The shot was lost with its shooter: both tables take the room's, and the turn passes.
            _lostMidShot = false;
            SetTablesToRoom();
            PlayedGame.TurnLost();
            // TurnLost can itself decide the game, in which case no turn follows.
            if (RoomVerdict is { Result: not 0 } decided)
            {
                _verdict = decided;
                SendBoth(CommandCode.GamePvpBallAllstop, decided);
                Finish(finishType: 1, winner: decided.Result == 1 ? _shooter! : Watcher);
                return;
            }
            // The lost shot was _shooter's, so the watcher is next; dropping both saved times
            // gives it a full clock.
            var next = Watcher;
            SendBoth(
                CommandCode.GamePvpPlayerChange,
                new PVPPlayerChange { ChangeType = 2, NextUserId = next.SocketId }
            );
            _paused = null;
            _resumeClock = null;
            BeginTurn(next);
            return;
        }
        if (_missedVerdict)
            SendTo(seat, CommandCode.GamePvpBallAllstop, _verdict!);
        _missedVerdict = false;
        // The paused clock goes on in Resume, once this member answers with GamePvpSyncFinish.
        SendTo(seat, CommandCode.GamePvpSyncData, _table.Describe());
        _syncing = seat;
        _returner = seat;
    }

    /// <summary>The returner has its table: the game goes on from where the clock stopped.</summary>
    private void Resume()
    {
        _syncing = null;
        if (State is RoomState.Shot && !_shotEndedAway)
        {
            // A shot is still rolling on the shooter's table; the game goes on once its verdict is in.
            _continueOnVerdict = true;
            return;
        }
        // The verdict is already in, so what is left of the replay is skipped and the shot counts
        // as ended.
        if (State is RoomState.Replay && !_shotEndedAway)
            _shotEndedAway = true;

        var remain = _paused ?? TimeSpan.Zero;
        _paused = null;
        if (_shotEndedAway)
        {
            _shotEndedAway = false;
            // The steps that end a replay are made up for here: set the tables, then end the game
            // or pass the turn.
            SetTablesAfterShot();
            var verdict = _verdict!;
            if (verdict.Result != 0)
            {
                Finish(finishType: 1, winner: verdict.Result == 1 ? _shooter! : Watcher);
                return;
            }
            _shooter = MemberNamed(verdict.NextUserId);
            SendBoth(
                CommandCode.GamePvpPlayerChange,
                new PVPPlayerChange { ChangeType = 1, NextUserId = _shooter.SocketId }
            );
            // Zero leaves _resumeClock null below, and a null there gives the new shooter a whole
            // turn.
            remain = TimeSpan.Zero;
        }

        var shooter = _shooter!;
        // RemainCD is cut to whole seconds: 12.7 s left is sent as 12, a new turn as 0.
        SendBoth(
            CommandCode.GamePvpGameContinue,
            new PVPGameContinue
            {
                OffLineUserId = _returner?.SocketId ?? "",
                NextUserId = shooter.SocketId,
                RemainCD = (int)remain.TotalSeconds,
            }
        );
        _resumeClock = remain > TimeSpan.Zero ? remain : null;
        BeginTurn(shooter);
    }
}
