/*
 * Carries a table from set-up to removal. After init has loaded the table for its mode, a CUE_BOW
 * notice brings each stroke to FollowShot, which waits for the balls to stop and then calls that
 * mode's rule check, or for the lucky shot just reports the stop. Match, GameController and the
 * per-shot records are shared with the rest of the game, so OnCreate renews the records before the
 * first stroke and removeGamePlay resets the shared state at the end. The club has to be named
 * before init, which decides there whether play time is counted.
 */
using Tablorn.Game.Ai.Hints;
using Tablorn.Game.App.Diagnostics;
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Sound;
using Tablorn.Game.Backend.Records;
using Tablorn.Game.Table.BallInHand;
using Tablorn.Game.Table.Controls;
using Tablorn.Game.Table.Cues;
using Tablorn.Game.Table.Pockets;
using Tablorn.Game.Table.Setup;
using Tablorn.Game.Table.Shots;
using Tablorn.Game.Table.State;
using Tablorn.Game.Table.Testing;
using Tablorn.Protocol.Clubs;
using Tablorn.Rules;
using static Tablorn.Game.App.GlobalDef;
using static Tablorn.Game.App.Shortcuts;
using static Tablorn.Game.Table.State.TableShortcuts;

namespace Tablorn.Game.Table.Play;

/// <summary>Drives the eight-ball, level, tutorial and lucky-shot tables: it sets them up, follows each shot to its stop and has it judged.</summary>
public sealed partial class GamePlayScript : BasePlayScript
{
    private const float FirstLookSeconds = 2;
    private const float SettleSeconds = 0.1f;
    private const float RackSoundSeconds = 1.4f;
    private const float HideControlsSeconds = 0.01f;
    private const float RestartSeconds = 0.35f;
    private const double FacingRackDegrees = 180;

    private kBattleModelType _battleModel;
    private CoinsMarketModel? _coinsMarketModel;
    /// <summary>
    /// Null unless a club other than the practice table was named before init. It is stopped when
    /// the game ends or the table is removed.
    /// </summary>
    private IDisposable? _playTimeCounter;

    private static GamePlayPointData Counters => GamePlayPointData.Current;

    /// <summary>The club, unless this is the practice table.</summary>
    private CoinsMarketModel? StakedClub => _coinsMarketModel?.isPracticeMode() == false ? _coinsMarketModel : null;

    /// <summary>Names the club that is played in. Call it before <see cref="init"/>.</summary>
    public void SetPvpMarketModel(CoinsMarketModel? cmm) => _coinsMarketModel = cmm ?? _coinsMarketModel;

    /// <param name="modelData">The balls of a table that has no rack.</param>
    /// <param name="initialize">Called when an eight-ball table and its cue are ready.</param>
    public void init(string tableName, kBattleModelType modelType, TableBaseModel? modelData, Action? initialize)
    {
        _battleModel = modelType;
        // Adds one to the play time each second.
        if (StakedClub is not null)
            _playTimeCounter = Every(1, () => Counters.playTime++);

        var path = TableModel.Folder + tableName;
        // Every mode loads the same kind of table and differs in what is done once it is there.
        // The tutorial and the levels load nothing without a layout, while the lucky shot goes
        // ahead, as its set-up copes with a missing one.
        if (modelType == kBattleModelType.kPvp)
        {
            loadTable<PotScript>(path, () => createBalls(initialize));
            if (DeveloperAccess.IsGranted)
                Node.Attach(new RevertRound());
        }
        else if (modelType == kBattleModelType.kGuid && modelData is not null)
            loadTable<PotScript>(path, () => createGuidBalls(modelData));
        else if (modelType == kBattleModelType.kPve && modelData is not null)
            loadTable<PotScript>(path, () => createPveBalls(modelData, initialize));
        else if (modelType == kBattleModelType.kLuckyShot)
            loadTable<PotScript>(path, () => createLuckyShotBalls(modelData, initialize));
    }

    /// <summary>Racks the same balls again on the practice table, for the player to break.</summary>
    public void practiceAgain()
    {
        // This also resets GameController, so the mode and the pockets are entered again below.
        // The balls themselves stay and are only put back.
        removeGamePlay();
        GameController.instance.battleModelType = kBattleModelType.kPvp;
        RegisterPockets();
        foreach (var ball in Balls)
            ball.resetBallInfo();

        // Follows the reset of the balls, because it enters these same balls in the match anew.
        EnterRack();
        RenewShotRecords();
        Counters.allHitTimes = 0;
        Match.StartPractice();
        After(
            RestartSeconds,
            () =>
            {
                // The cue is turned to the rack before it is shown, and the ball in hand comes
                // last, when the controls are out.
                Facade.Send(TableNotices.CUE_ROTATE_ANGLE_FORCE, new CueJump(FacingRackDegrees));
                Facade.Send(NoticeType.CUE_SHOWHIDE, true);
                Facade.Send(TableNotices.CUE_OPERA, CueOpera.Free);
                CueControls.ShowControls(true);
                Facade.Send(TableNotices.PVP_FREEBALL, new CueBallInHand(true));
            }
        );
    }

