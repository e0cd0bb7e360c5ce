using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Sound;
using Tablorn.Game.App.Tips;
using Tablorn.Game.Modes.Versus.Transition;
using Tablorn.Game.Table;
using Tablorn.Game.Table.Balls;
using Tablorn.Game.Table.Play;
using Tablorn.Rules;
using static Tablorn.Game.App.GlobalDef;
using static Tablorn.Game.App.Shortcuts;
using static Tablorn.Game.Table.State.TableShortcuts;

namespace Tablorn.Game.Modes.Versus.Hud;

/// <summary>Runs the shot clock of an eight-ball game, and keeps each side's row of balls.</summary>
public sealed class PvPTopAreaUIUpdate(MatchHud hud) : GameScript
{
    /// <summary>The balls of both groups that are not yet potted, in ascending order.</summary>
    private readonly List<int> _standing = [];

    private float mPlayTime;
    private float _turnSeconds;
    private bool _hasNetWork = true;
    private bool soundsStarted;

    /// <summary>The versus screen still hides the table, and nobody can play.</summary>
    private bool _isCovered;

    private SoundCtrl? _warning;

    protected override void OnCreate()
    {
        _turnSeconds = mPlayTime = Match.playTime;
        _isCovered = UILayer.instance.existPanel(PvpTransitionPanelScript.PanelName);
        RefillRows();

        Listen(NoticeType.PVP_RESET_TIMER, ResetClock);
        Listen<int>(NoticeType.UI_UPDATE_PVP_BALLS, StrikeOff);
        Listen<bool>(NoticeType.NETWORK_REAL_TIME, isOnline => _hasNetWork = isOnline);
        Listen(NoticeType.PVP_STOP_TIMER_SOUND, StopWarning);
        Listen(NoticeType.PVP_PRACTICE_AGAIN, Restart);
        Listen(NoticeType.PVP_TRANSITION_END, () => _isCovered = false);
    }

    protected override void OnUpdate()
    {
        // The online show parts without a word of its end, and a rematch's show opens over a table already built.
        _isCovered &= UILayer.instance.existPanel(PvpTransitionPanelScript.PanelName);
        if (_isCovered || !_hasNetWork || Match.isGameOver || Match.isTimerStop)
        {
            StopWarning();
            return;
        }

        var side = Sides.OnTurn;
        var ring = hud[side].Ring;
        ring.Fill -= World.Clock.DeltaTime / _turnSeconds;
        if (ring.Fill <= 0)
            TimeOut(side);
        else if (ring.Fill < ClockRing.WarningShare && !soundsStarted)
            StartWarning(ring);
    }

    protected override void OnDestroy() => StopWarning();

    /// <summary>
    /// Winds the clock of the side on turn, with its cue's time bonus: the player's own, and online the other player's
    /// too. An online turn that resumes after a return starts with the seconds it had left.
    /// </summary>
    private void ResetClock()
    {
        var side = Sides.OnTurn;
        var cue =
            side == Side.Player ? Saves.GetUserInfo().cue
            : TableMode == kBattleModelType.kRealPvp ? Saves.GetPvpOpponentInfo()?.cue
            : null;
        _turnSeconds = mPlayTime + (cue?.time ?? 0);
        hud[side].Ring.Wind();
        if (Match.ClockResumesWith > 0)
            hud[side].Ring.Fill = Match.ClockResumesWith / _turnSeconds;
        Match.CarryClock(0);
        hud[Sides.OnTurn.Other].Ring.Rest();
        Match.RunClock();
        StopWarning();
    }

    private void StartWarning(ClockRing ring)
    {
        soundsStarted = true;
        _warning = Sfx.Clock.Loop();
        ring.Warn();
    }

    private void StopWarning()
    {
        _warning?.stop();
        (_warning, soundsStarted) = (null, false);
    }

    private void TimeOut(Side side)
    {
        StopWarning();
        Match.StopClock();
        if (Match.IsHumanOnTurn)
            UILayer.instance.removePanel(TipsPanelScript.PanelName);
        if (side == Side.Player)
            Facade.Send(TableNotices.PVP_PLAYER_SWITCH, TimeOutReason.PlayerClock);
        else if (TableMode == kBattleModelType.kPvp)
            Facade.Send(TableNotices.PVP_PLAYER_SWITCH, TimeOutReason.OpponentClock);
    }

    private void Restart()
    {
        RefillRows();
        ResetClock();
    }

    private void RefillRows()
    {
        _standing.Clear();
        _standing.AddRange(Enumerable.Range(1, BallNumbers.Highest).Where(number => number != BallNumbers.Black));
        hud.Player.Balls.Numbers = hud.Opponent.Balls.Numbers = [];
    }

    /// <param name="number">A ball that left the table; any other number asks for both rows anew from the balls in play.</param>
    private void StrikeOff(int number)
    {
        if (number is >= BallNumbers.Cue and <= BallNumbers.Highest)
            _standing.Remove(number);
        else
            Restand();
        if (!Match.hasRule)
            return;

        if (number != BallNumbers.Black)
        {
            var playerGroup = Match.isPlayerSolid ? BallGroup.Solids : BallGroup.Stripes;
            hud.Player.Balls.Numbers = TargetsOf(playerGroup);
            hud.Opponent.Balls.Numbers = TargetsOf(playerGroup.Other());
        }
        else if (Match.IsCleared(Match.ShooterGroup))
        {
            hud[Sides.OnTurn].Balls.Numbers = [];
        }
    }

    /// <summary>A developer put a saved table back: the balls in play are those of the two groups, and the black.</summary>
    private void Restand()
    {
        _standing.Clear();
        _standing.AddRange(
            Match
                .solidBalls.Concat(Match.stripedBalls)
                .Select(ball => ball.FindComponent<BallScript>()?.ballInfo.number)
                .OfType<int>()
        );
    }

    private List<int> TargetsOf(BallGroup group) =>
        [.. _standing.Where(number => BallNumbers.GroupOf(number) == group).DefaultIfEmpty(BallNumbers.Black)];
}
