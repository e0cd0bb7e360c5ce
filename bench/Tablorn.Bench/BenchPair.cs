using Tablorn.Protocol.Rooms;

namespace Tablorn.Bench;

/// <summary>The two games of one room, played turn by turn on the driver's steps.</summary>
internal sealed class BenchPair
{
    private static readonly TimeSpan Aim = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan Roll = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan AimEvery = TimeSpan.FromMilliseconds(1000.0 / 12);
    private static readonly TimeSpan HeartEvery = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan PrepareAgain = TimeSpan.FromSeconds(1);

    private readonly BenchPlayer _a;
    private readonly BenchPlayer _b;
    private readonly TimeSpan _stagger;
    private Phase _phase;
    private BenchPlayer? _shooter;
    private TimeSpan _since;
    private TimeSpan _lastAim;
    private TimeSpan _lastHeart;
    private int _seqA;
    private int _seqB;

    /// <summary>The shooter's own table, on which it plays its strokes and judges them as an honest game does.</summary>
    private readonly HonestTable _table = new();
    private readonly ShotPlayers _shots;
    private int _heading;

    /// <summary>The shot that the shooter's table has played; null until it has, which is after the stroke is sent.</summary>
    private volatile HonestShot? _shot;

    public BenchPair(BenchPlayer a, BenchPlayer b, int number, ShotPlayers shots)
    {
        (_a, _b) = (a, b);
        _shots = shots;
        a.Partner = b;
        b.Partner = a;
        Number = number;
        _stagger = TimeSpan.FromMilliseconds(number * 5 % 5000);
        _lastHeart = TimeSpan.FromMilliseconds(number * 3 % 3000);
    }

    public int Number { get; }

    /// <summary>Both games played in the window, and the server closed neither.</summary>
    public bool PlayedThroughout => _a.RelayedInWindow > 0 && _b.RelayedInWindow > 0 && !_a.WasClosed && !_b.WasClosed;

    private enum Phase
    {
        Joining,
        Loading,
        Breaking,
        Prepare,
        Aiming,
        Rolling,
        Replaying,
    }

    private BenchPlayer Watcher => _shooter == _a ? _b : _a;

    /// <summary>Where the pair's game stands, for a pair that did not play throughout.</summary>
    public string Standing => $"{_phase}, shot {(_phase == Phase.Rolling && _shot is null ? "unplayed" : "played")}";

    private int Next(BenchPlayer sender) => sender == _a ? ++_seqA : ++_seqB;

    public void Step(TimeSpan now)
    {
        if (now - _lastHeart >= HeartEvery)
        {
            _lastHeart = now;
            _a.Send(CommandCode.HeartbeatPvp);
            _b.Send(CommandCode.HeartbeatPvp);
        }

        switch (_phase)
        {
            case Phase.Joining when _a.Started && _b.Started && now >= _stagger:
                var master = _a.IsMaster ? _a : _b;
                // Without the black no shot can end the game, so the rooms play on for as long as the run lasts.
                var rack = RoomRack.Standard(withBlack: false);
                _table.Rack(rack);
                master.Send(CommandCode.GameUpdateTripodInfo, rack);
                _a.Send(CommandCode.GameUpdatePlayerStatus, new GamePlayerStatus { Status = PlayerStatusType.Ready });
                _b.Send(CommandCode.GameUpdatePlayerStatus, new GamePlayerStatus { Status = PlayerStatusType.Ready });
                _phase = Phase.Breaking;
                break;
            case Phase.Breaking when _a.Breaker is { } breaker:
                BeginTurn(breaker == _a.SocketId ? _a : _b, now);
                break;
            case Phase.Prepare:
                if (_shooter!.ReadyAnswered)
                {
                    _shooter.ReadyAnswered = false;
                    Watcher.ReadyAnswered = false;
                    _phase = Phase.Aiming;
                    _since = _lastAim = now;
                }
                else if (_shooter.NotReadyAnswered && now - _since >= PrepareAgain)
                {
                    _shooter.NotReadyAnswered = false;
                    _since = now;
                    _shooter.Send(CommandCode.GamePvpPrepare, new PVPPrepare());
                }
                break;
            case Phase.Aiming:
                if (now - _since >= Aim)
                {
                    _shooter!.Send(CommandCode.GamePvpBallHitfinish, new PVPBallHitFinish());
                    var power = NumberedBodies.PowerOf(Numbered(CommandCode.GamePvpBallHitforce));
                    Shoot(_heading, power, _shooter.IsMaster, _shooter.SocketId, Watcher.SocketId);
                    _phase = Phase.Rolling;
                    _since = now;
                }
                else if (now - _lastAim >= AimEvery)
                {
                    _lastAim = now;
                    _heading = NumberedBodies.HeadingOf(Numbered(CommandCode.GamePvpBallCubangle));
                    Numbered(CommandCode.GamePvpBallCubpull);
                }
                break;
            case Phase.Rolling:
                if (now - _since < Roll)
                    Numbered(CommandCode.GamePvpBallPoslist);
                else if (_shot is { } shot)
                {
                    Watcher.VerdictSeen = false;
                    Watcher.NextShooter = _shooter!.NextShooter = null;
                    foreach (var ball in shot.Pots)
                        _shooter.Send(
                            CommandCode.GamePvpBallEnterbag,
                            new PVPBallEnterBag { BallId = ball, BagId = "PotUpRight" }
                        );
                    _shooter.SendRest(shot.Rest);
                    _shooter.Send(CommandCode.GamePvpBallAllstop, shot.Verdict);
                    _phase = Phase.Replaying;
                }
                break;
            case Phase.Replaying:
                if (Watcher.VerdictSeen)
                {
                    Watcher.VerdictSeen = false;
                    Watcher.Send(CommandCode.GamePvpBallAllstopplay, new PVPBallAllStopPlay());
                }
                if (_shooter!.NextShooter is { } next && Watcher.NextShooter is not null)
                    BeginTurn(next == _a.SocketId ? _a : _b, now);
                break;
        }
    }

    /// <summary>
    /// Plays the stroke on the shooter's table, off the driver; the shot is there once it has been played. A method
    /// of its own, so that what the play captures is made for a stroke alone: the cases of a switch share one scope,
    /// and captured in the step, it would be made, as garbage, on every step of every room.
    /// </summary>
    private void Shoot(int heading, int power, bool isMaster, string shooter, string watcher)
    {
        _shot = null;
        _shots.Post(() => _shot = _table.Shoot(heading, power, isMaster, shooter, watcher));
    }

    private void BeginTurn(BenchPlayer shooter, TimeSpan now)
    {
        _shooter = shooter;
        _phase = Phase.Prepare;
        _since = now;
        shooter.NotReadyAnswered = false;
        shooter.Send(CommandCode.GamePvpPrepare, new PVPPrepare());
    }

    /// <returns>The number that the frame carries.</returns>
    private int Numbered(CommandCode code)
    {
        var seq = Next(_shooter!);
        _shooter!.SendNumbered(code, seq);
        return seq;
    }
}
