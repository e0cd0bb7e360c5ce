/*
 * Turns the records of a finished shot into its consequences. For eight-ball, checkRule has the
 * shot judged, counts it, brings back a black where due, and then hands over to switchPlayer,
 * directly or through Penalise. For the tutorial, checkGuidRule looks at the potted balls and the
 * pot count and answers with notices. Both read shared per-shot records and renew them as their
 * last step, so whatever needs those records has to run before that.
 */
using Tablorn.Game.App.Diagnostics;
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Tips;
using Tablorn.Game.Backend.Saving;
using Tablorn.Game.Table.BallInHand;
using Tablorn.Game.Table.Balls;
using Tablorn.Game.Table.Controls;
using Tablorn.Game.Table.Rules;
using Tablorn.Game.Table.Shots;
using Tablorn.Game.Table.State;
using Tablorn.Rules;
using static Tablorn.Game.Table.State.TableShortcuts;

namespace Tablorn.Game.Table.Play;

// What follows from a shot once the balls have stopped.
public sealed partial class GamePlayScript
{
    private const float RespotClearRadii = 2.2f;

    /// <summary>Judges a shot of eight-ball and hands the turn on. The pockets, not this, decide the game.</summary>
    public void checkRule()
    {
        var pots = PVPOnceBowData.Current;
        var shot = new Shot(OnceBowData.Current.hitDictionary, pots.ball2pots);
        // The match's shooter with this shot's facts added. CalledPocket stays null unless a
        // pocket had to be called.
        var shooter = Match.Shooter with
        {
            GroupIsNew = pots.thisTimesHasRule,
            CalledPocket = Match.anyhitChoosePotMode ? Match.choosePot : null,
        };
        var verdict = EightBallJudge.Judge(shot, shooter);

        // Counted before the turn is passed, while Match.isTurn2Player_1 still names the side that
        // shot.
        CountShot(shot, shooter, verdict);
        if (!Match.isGameOver)
            AnalysisCore.instance.record(AnalysisConst.PVP_ONCE_STOP, verdict.IsFoul);

        // Read before ResetBall8, which reports the respot to Match; the choice of tip below still
        // needs the answer.
        var respotsBlack = Match.isBall8PotUnRule;
        if (respotsBlack)
            ResetBall8();

        // A side that keeps the table is handed the turn again, and a respotted black makes that a
        // plain turn instead of an own-ball pot. A fair shot that does not keep it passes the turn
        // without penalty, and a foul is penalised only while the game is still on.
        if (verdict.KeepsTable)
            switchPlayer(
                Match.isTurn2Player_1,
                isConnectRod: true,
                respotsBlack ? FoulCode.PlainTurn : FoulCode.OwnBallPotted
            );
        else if (!verdict.IsFoul)
            switchPlayer(!Match.isTurn2Player_1, isConnectRod: false, FoulCode.PlainTurn);
        else if (!Match.isGameOver)
            Penalise(verdict.Foul, shot.CueBallPotted);

        if (GMController.instance.isPvpPlayerFree)
            Facade.Send(TableNotices.PVP_FREEBALL, new CueBallInHand(true, shot.CueBallPotted));
        // Comes after the last use of the records, so the next shot starts with empty ones.
        RenewShotRecords();
    }

    /// <summary>Brings back a black that dropped on the break: to the foot spot, or to the first free place beside it.</summary>
    public void ResetBall8()
    {
        Facade.Send(NoticeType.UI_PVP_BALLOUTBAG, BallNumbers.Black);
        var others = GameController.instance.ballsScripts.Values.Select(ball => ball.Node);
        // The search starts at the origin and goes along negative Y. With no black entered in the
        // match the respot is skipped, but the match is still told.
        Match
            .ball8?.GetComponent<BallScript>()
            .Respot(FreeSpot.Find(Vector2.Zero, -Vector2.UnitY, RespotClearRadii, others));
        Match.BlackRespotted();
    }

