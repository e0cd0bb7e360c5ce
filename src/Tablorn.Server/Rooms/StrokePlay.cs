using System.Diagnostics;
using System.Numerics;
using System.Runtime.ExceptionServices;
using Tablorn.Protocol.Rooms;
using Tablorn.Rules.Online;
using Tablorn.Rules.Tables;

namespace Tablorn.Server.Rooms;

/// <summary>
/// A room's stroke, played and judged on a referee's thread while the room goes on relaying the shot's stream. One
/// for each room, reused stroke after stroke, so that a shot makes no task or closure for it. The room waits for it
/// before it reads its table or the verdict; a fault in the stroke is thrown again there, and ends the room.
/// </summary>
internal sealed class StrokePlay(Referees referees, RefereeTimes times)
{
    /// <summary>What a room that must wait for the stroke waits on; it is rarely still playing by then.</summary>
    private readonly object _gate = new();
    private volatile bool _playing;

    /// <summary>1 from the stroke's queuing until a thread takes it to play: a referee's, or the room's own that waits.</summary>
    private int _queued;

    private OnlineEightBall? _game;
    private CueStroke _stroke;
    private Vector2? _hand;
    private bool _isMaster;
    private string? _calledPocket;
    private string _keeper = "";
    private string _other = "";

    private PVPBallAllStop? _verdict;
    private ExceptionDispatchInfo? _fault;

    /// <summary>Whether a stroke is still being played; read off the room's thread.</summary>
    public bool IsPlaying => _playing;

    /// <summary>The verdict on the last stroke, once it is played; null when none was played since the last clear.</summary>
    public PVPBallAllStop? Verdict
    {
        get
        {
            Wait();
            return _verdict;
        }
    }

    /// <summary>Plays a stroke on the game's table; the caller is the room, which has waited for the one before.</summary>
    /// <param name="keeper">Who shoots next if the shooter keeps the turn.</param>
    public void Start(
        OnlineEightBall game,
        CueStroke stroke,
        Vector2? hand,
        bool isMaster,
        string? calledPocket,
        string keeper,
        string other
    )
    {
        Wait();
        (_game, _stroke, _hand, _isMaster, _calledPocket, _keeper, _other) = (
            game,
            stroke,
            hand,
            isMaster,
            calledPocket,
            keeper,
            other
        );
        _verdict = null;
        _playing = true;
        _queued = 1;
        referees.Play(this);
    }

    /// <summary>Waits for the stroke in play, if any, and throws what it failed with.</summary>
    public void Wait()
    {
        // A stroke that no referee has taken yet is played here, rather than waited for behind the others' strokes.
        if (_playing && Interlocked.Exchange(ref _queued, 0) == 1)
            Play();
        if (_playing)
        {
            lock (_gate)
            {
                while (_playing)
                    Monitor.Wait(_gate);
            }
        }
        _fault?.Throw();
    }

    /// <summary>Forgets the last verdict once its stroke is played: a new turn, or a new game.</summary>
    public void Clear()
    {
        Wait();
        _verdict = null;
        _game = null;
    }

    /// <summary>Plays the stroke on the calling referee's thread, unless its room has taken it to play itself.</summary>
    public void Take()
    {
        if (Interlocked.Exchange(ref _queued, 0) == 1)
            Play();
    }

    private void Play()
    {
        try
        {
            var started = Stopwatch.GetTimestamp();
            var game = _game!;
            if (_hand is { } spot)
                game.PlaceCueBall(spot);
            var outcome = game.Play(_stroke, _isMaster, _calledPocket);
            times.Add(Stopwatch.GetElapsedTime(started));
            _verdict = new PVPBallAllStop
            {
                Foul = (int)outcome.Tip,
                Result = outcome.Result,
                NextUserId = outcome.KeepsTurn ? _keeper : _other,
            };
        }
        catch (Exception error)
        {
            _fault = ExceptionDispatchInfo.Capture(error);
        }
        finally
        {
            lock (_gate)
            {
                _playing = false;
                Monitor.PulseAll(_gate);
            }
        }
    }
}