    /// <summary>Ends play on this table and clears the state that it shared.</summary>
    public void removeGamePlay()
    {
        // Also called by practiceAgain on a table that plays on, so this method must leave the
        // balls and the listeners in place.
        AbandonShot();
        _playTimeCounter?.Dispose();
        PVEController.instance.PveReset();
        Match.PvPReset();
        GameController.instance.resetAll();
    }

    /// <summary>
    /// Also called by FollowShot for each level or tutorial stroke, to end ball in hand once the
    /// cue ball has been played.
    /// </summary>
    public void cancalPveFreeBall() => Facade.Send(TableNotices.PVE_FREEBALL, new CueBallInHand(false, Respot: true));

    protected override void OnCreate()
    {
        base.OnCreate();
        // The records have to exist before the listeners below can bring in a first stroke.
        RenewShotRecords();
        Listen(NoticeType.CUE_BOW, FollowShot);
        // This notice carries a time-out reason, and the turn is passed in answer to it.
        Listen(TableNotices.PVP_PLAYER_SWITCH, TimeOut);
        Listen<bool>(NoticeType.NETWORK_REAL_TIME, checkNet);
        Listen(NoticeType.PVP_PRACTICE_AGAIN, practiceAgain);
        ListenToSuspension(OnApplicationPause);
    }

    protected override void OnDestroy()
    {
        EndOutage();
        removeGamePlay();
    }

    /// <summary>
    /// Renews the records of every mode together, whichever is played, so no shot is judged with
    /// the hits or pots of the one before.
    /// </summary>
    private static void RenewShotRecords()
    {
        createBowData();
        SharedRecord.Renew<PVPOnceBowData>();
        SharedRecord.Renew<GuidOnceBowData>();
        SharedRecord.Renew<PVEOnceBowData>();
    }

    [Template(TableLoader.Folder + UIPageNameConstant.GP_GAMEPLAY)]
    private Node Build() => BuildScene();

    private void createBalls(Action? ready)
    {
        SetUp(
            BallLists.EightBall(),
            () =>
            {
                Facade.Send(NoticeType.CUE_ALL_STOP, null);
                ready?.Invoke();
            }
        );
        // Runs as soon as SetUp returns, without waiting for its callback, so SetUp must have
        // filled Balls by then.
        EnterRack();
        After(RackSoundSeconds, () => Sfx.Rack.Play());
    }

    private void EnterRack()
    {
        foreach (var ball in Balls)
            Match.RackBall(ball.ballInfo.number, ball.Node);

        // Depends on the order of the ball list: the cue ball first, the apex second and the two
        // back corners last. In a list of 16 these are places 0, 1, 14 and 15.
        Match.Rack(
            black: GameController.instance.ballsScripts[BallNumbers.Black].Node,
            apex: Balls[1].Node,
            backUp: Balls[^2].Node,
            backDown: Balls[^1].Node
        );
    }

    private void createGuidBalls(TableBaseModel layout)
    {
        After(HideControlsSeconds, () => CueControls.ShowControls(false));
        SetUp(BallLists.FromLayout(layout), () => { });
        GuidController.instance.allBools.AddRange(Balls.Select(ball => ball.Node));
        // The cue ball is in the list but is not to be potted, so a layout of four balls asks for
        // three. The list and this count are set before the notice that announces the balls.
        GuidController.instance.maxPotedCount = Balls.Count - 1;
        Facade.Send(NoticeType.GUIDE_SET_BALLS);
        After(RackSoundSeconds, () => Sfx.Rack.Play());
    }

    /// <summary>
    /// Answers a stroke of the cue. A power of zero or less is no stroke, and nothing is watched or
    /// cancelled for it.
    /// </summary>
    private void FollowShot(float power)
    {
        if (power <= 0)
            return;

        if (_battleModel == kBattleModelType.kLuckyShot)
        {
            // No rule applies: the rings judge where the balls came to rest.
            checkStopBalls(FirstLookSeconds, SettleSeconds, () => Facade.Send(NoticeType.CUE_ALL_STOP, null));
            return;
        }

        if (_battleModel != kBattleModelType.kPvp)
        {
            // Levels and the tutorial share the waiting and differ only in the check that is run
            // when the balls lie still.
            checkStopBalls(
                FirstLookSeconds,
                SettleSeconds,
                _battleModel == kBattleModelType.kPve ? checkPVERule : checkGuidRule
            );
            cancalPveFreeBall();
            return;
        }

        // Eight-ball alone goes on to here: ball in hand ends, the match notes the stroke, and the
        // clock's sound stops while the balls roll.
        checkStopBalls(FirstLookSeconds, SettleSeconds, EndEightBallShot);
        cancalFreeBall();
        Match.StrikeShot();
        Facade.Send(NoticeType.PVP_STOP_TIMER_SOUND);
    }

    private void EndEightBallShot()
    {
        // A beginner's cue comes back pointing at the easiest pot.
        var hints = Saves.GetUserInfo().IsBeginner ? Node.FindComponent<CalculateBallUtil>() : null;
        // Sent before the judging, so the cue is back before checkRule passes the turn and sets
        // the controls for the next side. Without hints the target is null.
        Facade.Send(NoticeType.CUE_ALL_STOP, hints?.FindTheFinalTarget());
        checkRule();
    }
}
