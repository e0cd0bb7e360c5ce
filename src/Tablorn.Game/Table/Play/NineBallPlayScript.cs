/*
 * Plays nine-ball from the rack to the winning shot. Each stroke reaches FollowShot, which starts
 * a fresh record, waits for the balls to stop and calls checkRule. That judges the shot against
 * the lowest ball, held in the shared NineBallPlayData, and either ends the game, penalises,
 * passes the turn or lets the shooter go on. The turn is settled first, and then the lowest ball
 * is found again and the notices for the next shot are sent.
 */
using Tablorn.Game.App.Diagnostics;
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Texts;
using Tablorn.Game.App.Utilities;
using Tablorn.Game.Table.BallInHand;
using Tablorn.Game.Table.Balls;
using Tablorn.Game.Table.Controls;
using Tablorn.Game.Table.Cues;
using Tablorn.Game.Table.Pockets;
using Tablorn.Game.Table.Setup;
using Tablorn.Game.Table.Shots;
using Tablorn.Game.Table.State;
using Tablorn.Game.Table.Testing;
using Tablorn.Rules;
using static Tablorn.Game.App.Tips.CenterTipsScript;
using static Tablorn.Game.Table.State.TableShortcuts;

namespace Tablorn.Game.Table.Play;

/// <summary>Drives a game of nine-ball: it racks the diamond, judges each shot, and changes the turn itself.</summary>
public sealed class NineBallPlayScript : BasePlayScript
{
    private const float FirstLookSeconds = 1;
    private const float SettleSeconds = 0.3f;
    private const float RespotClearRadii = 2.1f;

    private static NineBallPlayState State => NineBallPlayData.Current.playState;

    /// <summary>The text key of the side on turn.</summary>
    private static string SideOnTurn => Match.isTurn2Player_1 ? "you" : "opponent";

    /// <param name="loaded">Called when the table and the cue are ready.</param>
    public void init(Action? loaded) =>
        loadTable<PvpNineBallPotScript>(
            UtilMethod.instance.getTablePath(),
            () => SetUp(BallLists.NineBall(), () => loaded?.Invoke())
        );

    public void checkRule()
    {
        var record = OnceBowData.Current;
        var shot = new Shot(record.hitDictionary, record.ball2pots);
        // The lowest number is still the one from before this shot, as sortBallsNumber runs
        // further down. A shot that pots the 1 is therefore judged against the 1.
        var verdict = NineBallJudge.Judge(shot, State.currentMinBallNumber);
        // A win returns before the turn can change, so the flag sent with the notice still names
        // the shooter as winner.
        if (NineBallJudge.Wins(shot, verdict))
        {
            Match.EndGame();
            Facade.Send(NoticeType.PVP_GAME_OVER, Match.isTurn2Player_1);
            return;
        }

        // A foul passes the turn with ball in hand and a fair shot without a score passes it
        // plainly. After a score neither branch runs, and the shooter stays on.
        if (verdict.IsFoul)
            Penalise(shot, verdict.Foul);
        else if (!verdict.Scored)
            PassTurn();

        // Waits until a potted 9 may have been respotted. With 2, 5 and 9 left the next shot has
        // to meet the 2; with no object ball left the old number stays.
        sortBallsNumber();
        Facade.Send(TableNotices.PVP_PLAYER_SWITCH, null);
        // From here on Match names the side that plays next, so the cue and the controls are shown
        // for that side.
        Facade.Send(TableNotices.CUE_OPERA, CueOpera.Shown(Match.IsHumanOnTurn));
        // Sent after every shot that does not win; without a foul its first value is false.
        Facade.Send(TableNotices.PVP_FREEBALL, new CueBallInHand(verdict.IsFoul, shot.CueBallPotted));
        CueControls.ShowControls(Match.IsHumanOnTurn);
        AnalysisCore.instance.record(AnalysisConst.PVP_ONCE_STOP, verdict.IsFoul);
    }

    /// <summary>Finds the lowest ball on the table.</summary>
    public void sortBallsNumber() =>
        State.currentMinBallNumber =
            GameController.instance.ObjectBalls.Min(ball => (int?)ball.ballInfo.number) ?? State.currentMinBallNumber;

    /// <summary>
    /// Where a respotted 9 goes: the foot spot, or the first free place behind it. The cue ball is avoided too, since the
    /// computer plays it from where it lies.
    /// </summary>
    public Vector2 resetNumberNineBall() =>
        FreeSpot.Find(
            Vector2.Zero,
            Vector2.UnitX,
            RespotClearRadii,
            Balls.Where(ball => ball.isOnTabel).Select(ball => ball.Node)
        );

    protected override void OnCreate()
    {
        base.OnCreate();
        // Makes a record for the time before the first stroke; FollowShot replaces it at each one.
        createBowData();
        Listen(NoticeType.CUE_BOW, FollowShot);
        if (DeveloperAccess.IsGranted)
            Node.Attach(new NineBallRevertRound());
    }

    /// <summary>
    /// Names the side on turn, so it has to be called before the turn changes. Fouls without an arm
    /// of their own get the text for hitting nothing.
    /// </summary>
    private static string TextOf(Foul foul) =>
        foul switch
        {
            Foul.CueBallPotted => I18N.getText("pot_cue_ball", I18N.getText(SideOnTurn)),
            Foul.MissedLowestBall => I18N.getText("fail_hit_lowest", I18N.getText(SideOnTurn)),
            Foul.NoRail => I18N.getText("noting_hit_rail"),
            _ => I18N.getText("noting_hit"),
        };

    private static void PassTurn()
    {
        // Comes first, so that both messages below name the side that now plays.
        Match.PassTurn();
        Overlays.BottomTip(I18N.getsentenceText(SideOnTurn, "practice_turn"));
        Facade.Send(NoticeType.CENTER_TIPS, Match.isTurn2Player_1 ? TipType.YouTurn : TipType.OpponentTurn);
    }

    [Template(TableLoader.NineBallFolder + UIPageNameConstant.GP_GAMEPLAY)]
    private Node Build() => BuildScene();

    private void Penalise(Shot shot, Foul foul)
    {
        // The foul's text is made while the offender is still on turn. After GiveBallInHand the
        // same flag picks the text for the side that receives the ball.
        Overlays.BottomTip(TextOf(foul));
        // A 9 that drops on a foul does not win and goes back on the table. This happens before
        // checkRule looks for the lowest ball, so the 9 is counted again.
        if (shot.Pots.ContainsKey(BallNumbers.Nine))
            GameController.instance.allBallScripts[BallNumbers.NameOf(BallNumbers.Nine)].Respot(resetNumberNineBall());

        Match.GiveBallInHand();
        Overlays.BottomTip(I18N.getText(Match.isTurn2Player_1 ? "free_ball_user" : "free_ball_opponent"));
    }

    private void FollowShot(float power)
    {
        if (power <= 0)
            return;

        // The record is renewed as the stroke starts, not after the judging, so it is still there
        // to be read between shots.
        createBowData();
        cancalFreeBall();
        checkStopBalls(
            FirstLookSeconds,
            SettleSeconds,
            () =>
            {
                // The cue is told of the stop before checkRule, whose notices then set it up for
                // the next side.
                Facade.Send(NoticeType.CUE_ALL_STOP, null);
                checkRule();
            }
        );
    }
}
