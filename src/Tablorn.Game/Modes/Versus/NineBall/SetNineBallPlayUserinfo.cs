using Tablorn.Game.Modes.Versus.Cards;
using Tablorn.Game.Modes.Versus.Hud;
using Tablorn.Protocol.Accounts;
using static Tablorn.Game.App.Shortcuts;
using static Tablorn.Game.Table.State.TableShortcuts;

namespace Tablorn.Game.Modes.Versus.NineBall;

/// <summary>One player's seat over the nine-ball table, with that player's shot clock.</summary>
/// <param name="timedOut">Runs when the clock has run out.</param>
public sealed class SetNineBallPlayUserinfo(HudSeat seat, Action timedOut) : SetUserInfoEntity(seat)
{
    private const float SecondsPerCueTime = .1f;

    private float _cueSeconds;
    private bool _stopTimer = true;
    private bool _isPlayer;

    /// <summary>The clock stands still while this is false.</summary>
    public bool HasNetWork { get; set; } = true;

    public override void setData(UserModel user)
    {
        base.setData(user);
        _cueSeconds = SecondsPerCueTime * (user.cue?.time ?? 0);
        _isPlayer = user.user_id == Saves.GetUserId();
    }

    /// <summary>Winds the clock and starts it.</summary>
    public void turnRound()
    {
        // A cue changed in the bag counts from the next turn on.
        if (_isPlayer)
            _cueSeconds = SecondsPerCueTime * Saves.GetUseCue().time;
        _stopTimer = false;
        seat.IsOnTurn = true;
        seat.Ring.Wind();
    }

    /// <summary>Stops the clock where it stands.</summary>
    public void stopRound()
    {
        _stopTimer = true;
        seat.StopGlow();
    }

    /// <summary>Makes this the side that waits.</summary>
    public void restoreAvatarColor()
    {
        _stopTimer = true;
        seat.IsOnTurn = false;
        seat.Ring.Rest();
    }

    protected override void OnUpdate()
    {
        if (HasNetWork && !_stopTimer && !Match.isGameOver)
            Timer();
    }

    // A frame is the same length whatever the table's time scale.
    private void Timer()
    {
        seat.Ring.Fill -= Clock.FrameSeconds / (Match.playTime + _cueSeconds);
        if (seat.Ring.Fill <= 0)
            timedOut();
        else if (seat.Ring.Fill <= ClockRing.WarningShare)
            seat.Ring.Warn();
    }
}
