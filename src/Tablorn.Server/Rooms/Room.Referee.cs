using System.Numerics;
using Tablorn.Protocol.Rooms;
using Tablorn.Rules;
using Tablorn.Rules.Online;
using Tablorn.Rules.Tables;

namespace Tablorn.Server.Rooms;

/// <summary>
/// The room's own table: it plays every stroke itself from what the shooter sent for it, judges the shot with the
/// game's rule check, and its verdict is the one that counts, whatever the shooter's game says. A stroke is played on
/// the pool while the room goes on relaying the shot's stream, which needs nothing of it; what reads the room's table
/// or its verdict waits for the stroke first.
/// </summary>
internal sealed partial class Room
{
    /// <summary>Two copies of a resting place may differ by this many of the wire's units before they count as parted.</summary>
    private const int RestTolerance = 2;

    private OnlineEightBall _refereeGame = new();

    /// <summary>The stroke being played on the room's table, and its verdict once played.</summary>
    private StrokePlay? _strokePlay;

    private StrokePlay Strokes => _strokePlay ??= new StrokePlay(_server.Referees, _server.RefereeTimes);

    /// <summary>Whether a stroke is still being played, which counts as the room's work.</summary>
    private bool IsStriking => Volatile.Read(ref _strokePlay) is { IsPlaying: true };

    /// <summary>The room's table, once the stroke in play, if any, has been played on it.</summary>
    private OnlineEightBall PlayedGame
    {
        get
        {
            _strokePlay?.Wait();
            return _refereeGame;
        }
    }

    /// <summary>The room's verdict on the shot in play, once played; null before a stroke this turn.</summary>
    private PVPBallAllStop? RoomVerdict => _strokePlay?.Verdict;

    /// <summary>What the shooter has sent for the coming stroke this turn, in the wire's units.</summary>
    private int _heading;
    private Vector2 _tip;
    private string? _calledPocket;
    private PVPBallFree? _inHand;

    /// <summary>The pots that the shooter's game reported for the shot in play.</summary>
    private readonly HashSet<int> _shooterPots = [];

    /// <summary>Each game is played on a table of its own, as a game's table is built anew for it.</summary>
    private void RackTable(GameTripodInfo rack)
    {
        _strokePlay?.Clear();
        _refereeGame = new OnlineEightBall();
        _refereeGame.Rack(rack.Balls.Select(ball => (ball.Number, ball.PosX, ball.PosY)));
    }

    /// <summary>Lays a ball at rest on the room's table, in its turn among what the room handles; tests set up a shot so.</summary>
    internal void Lay(int number, Vector2 local) =>
        Post(
            RoomEvent.Run(() =>
            {
                PlayedGame.Table.Place(number, local);
                _table.Take(PlayedGame);
            })
        );

    /// <summary>Runs the shot clock of the turn out now, in its turn among what the room handles; tests make a stroke late so.</summary>
    internal void RunOutClock(Action done) =>
        Post(
            RoomEvent.Run(() =>
            {
                if (State is RoomState.Prepare or RoomState.Aiming && _deadline is not null)
                {
                    _deadline = null;
                    Expire();
                }
                done();
            })
        );

    /// <summary>A turn starts: the tip is back at the centre and nothing is called; the heading stays where it was.</summary>
    private void ClearStroke()
    {
        _tip = Vector2.Zero;
        _calledPocket = null;
        _inHand = null;
        _lateDuringShot = null;
        _strokePlay?.Clear();
        _shooterPots.Clear();
    }

    /// <summary>Sums the steps as the shooter's and the watcher's tables do; a tip past the dial's rim is refused with the stroke.</summary>
    private void MoveTip(PVPBallHitPos step) =>
        _tip += new Vector2(WireUnits.FromWire(step.X, WireUnits.Coarse), WireUnits.FromWire(step.Y, WireUnits.Coarse));

    private void CallPocket(PVPBallBagId call) =>
        _calledPocket = RefereeTable.PocketNames[call.BagId is >= 2 and <= 6 ? call.BagId - 1 : 0];

    /// <summary>
    /// Checks the stroke against what the shooter may do, or refuses it. A refused stroke loses the turn as the clock
    /// does, and both tables are set back to the room's.
    /// </summary>
    /// <returns>The stroke, with the place of a ball in hand; null when it is refused.</returns>
    private (CueStroke Stroke, Vector2? Hand)? TakeStroke(Seat shooter, PVPBallHitForce force)
    {
        var stroke = new CueStroke(
            WireUnits.FromWire(_heading, WireUnits.Fine),
            _tip,
            WireUnits.FromWire(force.HitForce, WireUnits.Coarse),
            shooter.Cue.CueForce,
            PlayedGame.IsBreak
        );
        Vector2? hand = _inHand is { } free
            ? new Vector2(WireUnits.FromWire(free.X, WireUnits.Hand), WireUnits.FromWire(free.Y, WireUnits.Hand))
            : null;
        if (!stroke.IsWithinBounds || hand is { } place && !PlayedGame.MayPlaceCueBall(place))
        {
            Refuse(shooter);
            return null;
        }
        return (stroke, hand);
    }

