/*
 * Charges each second to the side on turn and ends the game when that side has none left. The
 * seconds used are kept in ChampionShipData, not here, so they outlast this script until clear
 * resets them. Ticking starts when the opening transition ends, stops counting while a shot rolls,
 * and resumes when the timer is reset. Time spent away from the game is charged separately, on
 * return.
 */
using Tablorn.Game.App;
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Texts;
using Tablorn.Game.App.Tips;
using Tablorn.Game.Services.Analytics;
using static Tablorn.Game.Table.State.TableShortcuts;

namespace Tablorn.Game.Modes.Versus.Championship.Play;

/// <summary>
/// The game clocks of a championship. Each side has three minutes of its own thinking time, and loses when they run out.
/// </summary>
public sealed partial class ChampionShipGameUIScript : GameScript
{
    private const int ClockSeconds = GlobalConstant.CHAMPIONSHIP_ONE_TIME;
    private const int FirstWarningSeconds = 60;
    private const int LastWarningSeconds = 30;
    private const float SecondsToGameOver = 2;

    /// <summary>An absence as long as this is not charged: the table forfeits the game.</summary>
    private const int LongestAbsenceSeconds = 30;

    private readonly ChampionShipData _data = ChampionShipData.GetChampionShipData();

    /// <summary>A shot is rolling.</summary>
    private bool _pause;

    /// <summary>Ends the game on time.</summary>
    public void gameover(bool isWin)
    {
        // The cue is hidden and the match ended at once, but the game-over notice waits two
        // seconds.
        Facade.Send(NoticeType.CUE_SHOWHIDE, false);
        Match.EndGame(playerWon: isWin);
        After(SecondsToGameOver, () => Facade.Send(NoticeType.PVP_GAME_OVER, isWin));
    }

    protected override void OnCreate()
    {
        Listen(NoticeType.PVP_TRANSITION_END, () => Every(1, Tick));
        Listen(NoticeType.CUE_BOW, () => _pause = true);
        Listen(NoticeType.PVP_RESET_TIMER, () => _pause = false);
        Node.Attach(new AppFocusListener(ChargeAbsence));
        // Shows both clocks before the first tick, which comes only after the transition.
        Redraw();
    }

    private static void Warn(string key, params string[] values) =>
        Overlays.BottomTip(I18N.getText(key, values), BottomTipScript.BottomTipsType.Warning);

    /// <summary>
    /// Tests for equality, so a tip appears on the tick that lands on its number and not on every
    /// tick below it.
    /// </summary>
    private static void WarnPlayer(int secondsLeft)
    {
        if (secondsLeft == 0)
            Warn("championship_bottom_tips_end");
        else if (secondsLeft == LastWarningSeconds)
            Warn("championship_bottom_tips_sec", $"{LastWarningSeconds}");
        else if (secondsLeft == FirstWarningSeconds)
            Warn("championship_bottom_tips_min", "1");
    }

    /// <summary>
    /// Never below zero, even when an absence overshoots: with three minutes allowed, 195 seconds
    /// used gives 0, not -15, and Tick's test for 0 still holds.
    /// </summary>
    private int SecondsLeft(Side side) =>
        Math.Max(0, ClockSeconds - (side == Side.Player ? _data.playerTime : _data.opponentTime));

    private void Tick()
    {
        if (_pause || Match.isGameOver)
            return;

        Charge(1);
        Redraw();
        var side = Sides.OnTurn;
        // The side on turn is the one that ran out, so the player wins only if that is the
        // opponent.
        if (SecondsLeft(side) == 0)
            gameover(isWin: side == Side.Opponent);
        if (side == Side.Player)
            WarnPlayer(SecondsLeft(side));
    }

    private void Charge(int seconds)
    {
        if (Sides.OnTurn == Side.Player)
            _data.playerTime += seconds;
        else
            _data.opponentTime += seconds;
    }

    private void ChargeAbsence(TimeSpan away)
    {
        // Whole seconds only: 12.9 away charges 12. The clocks are not redrawn here, so the charge
        // shows with the next counted tick.
        if (away.TotalSeconds < LongestAbsenceSeconds)
            Charge((int)away.TotalSeconds);
    }
}
