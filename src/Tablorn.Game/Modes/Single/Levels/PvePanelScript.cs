/*
 * Keeps the level screen in step with the shared PVEController. Handlers registered in OnCreate
 * receive the table's notices, redraw the counters through updatePvePanelUi and call Decide once
 * isGameOver is set. init has to supply the layout first, because the drawing and the clock do
 * nothing without it. A one-second tick drives CountDown, and _isTimerPause holds it during a
 * stroke, an undo request or a pass. Running out of time is announced as CUE_ALL_STOP, so it ends
 * in the same handler as a last stroke.
 */
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Sound;
using Tablorn.Game.App.Texts;
using Tablorn.Game.App.Timing;
using Tablorn.Game.Backend.Network;
using Tablorn.Game.Services.Analytics;
using Tablorn.Game.Services.Analytics.Codes;
using Tablorn.Game.Table.Controls;
using Tablorn.Game.Table.Menu;
using Tablorn.Game.Table.Play;
using Tablorn.Game.Table.Scoring;
using Tablorn.Game.Table.Setup;
using Tablorn.Game.Table.State;
using Tablorn.Protocol.Levels;
using static Tablorn.Game.App.GlobalDef;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Modes.Single.Levels;

/// <summary>
/// The screen over a level's table: the cues or the time left, the balls potted, the stars of the score, the combos.
/// It runs a timed level's clock, takes strokes back, passes the level, and opens the result once the attempt is over.
/// </summary>
public sealed partial class PvePanelScript : BaseLayer
{
    public const string PanelName = PanelNames.PVE_START;

    private const float UndoCueSeconds = .1f;
    private const float TipSeconds = 5;
    private const int BottomTipSeconds = 2;
    private const int CueHintLevel = 6;
    private const float CueHintSeconds = 5;
    private const float CueCountSeconds = .2f;

    private TableBaseModel? mLevelModel;
    private PveConfigModel mPveConfigModel = LevelRewards.Default(0);
    /// <summary>
    /// Full score of the level, set by init. As a float it keeps the share fractional: a score of
    /// 300 out of 400 gives .75, where whole numbers would give 0.
    /// </summary>
    private float _maxSouce = 1;

    /// <summary>The score that the bar showed last while the attempt was in play.</summary>
    private int _curSouce;
    /// <summary>
    /// Whether the last stroke may be taken back. OpenProps also wants _isTimerPause to be false,
    /// so a stroke still in motion blocks the undo.
    /// </summary>
    private bool _allowRevocation;
    /// <summary>
    /// Holds the clock of a timed level, but untimed levels set and clear it too, because OpenProps
    /// reads it as a sign that the table is busy.
    /// </summary>
    private bool _isTimerPause = true;
    private IDisposable? _tipCountdown;

    private static PVEController Level => PVEController.instance;

    /// <summary>
    /// Falls back on the controller's number until init has supplied the layout.
    /// </summary>
    private int LevelId => mLevelModel?.LevelConfig.LevelId ?? Level.LevelId;