    /// <summary>Plays a stroke that stands on the room's table and judges the shot, on the pool.</summary>
    private void Strike(Seat shooter, CueStroke stroke, Vector2? hand) =>
        Strokes.Start(
            PlayedGame,
            stroke,
            hand,
            shooter == _master,
            _calledPocket,
            keeper: shooter.SocketId,
            other: Other(shooter)!.SocketId
        );

    private void Refuse(Seat shooter)
    {
        _server.CountRefused();
        LoseTurn(shooter);
    }

    /// <summary>
    /// The shooter loses the turn, to the clock or to a refused stroke, and both tables are set to the room's. They hear
    /// of the change first, so that a stroke that the shooter's game played meanwhile stops before its balls are laid
    /// back; and both begin the next turn from the same table.
    /// </summary>
    private void LoseTurn(Seat shooter)
    {
        var next = Other(shooter)!;
        PlayedGame.TurnLost();
        SendBoth(CommandCode.GamePvpPlayerChange, new PVPPlayerChange { ChangeType = 2, NextUserId = next.SocketId });
        SetTablesToRoom();
        _resumeClock = null;
        BeginTurn(next);
    }

    /// <summary>
    /// A stroke came from a player whose turn the clock had already taken. The room never plays it, and answers that
    /// player with its table, which takes the place of whatever that player's game played of the stroke: at once
    /// while the other aims, or once the other's shot is done when it is already on, since until then the room's
    /// table is that shot's, half played.
    /// </summary>
    private void StrokeTooLate(Seat late)
    {
        _server.CountRefused();
        if (State is RoomState.Prepare or RoomState.Aiming)
            SendTo(late, CommandCode.GamePvpSyncData, _table.Describe());
        else
            _lateDuringShot = late;
    }

    /// <summary>The player whose late stroke came during the other's shot, and who is owed the table it leaves.</summary>
    private Seat? _lateDuringShot;

    /// <summary>The shot in play is done: a player whose late stroke came meanwhile is given the room's table now.</summary>
    private void AnswerLateStroke()
    {
        if (_lateDuringShot is not { } late)
            return;
        _lateDuringShot = null;
        SendTo(late, CommandCode.GamePvpSyncData, _table.Describe());
    }

    /// <summary>
    /// The shooter's game has judged the shot. The room's verdict stands, and where the shooter's verdict, pots or
    /// resting places differ from the room's the divergence is counted. Both tables take the room's after every shot,
    /// for the watcher's replay of a late or stalled stream may end apart from either, and no rounding builds up.
    /// </summary>
    private PVPBallAllStop Referee(PVPBallAllStop claimed)
    {
        var verdict = RoomVerdict!;
        var pots = _shooterPots.SetEquals(PlayedGame.LastPots);
        var rest = _table.Departure(PlayedGame, skipCueBall: PlayedGame.LastPots.Contains(BallNumbers.Cue));
        var agrees = claimed.Equals(verdict) && pots && rest <= RestTolerance;
        if (!agrees)
            _server.CountDivergence();
        _server.CountDeparture(rest);
        // The shooter follows the room's verdict at once; the tables are set once the watcher's replay is done, which
        // would otherwise put the shooter's places back over the room's.
        _setTablesAfterReplay = true;
        if (!claimed.Equals(verdict))
            SendTo(_shooter!, CommandCode.GamePvpBallAllstop, verdict);
        return verdict;
    }

    /// <summary>A shot was played: both tables are set to the room's before the next turn.</summary>
    private bool _setTablesAfterReplay;

    /// <summary>The watcher's replay is done, or its time is up: after a shot, both tables take the room's now.</summary>
    private void SetTablesAfterShot()
    {
        if (!_setTablesAfterReplay)
            return;
        _setTablesAfterReplay = false;
        SetTablesToRoom();
    }

    private void SetTablesToRoom()
    {
        _lateDuringShot = null;
        _setTablesAfterReplay = false;
        _table.Take(PlayedGame);
        SendBoth(CommandCode.GamePvpSyncData, _table.Describe());
    }

    /// <summary>The black's respot point, from the room's table; the shooter's own is not taken.</summary>
    private PVPBallPos? Respotted() =>
        PlayedGame.Table.IsOnTable(BallNumbers.Black)
            ? new PVPBallPos
            {
                BallId = BallNumbers.Black,
                PosX = PlayedGame.Table.WirePositionOf(BallNumbers.Black).X,
                PosY = PlayedGame.Table.WirePositionOf(BallNumbers.Black).Y,
                PosZ = WireUnits.ToWire(TableFrame.OnBed, WireUnits.Fine),
            }
            : null;
}
