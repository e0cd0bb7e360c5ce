/*
 * Passes the eight-ball turn from one side to the other, or back to the side that keeps the table.
 * Everything goes through switchPlayer, called after a judged shot or by TimeOut: it counts the
 * turn just ended, stops if the game is over, changes the side in Match, starts the new turn and
 * sends the tip. Steps before Match.PassTurn see the side that has shot, and steps after it the
 * side that is to play.
 */
using Tablorn.Game.Ai.Hints;
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Sound;
using Tablorn.Game.App.Utilities;
using Tablorn.Game.Backend.Records;
using Tablorn.Game.Backend.Saving;
using Tablorn.Game.Table.BallInHand;
using Tablorn.Game.Table.Controls;
using Tablorn.Game.Table.Cues;
using Tablorn.Game.Table.Rules;
using Tablorn.Game.Table.State;
using Tablorn.Protocol.Events;
using static Tablorn.Game.App.Shortcuts;
using static Tablorn.Game.Table.State.TableShortcuts;

namespace Tablorn.Game.Table.Play;

// The change of turn in eight-ball.
public sealed partial class GamePlayScript
{
    private const int MissesBeforeCueHint = 3;
    private const float CueReturnSeconds = 0.1f;

    /// <summary>The coming turn starts with ball in hand, which the computer takes as its cue to play.</summary>
    private bool _isFreeBall;

    /// <summary>
    /// Set when the player's turn begins. While it is true, BeginPlayerTurn does not bring out the
    /// cue controls.
    /// </summary>
    private bool _isNeedChoosePot;

    /// <param name="turn2Player_1">The player has the next shot.</param>
    /// <param name="isConnectRod">The side that has just shot keeps the table.</param>
    public void switchPlayer(bool turn2Player_1, bool isConnectRod, FoulCode foulType)
    {
        // Comes before the game-over test, so the last shot of a game is counted too.
        CountTurn(turn2Player_1, isConnectRod);
        if (GameController.instance.getIsGameOver())
        {
            _playTimeCounter?.Dispose();
            return;
        }

        if (!isConnectRod)
            Sfx.YourTurn.Play();
        // Still the side that has shot, as the turn passes below. The order of FoulCode matters:
        // any code above PlainTurn is taken for a foul.
        if (!Match.isTurn2Player_1)
            Counters.opponentFoul = foulType > FoulCode.PlainTurn;
        Facade.Send(NoticeType.PVP_SHOW_AI_MSG);

        Match.PassTurn(toPlayer: turn2Player_1);
        if (turn2Player_1)
            BeginPlayerTurn();
        else
            BeginOpponentTurn();

        // A foul's tip goes before the request to call a pocket, which replaces only a code up to
        // PlainTurn.
        var tip = foulType <= FoulCode.PlainTurn && _isNeedChoosePot ? FoulCode.CallPocket : foulType;
        Facade.Send(TableNotices.PVP_SHOW_BOTTOM_TIP, new TurnTip(tip, _isNeedChoosePot));
        // Cleared only after BeginOpponentTurn has read it.
        _isFreeBall = false;
    }

    /// <summary>
    /// A kept table adds to that side's combo, and for the player also ends the run of misses. When
    /// the player loses the table the misses go up, and the test for equality gives the hint at the
    /// third and not at the fourth. The opponent's loss of the table changes neither count.
    /// </summary>
    private static void CountTurn(bool toPlayer, bool keepsTable)
    {
        Match.SettleShot(keptTable: keepsTable);
        if (keepsTable && toPlayer)
            (Counters.playerCombo, Counters.playerMiss) = (Counters.playerCombo + 1, 0);
        else if (keepsTable)
            Counters.opponentCombo++;
        else if (!toPlayer && ++Counters.playerMiss == MissesBeforeCueHint)
            SuggestBetterCue();

        Match.RecordCombos(Counters.playerCombo, Counters.opponentCombo);
    }

    private static void SuggestBetterCue()
    {
        if (!Saves.getGuideState(PrefsConstants.KEY_GUIDE_CUE_BAG_STATE_OPEN) && Saves.GetUserInfo().IsBeginner)
            Facade.Send(NoticeType.GUIDE_PVP_CUE_SHOW);
    }

    private void BeginPlayerTurn()
    {
        _isNeedChoosePot = UtilMethod.instance.checkChoosePots();
        if (Saves.IsEventRunning(EActivieyType.ChristmasNight) && Node.FindComponent<CalculateBallUtil>() is { } hints)
            Facade.Send(TableNotices.CREATE_EFFECT_POT, hints.FindTheFinalTargetInfo());
        Facade.Send(NoticeType.PVP_RESET_TIMER);
        if (!_isNeedChoosePot)
            CueControls.ShowControls(true);
        Saves.setPlayer1RoundTimes();
    }

    private void BeginOpponentTurn()
    {
        Facade.Send(NoticeType.PVP_RESET_TIMER);
        // With ball in hand this notice is held back, since the computer starts on the
        // ball-in-hand notice that follows switchPlayer.
        if (!_isFreeBall)
            Facade.Send(NoticeType.PVP_TURN_2_AI, false);
        // In an exercise the opponent's shots are played with the controls as well.
        if (Match.isPVPExercise)
            CueControls.ShowControls(true);
        Facade.Send(TableNotices.CUE_OPERA, CueOpera.Shown(Match.isPVPExercise));
    }

    /// <summary>
    /// Passes the turn as a foul on time. Ball in hand follows except for a shot taken back, and
    /// _isFreeBall is set only when the player's own clock ran out, so that BeginOpponentTurn holds
    /// back its start signal.
    /// </summary>
    private void TimeOut(TimeOutReason? reason)
    {
        _isFreeBall = reason == TimeOutReason.PlayerClock;
        Facade.Send(NoticeType.PVP_CHOOSE_POT, "");
        switchPlayer(!Match.isTurn2Player_1, isConnectRod: false, FoulCode.OutOfTime);
        if (reason == TimeOutReason.ShotTakenBack)
            return;

        After(CueReturnSeconds, () => CueControls.ShowCue(true));
        Facade.Send(TableNotices.PVP_FREEBALL, new CueBallInHand(true));
    }
}