    protected override void OnCreate()
    {
        Listen(NoticeType.UI_UPDATE_PVE_BALLS, OnCountersChanged);
        // From here until OnBallsStopped the clock stands still, so rolling balls cost no time.
        Listen(NoticeType.CUE_BOW, () => _isTimerPause = true);
        Listen(NoticeType.CUE_ALL_STOP, OnBallsStopped);
        Listen(NoticeType.UI_PVE_SHOW_ANIMATION_AMAZ, () => _effects.Show(I18N.getText("pve_amazing")));
        Listen(NoticeType.UI_PVE_SHOW_ANIMATION_COMBO, () => _effects.ShowCombo(Level.continuousCount));
        Listen(NoticeType.UI_PVE_SHOW_ANIMATION_ALL_COMBO, () => _effects.Show(I18N.getText("pve_all_combo")));
        Listen(NoticeType.UI_PVE_SHOW_ANIMATION_HP, ShowLimitChange);
        Listen(NoticeType.PVE_SHOW_BOTTOM_TIPS, text => _pbts.showBottomTips(BottomTipSeconds, [text], 0));
        Listen(NoticeType.PVE_SHOW_UNDO_BTN, () => (_allowRevocation, _isTimerPause) = (true, false));
        Listen(NoticeType.PVE_UNDO_LAST_STEP, revocation);
        Listen(NoticeType.PVE_TIMER_KEEP_WORK, () => _isTimerPause = false);
        Listen(NoticeType.PVE_SHOW_REVOCATION_TIP, () => showRevocationTip(isUndo: true));
        Listen(NoticeType.PVE_SHOW_PASS_PROPS_TIP, () => showRevocationTip(isUndo: false));
        Listen(NoticeType.CLICK_PVE_PROPS_REVOCATION, doRevocation);
        Listen(NoticeType.CLICK_PVE_PROPS_PASS, () => clearance(3));
        Listen(NoticeType.REFRESH_PVE_PROPS, updateProps);
        Listen(NoticeType.PVE_LEAVE_OR_RESTART, () => _isRestartOrLeave = true);
        Listen(NoticeType.GM_PVE_STAR, clearance);
        // The cast gives the conditional a delegate type, which a lambda and a method group lack
        // by themselves; the chosen action is then called at once.
        Listen(NoticeType.GM_PVP_WIN_OR_LOSE, won => (won ? (Action)(() => clearance(3)) : LoseAtOnce)());
    }

    protected override void OnStart()
    {
        NetworkRequest.Instance.GetCuesBag(CuesCallback);
        // The tick runs in untimed levels as well; CountDown sorts out when it counts.
        Every(1, CountDown);
    }

    /// <summary>Takes the level's layout, once the table has laid it out and the level's state is fresh.</summary>
    public void init(TableBaseModel layout)
    {
        mLevelModel = layout;
        var level = layout.LevelConfig;
        Level.hasGiftBox = Level.checkGiftBox(level.LevelId);
        _isTimerPause = !Level.IsCountDown;
        // Has to precede updatePvePanelUi below, which divides the score by it.
        _maxSouce = FormulaManager.getFullScores(Level.maxPotedCount, Level.MaxCues);
        _limit.ShowKind(Level.IsCountDown);
        _stars.Reset();
        _levelText.Text = $"LV.{level.LevelId}";
        updatePvePanelUi();
        updateProps();

        // The default stands until the reply comes, and for good if the reply is null or has no
        // entry for this level.
        mPveConfigModel = LevelRewards.Default(level.LevelId);
        NetworkRequest.Instance.GetPveGateConfig(level.LevelId, PveConfigCallback);
        // Shows from level 6 on, until OpenCueBag has saved that the cue button was used.
        if (!Saves.IsPveCueBtnClick() && level.LevelId >= CueHintLevel)
            ShowCueHint();
    }

    /// <summary>The table has its balls and its cue.</summary>
    public void OnTableReady(GamePlayScript table)
    {
        _table = table;
        // A heart that a pocket gives flies to the count that it adds to.
        table.uiHeartVector3 = Camera.Main.CanvasToWorld(_limit.IconPosition);
    }

    public override void backBtn() => ExitDialogScript.Open(Node.Name, PanelNames.PVE_MAP_START);

    private void PveConfigCallback(PveConfigResponse? reply)
    {
        // The level number is compared when the reply arrives, and the last entry wins if several
        // share the id.
        if (reply?.data?.data.LastOrDefault(config => config.id == LevelId) is { } config)
            mPveConfigModel = config;
    }

    private void OnCountersChanged()
    {
        updatePvePanelUi();
        if (Level.isGameOver)
            Decide();
    }

