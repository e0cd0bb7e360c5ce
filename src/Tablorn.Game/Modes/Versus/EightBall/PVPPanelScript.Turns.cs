/*
 * Turns the notices of the table into what the player sees during a turn. FollowTurns subscribes
 * to them; BeginTurn lights up the side on turn and rings its balls, and EndAiming removes both
 * when the cue strikes. ShowBottomTip is also called directly, at the start of the game and when
 * the opponent quits. The methods read the turn and the groups from the shared match state, so
 * that state must be current before a notice goes out.
 */
using Tablorn.Game.App.Messaging;
using Tablorn.Game.Services.Bridge;
using Tablorn.Game.Table;
using Tablorn.Game.Table.Controls;
using Tablorn.Game.Table.Cues;
using Tablorn.Game.Table.Rules;
using Tablorn.Rules;
using static Tablorn.Game.App.Shortcuts;
using static Tablorn.Game.Table.State.TableShortcuts;

namespace Tablorn.Game.Modes.Versus.EightBall;

// What the screen shows as the turns go by: tips, banners, the glow of the side on turn and the rings on its balls.
public sealed partial class PVPPanelScript
{
    private const int singleTipShowTime = 2;
    private const int CueTipTurn = 11;
    private const float CueTipSeconds = 5;

    public void ShowBottomTip(FoulCode code, bool mustCallPocket)
    {
        // Only the two codes that open a turn without a foul vibrate and raise a banner. Fouls are
        // told by the tip alone.
        if (code is FoulCode.Break or FoulCode.PlainTurn)
        {
            SDKCore.instance.startVibration();
            if (!Match.isPVPExercise)
                TurnPlayerShow(isBreak: code == FoulCode.Break);
        }

        var tips = new TurnTips(Sides.OnTurn, Match.isPVPExercise).For(code, mustCallPocket);
        // A request to call a pocket is given no show time. PVP_CHOOSE_POT hides it once the
        // choice is made.
        if (mustCallPocket)
            _tips.showBottomTipsOnChoosePot(tips, 0);
        else
            _tips.showBottomTips(singleTipShowTime, tips, 0);
    }

    private void FollowTurns()
    {
        Listen(TableNotices.PVP_SHOW_BOTTOM_TIP, tip => ShowBottomTip(tip.Code, tip.MustCallPocket));
        Listen(NoticeType.PVP_CHOOSE_POT, () => _tips.hideBottomTipsAfterChoosePot());
        Listen(NoticeType.PVP_AI_COW, HandOverBreak);
        Listen(NoticeType.PVP_HAS_RULE, ShowGroup);
        Listen(NoticeType.PVP_RESET_TIMER, BeginTurn);
        Listen(NoticeType.CUE_BOW, EndAiming);
        Listen(NoticeType.PVP_CUE_ROTATE_START, _markers.Hide);
        Listen(NoticeType.GUIDE_PVP_CUE_SHOW, () => SuggestCue("A better cue makes aiming easier"));
    }

    private void HandOverBreak()
    {
        // Only goes on if setAIFirstPole was called before the notice arrived; when the player
        // breaks, the notice has no effect here.
        if (!isAICow)
            return;

        Facade.Send(NoticeType.PVP_TURN_2_AI, true);
        Facade.Send(TableNotices.CUE_OPERA, CueOpera.Shown(Match.isPVPExercise));
        CueControls.ShowControls(Match.isPVPExercise);
        Facade.Send(NoticeType.CUE_CHANGE_STYLE, false);
    }

    /// <summary>
    /// The arms for the player come first, so the discards below them can only mean the opponent.
    /// </summary>
    private void TurnPlayerShow(bool isBreak) =>
        _banner.Show(
            (Sides.OnTurn, isBreak) switch
            {
                (Side.Player, true) => VersusArt.PlayerBreaking,
                (Side.Player, false) => VersusArt.PlayerTurn,
                (_, true) => VersusArt.OpponentBreaking,
                (_, false) => VersusArt.OpponentTurn,
            }
        );

    private void ShowGroup()
    {
        // At a practice table the banner names the shooter's group. Against the computer it names
        // the player's own, even when the computer's shot settled the groups.
        var isSolids = Match.isPVPExercise ? Match.ShooterGroup == BallGroup.Solids : Match.isPlayerSolid;
        _banner.Show(isSolids ? VersusArt.Solids : VersusArt.Stripes);
    }

    private void BeginTurn()
    {
        _hud.ShowTurn(Sides.OnTurn);
        // Tests for equality, so the advice comes when the count stands at 11 and not on every
        // turn after it.
        if (Match.isTurn2Player_1 && Saves.getPlayer1RoundTimes() == CueTipTurn)
            SuggestCue("Try another cue");

        // The old rings go before the checks, so none are left over on the computer's turn or
        // while the groups are open.
        _markers.Hide();
        if (!Match.IsHumanOnTurn || !Match.hasRule)
            return;

        _markers.Show(Match.TargetsOf(Match.ShooterGroup));
    }

    private void EndAiming()
    {
        _hud[Sides.OnTurn].StopGlow();
        _banner.Hide();
        _markers.Hide();
    }

    private void SuggestCue(string advice)
    {
        _cueTip.Say(advice);
        After(CueTipSeconds, () => _cueTip.Active = false, TimeMode.Unscaled);
    }
}
