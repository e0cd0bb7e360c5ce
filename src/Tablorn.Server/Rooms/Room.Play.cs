using System.Text;
using Google.Protobuf;
using Tablorn.Protocol.Rooms;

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
    private static readonly HashSet<int> Fouls = [-2, 0, 1, 2, 5, 6, 7, 8, 9, 10];

    private readonly RoomTable _table = new();
    private RoomTable _turnStart = new();
    private GameTripodInfo? _rack;
    private Seat? _shooter;
    private long? _deadline;
    private TimeSpan? _paused;
    private TimeSpan? _resumeClock;
    private long _endedAt;
    private PVPBallAllStop? _verdict;
    private int _batches;
    private bool _firstPrepareAnswered;
    private bool _readyAnswered;
    private PVPGameFinish? _finish;
    private Head? _firstRematch;

    private Seat? _away;
    private long _awayDeadline;
    private bool _lostMidShot;
    private bool _missedVerdict;
    private bool _shotEndedAway;
    private Seat? _syncing;
    private Seat? _returner;
    private bool _continueOnVerdict;

    private Seat Watcher => Other(_shooter!)!;

    private TimeSpan TurnLength(Seat shooter) => ShotClock + TimeSpan.FromSeconds(shooter.Cue.CueTime) + Grace;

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
                if (
                    BothPresent
                    && Body<RoomChat>(head) is { } chat
                    && Encoding.UTF8.GetByteCount(chat.ChatMsg) <= MaxChatBytes
                )
                    Relay(Other(seat)!, head);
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
        _deadline = After(ReadyWait);
    }

    private void Loading(Seat seat, Head head)
    {
        if (head.Command == CommandCode.GameUpdateTripodInfo && seat == _master && _rack is null)
        {
            if (Body<GameTripodInfo>(head) is not { } rack)
                return;
            _rack = rack;
            _table.Rack(rack);
            Relay(Other(seat)!, head);
        }
        else if (head.Command == CommandCode.GameUpdatePlayerStatus && Body<GamePlayerStatus>(head) is { } status)
        {
            if (status.Status != PlayerStatusType.Ready)
                return;
            seat.Ready = true;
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
        State = RoomState.Prepare;
        _shooter = shooter;
        _readyAnswered = false;
        _batches = 0;
        _turnStart = _table.Copy();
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
        if (_deadline is { } deadline)
            _paused = Left(deadline);
        _deadline = null;
    }

    private void Playing(Seat seat, Head head)
    {
        var fromShooter = seat == _shooter;
        var code = head.Command;
        switch (code)
        {
            case CommandCode.GamePvpPrepare when State == RoomState.Prepare && fromShooter && !_readyAnswered:
                if (Body<PVPPrepare>(head) is not null)
                    Prepare(seat);
                break;

            case CommandCode.GamePvpBallFree when State == RoomState.Aiming && fromShooter:
                if (Body<PVPBallFree>(head) is { } free)
                {
                    _table.InHand(free);
                    Relay(Watcher, head);
                }
                break;
            case CommandCode.GamePvpBallCubangle
            or CommandCode.GamePvpBallBagid
            or CommandCode.GamePvpBallHitpos
            or CommandCode.GamePvpBallCubpull when State == RoomState.Aiming && fromShooter:
                if (Parses(head))
                    Relay(Watcher, head);
                break;

            case CommandCode.GamePvpBallHitfinish
            or CommandCode.GamePvpBallHitforce when State is RoomState.Aiming or RoomState.Shot && fromShooter:
                if (!Parses(head))
                    break;
                if (State == RoomState.Aiming)
                {
                    State = RoomState.Shot;
                    _resumeClock = null;
                    Arm(VerdictWait);
                }
                Relay(Watcher, head);
                break;

            case CommandCode.GamePvpBallPoslist when State == RoomState.Shot && fromShooter:
                if (!_table.TrySample(head.Extend.Span, out var samples))
                {
                    if (Body<PVPBallPosList>(head) is not { } batch)
                        break;
                    _table.Sample(batch);
                    samples = batch.BallPosList.Count;
                }
                _batches++;
                RelayBatch(head, samples);
                break;
            case CommandCode.GamePvpBallEnterbag when State is RoomState.Shot or RoomState.Replay:
                if (Body<PVPBallEnterBag>(head) is not { } drop)
                    break;
                // The watcher's own drops are shown to the shooter, but the table counts the shooter's alone.
                if (fromShooter)
                    _table.Potted(drop);
                Relay(Other(seat)!, head);
                break;
            case CommandCode.GamePvpBallGoal when State == RoomState.Shot && fromShooter:
                if (Body<PVPBallGoal>(head) is { } goal)
                {
                    _table.Groups(goal);
                    Relay(Watcher, head);
                }
                break;
            case CommandCode.GamePvpBallPos when State == RoomState.Shot && fromShooter:
                if (Body<PVPBallPos>(head) is { } black)
                {
                    _table.Respot(black);
                    Relay(Watcher, head);
                }
                break;
            case CommandCode.GamePvpBallAllstop when State == RoomState.Shot && fromShooter:
                if (Body<PVPBallAllStop>(head) is { } verdict && IsValid(verdict))
                    Judged(head, verdict);
                break;

            case CommandCode.GamePvpBallAllstopplay when State == RoomState.Replay && !fromShooter:
                if (Parses(head))
                    EndReplay();
                break;

            case CommandCode.GamePvpSyncFinish when seat == _syncing:
                if (Parses(head))
                    Resume();
                break;
        }
    }

    private bool Parses(Head head)
    {
        try
        {
            ProtoDic.Instance.ParserOf(head.Command)?.ParseFrom(head.Extend.Span);
            return true;
        }
        catch (InvalidProtocolBufferException)
        {
            _server.CountMalformed();
            return false;
        }
    }

    private void Prepare(Seat shooter)
    {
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
                Cue = shooter.Cue.Clone(),
            }
        );
        State = RoomState.Aiming;
        Arm(_resumeClock ?? TurnLength(shooter));
        _resumeClock = null;
    }

    private bool IsValid(PVPBallAllStop verdict) =>
        Fouls.Contains(verdict.Foul)
        && verdict.Result is >= 0 and <= 2
        && (
            verdict.Result == 0
                ? Members().Any(m => m.SocketId == verdict.NextUserId)
                : verdict.NextUserId == _shooter!.SocketId
        );

    private void Judged(Head head, PVPBallAllStop verdict)
    {
        _verdict = verdict;
        var watcher = Watcher;
        if (watcher.IsOnline)
            Relay(watcher, head);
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
        Arm(TimeSpan.FromSeconds(_batches / BatchesPerReplaySecond + ReplaySlack));
    }

    private void EndReplay()
    {
        var verdict = _verdict!;
        if (verdict.Result != 0)
        {
            Finish(finishType: 1, winner: verdict.Result == 1 ? _shooter! : Watcher);
            return;
        }
        if (_away is not null)
        {
            // No turn begins while a member is away; it begins when the member is back.
            _shotEndedAway = true;
            _deadline = null;
            _paused = null;
            return;
        }
        var next = Members().First(m => m.SocketId == verdict.NextUserId);
        SendBoth(CommandCode.GamePvpPlayerChange, new PVPPlayerChange { ChangeType = 1, NextUserId = next.SocketId });
        BeginTurn(next);
    }

    /// <summary>The clock of the state ran out.</summary>
    private void Expire()
    {
        switch (State)
        {
            case RoomState.Loading:
                foreach (var late in Members().Where(m => !m.Ready).ToList())
                {
                    if (State is RoomState.Closed or RoomState.Over)
                        break;
                    Quit(late, relayed: null);
                }
                break;
            case RoomState.Prepare or RoomState.Aiming:
                var next = Watcher;
                SendBoth(
                    CommandCode.GamePvpPlayerChange,
                    new PVPPlayerChange { ChangeType = 2, NextUserId = next.SocketId }
                );
                _resumeClock = null;
                BeginTurn(next);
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
            RelayBatch(piece, part.BallPosList.Count);
        }
    }

    // ---- The end, and another game

    private void Finish(int finishType, Seat winner)
    {
        // The record is there before anyone hears of the end, so that a settlement never looks too early.
        if (Other(winner) is { } loser)
            _server.Records.Add(new RoomGameResult(winner.AccountId, loser.AccountId, GameType, finishType), this);

        _finish = new PVPGameFinish { FinishType = finishType };
        if (finishType != 1)
            _finish.Winner = winner.SocketId;
        if (finishType == 1)
            SendBoth(CommandCode.GamePvpGameFinish, _finish);
        else
            SendTo(winner, CommandCode.GamePvpGameFinish, _finish);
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
            _firstRematch = Kept(head);
            return;
        }
        // A result screen that opened after the first request never saw it.
        Relay(seat, _firstRematch!);
        _master = Other(_master ?? seat) ?? seat;
        SendBoth(CommandCode.GamePvpNextgame, new NextGame { MasterId = _master.SocketId });
        BeginLoading();
    }

    // ---- Returning

    private void Return(Seat seat)
    {
        if (_away != seat)
        {
            // A member that was never counted away takes its seat over without more.
            return;
        }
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
            // The shot was lost with its shooter: both tables go back to the turn's start, and the turn passes.
            _lostMidShot = false;
            _table.CopyFrom(_turnStart);
            SendBoth(CommandCode.GamePvpSyncData, _table.Describe());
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
        if (State is RoomState.Replay && !_shotEndedAway)
            _shotEndedAway = true;

        var remain = _paused ?? TimeSpan.Zero;
        _paused = null;
        if (_shotEndedAway)
        {
            _shotEndedAway = false;
            var verdict = _verdict!;
            if (verdict.Result != 0)
            {
                Finish(finishType: 1, winner: verdict.Result == 1 ? _shooter! : Watcher);
                return;
            }
            _shooter = Members().First(m => m.SocketId == verdict.NextUserId);
            SendBoth(
                CommandCode.GamePvpPlayerChange,
                new PVPPlayerChange { ChangeType = 1, NextUserId = _shooter.SocketId }
            );
            remain = TimeSpan.Zero;
        }

        var shooter = _shooter!;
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