    private void OnBallsStopped()
    {
        // After a pass the stopping balls must neither restart the clock nor decide the level
        // again.
        if (_isPassPve)
            return;

        _isTimerPause = false;
        if (Level.isGameOver)
        {
            _allowRevocation = false;
            CueControls.ShowCue(false);
            Decide();
        }
        else if (Level.shotCount >= 1)
        {
            // Before the first stroke there is nothing to take back, so a shotCount of 0 leaves
            // the flag as it is.
            _allowRevocation = true;
        }
    }

    /// <summary>Draws the counters; at the end of an attempt, counts the cues left into the score.</summary>
    private void updatePvePanelUi()
    {
        // Notices can arrive before init has run.
        if (mLevelModel is null)
            return;

        _limit.Show(Level.IsCountDown ? TimeUtils.SecondFormatMmSs(Level.curTimer) : $"{Level.curHp}");
        _ballText.Text = $"{Level.potedCount}/{Level.maxPotedCount}";
        // Beats when the count has risen since the last drawing. Storing the count below even when
        // an undo lowers it, say from 5 to 3, lets the next ball potted beat again.
        if (!Level.IsCountDown && Level.lastPotedCount < Level.potedCount)
            _limit.Beat();
        Level.lastPotedCount = Level.potedCount;

        // Once the attempt is over, _curSouce and the bar keep their last values, which
        // CountCuesLeft uses as its starting point.
        if (!Level.isGameOver)
        {
            _curSouce = Level.getCurScore();
            var share = _curSouce / _maxSouce;
            _stars.Show(PVEController.getLevelStars(share), share, withEffect: false);
        }
    }

    /// <summary>Counts what the cues left add to the score, a cue at a time, as the attempt is won.</summary>
    private void CountCuesLeft()
    {
        var cues = Level.curHp;
        var timeLeft = Level.curTimer;
        var total = Level.getTotalScore();
        // Nothing to count, and the divisions below would be by zero.
        if (cues < 1)
            return;

        // The share that one cue adds: with a total of 500, a score of 300, a full score of 1000
        // and 4 cues it is 200 / 1000 / 4 = .05.
        var step = (total - _curSouce) / _maxSouce / cues;
        var timeStep = timeLeft / cues;
        var share = _stars.Share;
        // The steps are all scheduled now, at .2, .4, .6 seconds and so on. They add to the same
        // share and timeLeft, so they have to run in order.
        for (var i = 0; i < cues; i++)
        {
            // Declared inside the loop so that each callback keeps its own number; i would have
            // moved on by then. Three cues show 2, 1, 0.
            var left = cues - i - 1;
            _flights.Send(
                CueCountSeconds * (i + 1),
                () =>
                {
                    share += step;
                    // The last step shows 0 outright, whatever remainder the division left.
                    timeLeft = left == 0 ? 0 : timeLeft - timeStep;
                    _limit.Show(Level.IsCountDown ? TimeUtils.SecondFormatMmSs(timeLeft) : $"{left}");
                    _stars.Show(PVEController.getLevelStars(share), share, withEffect: true);
                }
            );
        }
    }

    private void CountDown()
    {
        if (!Level.IsCountDown || Level.isGameOver || _isTimerPause || mLevelModel is null)
            return;

        Level.curTimer--;
        if (Level.curTimer <= 0)
        {
            (Level.curTimer, Level.gameResult, Level.isGameOver) = (0, kGameResult.kPLost, true);
            // The result and isGameOver are set before this notice, because OnBallsStopped reads
            // isGameOver to choose between deciding the level and allowing an undo.
            Facade.Send(NoticeType.CUE_ALL_STOP, null);
        }
        _limit.Show(TimeUtils.SecondFormatMmSs(Level.curTimer));
    }

    private void ShowLimitChange(bool gained)
    {
        if (!gained)
            Sfx.HeartBreak.Play();
        _limit.Flash(gained);
    }