    /// <summary>Judges a shot of the tutorial: one that pots the cue ball is taken back, and the last pot ends it.</summary>
    public void checkGuidRule()
    {
        var tutorial = GuidController.instance;
        if (GuidOnceBowData.Current.enterBall.Contains(BallNumbers.Cue))
        {
            // Handed over with the notice instead of being run here, so the cue comes back only
            // when the receiver calls it.
            Action takenBack = () =>
            {
                Facade.Send(TableNotices.PVE_FREEBALL, new CueBallInHand(true, true));
                ReturnCue();
            };
            Facade.Send(NoticeType.GUIDE_SET_LAST, takenBack);
        }
        else if (tutorial.potedCount < tutorial.maxPotedCount)
        {
            Facade.Send(NoticeType.GUIDE_VAILD_HIT);
            ReturnCue();
        }
        else
        {
            // The cue is not returned in this case, as no further shot is expected.
            Facade.Send(NoticeType.GUIDE_ALL_POTTED);
        }

        RenewShotRecords();

        static void ReturnCue()
        {
            CueControls.ShowControls(true);
            Facade.Send(NoticeType.CUE_ALL_STOP, null);
        }
    }

    /// <summary>
    /// A foul without an arm of its own becomes PlainTurn, which switchPlayer does not count as a
    /// foul.
    /// </summary>
    private static FoulCode CodeOf(Foul foul) =>
        foul switch
        {
            Foul.CueBallPotted => FoulCode.CueBallPotted,
            Foul.NoBallHit => FoulCode.NoBallHit,
            Foul.NoRail => FoulCode.NoRail,
            Foul.MissedSolids => FoulCode.MissedSolids,
            Foul.MissedStripes => FoulCode.MissedStripes,
            Foul.BlackHitFirst => FoulCode.BlackHitFirst,
            Foul.MissedBlack => FoulCode.MissedBlack,
            _ => FoulCode.PlainTurn,
        };

    /// <summary>
    /// Adds the shot to the game's counters, for the side that Match still has on turn. The flags
    /// are set with |=, so a later good shot does not clear them.
    /// </summary>
    private static void CountShot(Shot shot, Shooter shooter, Verdict verdict)
    {
        var failedOnBlack = shooter.GroupCleared && !verdict.KeepsTable;
        // Counted for either side, but only once the shooter has a group.
        Counters.isBall8PotedEarly |= verdict.Foul == Foul.BlackHitFirst && shooter.Group is not null;
        if (!Match.isTurn2Player_1)
        {
            Counters.isOpponentShotBall8Failed |= failedOnBlack;
            return;
        }

        Counters.isPlayerShotBall8Failed |= failedOnBlack;
        Counters.playerOneShotPotedCount = shot.PottedObjectBalls.Count();
        // A foul leaves the run of shots without a pot as it is: after two, a foul keeps 2, a fair
        // miss makes 3, and a pot sets 0.
        if (!verdict.IsFoul)
            Counters.playerNoPotedTimes = verdict.Scored ? 0 : Counters.playerNoPotedTimes + 1;
    }

    private void Penalise(Foul foul, bool cueBallPotted)
    {
        // Set before switchPlayer, because BeginOpponentTurn reads it and switchPlayer clears it
        // on the way out.
        _isFreeBall = true;
        switchPlayer(!Match.isTurn2Player_1, isConnectRod: false, CodeOf(foul));
        Facade.Send(TableNotices.PVP_FREEBALL, new CueBallInHand(true, cueBallPotted));
        // The turn has changed by now, so this tests the side that receives the ball in hand. The
        // player gets the dragging tip once, and the computer none.
        if (!Match.isTurn2Player_1 || World.Preferences.Has(PrefsConstants.KEY_FREEBALL_TIP))
            return;

        World.Preferences.SetInt(PrefsConstants.KEY_FREEBALL_TIP, 1);
        UILayer.instance.addPanel<TipsPanelScript>(
            TipsPanelScript.PanelName,
            tip => tip.init("Drag to place the white ball", Balls[0].Node)
        );
    }
}
