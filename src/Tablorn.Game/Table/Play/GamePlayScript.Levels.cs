/*
 * Sets up a level's layout and judges each stroke made on it. checkPVERule reads the balls potted
 * from the shared PVEOnceBowData, plays out a heart or hand bonus, and passes on to
 * EndLevelStroke, which charges fouls, extends the streak, has checkPveResult decide the level and
 * then renews the record. For a bonus, EndLevelStroke runs in the animation's callback, so the
 * record must stay untouched until then. Hit points stand for cues, or for seconds in a countdown
 * level.
 */
using Tablorn.Game.App.Diagnostics;
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Sound;
using Tablorn.Game.App.Texts;
using Tablorn.Game.Table.BallInHand;
using Tablorn.Game.Table.Scoring;
using Tablorn.Game.Table.Setup;
using Tablorn.Game.Table.Shots;
using Tablorn.Game.Table.State;
using Tablorn.Rules;
using static Tablorn.Game.App.GlobalDef;

namespace Tablorn.Game.Table.Play;

// A level: the player alone clears a layout within a number of cues or seconds.
public sealed partial class GamePlayScript
{
    /// <summary>
    /// Costs are given in cues; Charge turns them into seconds for a countdown level.
    /// </summary>
    private const int MissCues = 1;
    private const int FoulCues = 2;
    private const float AllComboDelaySeconds = 0.5f;

    private static PVEController Level => PVEController.instance;

    private void createPveBalls(TableBaseModel layout, Action? ready)
    {
        SetUp(
            BallLists.FromLayout(layout),
            () =>
            {
                Facade.Send(NoticeType.CUE_ALL_STOP, null);
                ready?.Invoke();
            }
        );
        // Balls is filled by SetUp, so the controller's list and the undo component have to come
        // after it.
        Level.allBools.AddRange(Balls.Select(ball => ball.Node));
        Node.Attach(new LevelUndo(Balls));
        CreateMarkers(Level.IsCountDown);
        After(RackSoundSeconds, () => Sfx.Rack.Play());
    }

    /// <summary>Judges a level's stroke: it charges a miss or a foul, extends the streak, and decides the level.</summary>
    public void checkPVERule()
    {
        var potted = PVEOnceBowData.Current.enterBall;
        // An empty list means that not even the cue ball dropped: this is a miss, not a foul, and
        // the cue ball stays where it lies.
        if (potted.Count == 0)
        {
            hidePotHand();
            hidePotHeart();
            Charge(MissCues, Level.IsCountDown ? "pve_tip_miss_time" : "pve_tip_miss_cues");
            EndLevelStroke(isFoul: false, objectBalls: 0);
            OfferUndoOnce();
            return;
        }

        // An object ball that drops with the cue ball still counts as potted.
        var objectBalls = potted.Count(id => id != BallNumbers.Cue);
        // Both values can hold at once. The cue ball with two object balls gives objectBalls 2 and
        // a foul: the stroke is charged two cues and ends the streak, yet still gets the cheer for
        // more than one ball.
        var isFoul = potted.Contains(BallNumbers.Cue);
        switch (PVEOnceBowData.Current.potShowTypel)
        {
            case kPotShowType.kHeart:
                playPotHeart(() =>
                {
                    var timed = Level.IsCountDown;
                    Facade.Send(
                        NoticeType.PVE_SHOW_BOTTOM_TIPS,
                        I18N.getText(timed ? "pve_tip_heart_time" : "pve_tip_heart_cues")
                    );
                    // The gain is added before EndLevelStroke, so that its check for a lost level
                    // already counts it.
                    Level.addHp(timed ? PVEController.SecondsACue : MissCues);
                    Facade.Send(NoticeType.UI_PVE_SHOW_ANIMATION_HP, true);
                    EndLevelStroke(isFoul, objectBalls);
                });
                break;
            case kPotShowType.kHand:
                Facade.Send(NoticeType.PVE_SHOW_BOTTOM_TIPS, I18N.getText("pve_tip_hand"));
                Facade.Send(NoticeType.UI_UPDATE_PVE_BALLS);
                handBallMove(() =>
                {
                    EndLevelStroke(isFoul, objectBalls);
                    Level.continuousCount++;
                    Level.continuousMaxCount = Math.Max(Level.continuousCount, Level.continuousMaxCount);
                    Level.curContinuousScore += FormulaManager.getcomboScore(1);
                });
                break;
            default:
                hidePotHand();
                hidePotHeart();
                EndLevelStroke(isFoul, objectBalls);
                break;
        }
    }