    /// <summary>Takes the last stroke back: the table puts the balls and the counters back, the screen the cue.</summary>
    private void revocation(bool restoresLimit)
    {
        CueControls.ShowCue(false);
        // The cue is hidden for a tenth of a second and then shown again. Unscaled time keeps a
        // slowed or stopped game clock from delaying it, and the check inside covers an attempt
        // that ends in between.
        After(
            UndoCueSeconds,
            () =>
            {
                if (!Level.isGameOver)
                    CueControls.ShowCue(true);
            },
            TimeMode.Unscaled
        );
        if (!Level.isGameOver)
            Resume();
        // doRevocation held the clock when it asked for the undo; a timed level that gets its
        // limit back lets it run again.
        if (restoresLimit && Level.IsCountDown)
            _isTimerPause = false;
        updatePvePanelUi();
    }

    /// <summary>
    /// Uses up the undo and holds the clock before asking, so a second request cannot follow from
    /// the menu meanwhile. PVE_SHOW_UNDO_BTN sets both flags back.
    /// </summary>
    private void doRevocation()
    {
        (_allowRevocation, _isTimerPause) = (false, true);
        if (IsOnline)
            LevelProps.AskToUndo();
        else
            LevelProps.ShowOffline();
        ServicePointRequest.instance.PVEplay_Click(LevelClick.UndoAsked);
    }

    private void showRevocationTip(bool isUndo)
    {
        // The saved flag silences both tips, the one for the pass included, and neither shows
        // before a stroke has been played.
        if (Saves.IsShowPveRevocationTip() || Level.shotCount <= 0)
            return;

        _propsTip.Say(I18N.getText(isUndo ? "pve_tip_undo_here" : "pve_tip_pass_now"));
        // Without this, a tip replaced after 3 seconds would be hidden by the first countdown 2
        // seconds later instead of getting its own 5.
        _tipCountdown?.Dispose();
        _tipCountdown = After(TipSeconds, () => _propsTip.Active = false);
    }

    private void updateProps() => _passCount.Count = Saves.GetPvePropsPassCount();

    private void ShowCueHint()
    {
        _cueHint.Say(I18N.getText("pve_tip_cue"));
        After(CueHintSeconds, () => _cueHint.Active = false);
    }

    private void OpenMenu()
    {
        GameMenuDialogScript.Open(Node.Name, PanelNames.PVE_MAP_START);
        ServicePointRequest.instance.PVEplay_Click(LevelClick.Menu);
    }

    private void OpenCueBag()
    {
        _cueHint.Active = false;
        // init reads this flag, so the hint stays away in later levels.
        Saves.SaveIsPveCueBtnClick(true);
        ServicePointRequest.instance.PVEplay_Click(LevelClick.CueBought);
        UILayer.instance.AddDialog(UIPageNameConstant.DG_GAMEBAG, gameplay: true);
    }

    private void OpenProps()
    {
        LevelProps.OpenMenu(_allowRevocation && !_isTimerPause);
        ServicePointRequest.instance.PVEplay_Click(LevelClick.Props);
    }

    /// <summary>Clears the level at once, with every cue left: the pass, or the developer's stars.</summary>
    private void clearance(int stars)
    {
        if (!MayPass)
            return;

        // With the clock held, CountDown can no longer turn a level that is being passed into a
        // loss.
        _isTimerPause = true;
        GameController.instance.forceStopAll();
        Level.clearance();
        CueControls.ShowCue(false);
        updatePvePanelUi();
        Pass(stars);
    }

    private void LoseAtOnce()
    {
        // An attempt that is already over keeps its result.
        if (Level.isGameOver)
            return;

        // As when the limit runs out: nothing is left of it.
        Level.minusHp(Level.IsCountDown ? Level.curTimer : Level.curHp);
        (Level.gameResult, Level.isGameOver) = (kGameResult.kPLost, true);
        CueControls.ShowCue(false);
        updatePvePanelUi();
        Decide();
    }
}