    /// <summary>Ends the level when its cues are gone or its balls are down.</summary>
    public void checkPveResult()
    {
        // Tested before the win, so a foul that uses up the last cues while the last ball drops
        // loses the level.
        if (Level.curHp <= 0)
        {
            EndLevel(kGameResult.kPLost);
        }
        else if (Level.potedCount >= Level.maxPotedCount && !Level.isGameOver)
        {
            EndLevel(kGameResult.kPWin);
            // The all-combo animation is kept for a win with minusHpCount still at 0.
            if (Level.minusHpCount == 0)
                After(AllComboDelaySeconds, () => Facade.Send(NoticeType.UI_PVE_SHOW_ANIMATION_ALL_COMBO));
        }
    }

    private void EndLevelStroke(bool isFoul, int objectBalls)
    {
        if (isFoul)
        {
            hidePotHand();
            hidePotHeart();
            Charge(FoulCues, Level.IsCountDown ? "pve_tip_foul_time" : "pve_tip_foul_cues");
            // With all the balls down, checkPveResult below decides the level, so no ball in hand
            // or undo is offered.
            if (Level.potedCount < Level.maxPotedCount)
            {
                Facade.Send(TableNotices.PVE_FREEBALL, new CueBallInHand(true, Respot: true));
                OfferUndoOnce();
            }
        }
        else if (objectBalls > 0)
        {
            // The streak grows by the number of balls, the score by one getcomboScore(1) a stroke:
            // three balls add 3 to the count but a single score.
            Level.continuousCount += objectBalls;
            Level.continuousMaxCount = Math.Max(Level.continuousCount, Level.continuousMaxCount);
            Level.curContinuousScore += FormulaManager.getcomboScore(1);
            PlaceMarker();
        }

        if (objectBalls > 1)
        {
            Sfx.Cheering.Play();
            Facade.Send(NoticeType.UI_PVE_SHOW_ANIMATION_AMAZ);
        }
        // Reads the streak after this stroke has changed it: a second single pot in a row makes it
        // 2 and shows the combo, while a miss or foul has set it to 0.
        if (Level.continuousCount > 1)
            Facade.Send(NoticeType.UI_PVE_SHOW_ANIMATION_COMBO);

        checkPveResult();
        Facade.Send(NoticeType.UI_UPDATE_PVE_BALLS);
        // The next stroke must start with an empty list of potted balls. What this one still needs
        // is already held in isFoul and objectBalls.
        SharedRecord.Renew<PVEOnceBowData>();

        // Also when the stroke ends the attempt: the cue stays away while it is over, and a revive finds it ready.
        Facade.Send(NoticeType.UI_CUEPOWER_AND_ROTATE_DIALOG_CONTROLLER, true);
        Facade.Send(NoticeType.CUE_ALL_STOP, null);
        // This mode gives ball in hand after each stroke, but has the cue ball respotted just
        // after a foul.
        if (GMController.instance.isPvePlayerFree)
            Facade.Send(TableNotices.PVE_FREEBALL, new CueBallInHand(true, Respot: isFoul));
    }

    /// <summary>A miss costs a cue or half a minute, a foul twice that, and either ends the streak.</summary>
    private static void Charge(int cues, string tip)
    {
        Facade.Send(NoticeType.PVE_SHOW_BOTTOM_TIPS, I18N.getText(tip));
        // A foul takes 2 in a level of cues and 2 * SecondsACue in a countdown.
        Level.minusHp(Level.IsCountDown ? cues * PVEController.SecondsACue : cues);
        Facade.Send(NoticeType.UI_PVE_SHOW_ANIMATION_HP, false);
        Level.continuousCount = 0;
    }

    private static void OfferUndoOnce()
    {
        // The flag records here that the undo tip has been shown, so later misses and fouls do not
        // show it again while it stays set.
        if (Level.isLostThisGame)
            return;
        Facade.Send(NoticeType.PVE_SHOW_REVOCATION_TIP);
        Level.isLostThisGame = true;
    }

    private void EndLevel(kGameResult result)
    {
        Level.gameResult = result;
        // Keeps checkPveResult from declaring the win a second time.
        Level.isGameOver = true;
        _playTimeCounter?.Dispose();
    }
}
