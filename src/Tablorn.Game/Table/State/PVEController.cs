using Tablorn.Game.App.Messaging;
using Tablorn.Game.Backend.Saving;
using Tablorn.Game.Table.Cues;
using Tablorn.Game.Table.Scoring;
using Tablorn.Game.Table.Setup;
using Tablorn.Protocol.Levels;
using Tablorn.Protocol.Shop;
using static Tablorn.Game.App.GlobalDef;

namespace Tablorn.Game.Table.State;

/// <summary>The state of the level being played: its counters, its result, and what a win pays.</summary>
public sealed class PVEController
{
    /// <summary>The share of the full score that every win scores at least.</summary>
    public const float LeastScoreShare = 0.31f;

    /// <summary>A timed level counts its seconds left by the half-minute, as a level with cues counts its cues.</summary>
    public const int SecondsACue = 30;

    private const int ReviveCues = 3;
    private const int ReviveSeconds = 90;

    public static PVEController instance => World.Current.Get<PVEController>();

    /// <summary>The balls still on the table, in the order of the layout: the cue ball first.</summary>
    public List<Node> allBools { get; } = [];

    public int potedCount { get; set; }

    /// <summary>The potted count that the level screen drew last.</summary>
    public int lastPotedCount { get; set; }

    public int maxPotedCount { get; set; }
    public int maxHp { get; set; }
    public int curHp { get; set; }
    public int maxTimer { get; set; }
    public int curTimer { get; set; }
    public bool IsCountDown { get; set; }

    /// <summary>The cues, or seconds, lost to misses and fouls in this attempt.</summary>
    public int minusHpCount { get; set; }

    public kGameResult gameResult { get; set; } = kGameResult.kNoResult;
    public int continuousCount { get; set; }
    public int continuousMaxCount { get; set; }

    /// <summary>The level that the result screens show.</summary>
    public int curBattleId { get; set; }

    public int starNum { get; set; }
    public int curContinuousScore { get; set; }
    public bool isGameOver { get; set; }

    /// <summary>What started the level: the calling panel's name, then the level id.</summary>
    public object[] objArr { get; set; } = [];

    /// <summary>This win cleared the level for the first time.</summary>
    public bool isNewGameCopy { get; set; }

    public int tableNumber { get; set; }
    public long coins { get; set; }
    public long exp { get; set; }
    public bool hasGiftBox { get; set; }
    public List<GiftPkgModel> gift_packages { get; set; } = [];
    public int boxCoins { get; set; }
    public CueModel? boxCue { get; set; }
    public int shotCount { get; set; }

    /// <summary>A miss or a foul has happened in this attempt, so the undo tip has been offered.</summary>
    public bool isLostThisGame { get; set; }

    /// <summary>The revives used in this attempt.</summary>
    public int restartCount { get; set; }

    /// <summary>The level id of the attempt.</summary>
    public int LevelId => objArr.ElementAtOrDefault(1) is int id ? id : 0;

    /// <summary>Starts an attempt afresh. What started it stays.</summary>
    public void PveReset()
    {
        // The shared game was forgotten, and so is not over, when the level's table was laid.
        PVPController.instance.StartGame(playerBreaks: true);

        allBools.Clear();
        potedCount = lastPotedCount = maxPotedCount = 0;
        maxHp = curHp = maxTimer = curTimer = minusHpCount = 0;
        continuousCount = continuousMaxCount = curContinuousScore = 0;
        curBattleId = starNum = tableNumber = boxCoins = shotCount = restartCount = 0;
        coins = exp = 0;
        IsCountDown = isGameOver = isNewGameCopy = hasGiftBox = isLostThisGame = false;
        gift_packages = [];
        boxCue = null;
        gameResult = kGameResult.kNoResult;
    }

    /// <summary>Takes the limits and the balls to pot from a level's layout.</summary>
    public void Begin(LevelConfig level)
    {
        maxPotedCount = level.BallList.Count - 1;
        maxHp = curHp = level.Blood;
        maxTimer = curTimer = level.Timer;
        IsCountDown = level.IsCountDown;
        tableNumber = level.TableId;
    }

    public void addHp(int num)
    {
        if (IsCountDown)
            curTimer += num;
        else
            curHp += num;
    }

    /// <summary>Charges a miss or a foul. Nothing falls below 0, but the whole charge is counted.</summary>
    public void minusHp(int num)
    {
        if (IsCountDown)
            curTimer -= num;
        else
            curHp -= num;
        minusHpCount += num;
        curHp = Math.Max(curHp, 0);
        curTimer = Math.Max(curTimer, 0);
    }

    /// <summary>The seconds as half-minutes, any part of one counting whole.</summary>
    public static int timerToHp(int seconds) => (int)Math.Ceiling(seconds / (decimal)SecondsACue);

    /// <summary>The limit of the level in cues: a timed level's seconds are counted as half-minutes.</summary>
    public int MaxCues => IsCountDown ? timerToHp(maxTimer) : maxHp;

    public int getCurScore() => Math.Max(FormulaManager.getBallpScore(potedCount) + curContinuousScore, 0);

    public int getFullScore() => FormulaManager.getFullScores(maxPotedCount, MaxCues);

    /// <summary>The final score of the attempt, never below a share of the full score, so that every win earns a star.</summary>
    public int getTotalScore()
    {
        if (IsCountDown)
            curHp = timerToHp(curTimer);
        var score = Math.Max(getCurScore() + FormulaManager.getHpScore(curHp), 0);
        // The floor counts the layout's cues, also in a timed level.
        var floor = FormulaManager.getFullScores(maxPotedCount, maxHp) * LeastScoreShare;
        return (int)Math.Max(score, floor);
    }

    /// <summary>The stars of a share of the full score.</summary>
    public static int getLevelStars(float fraction)
    {
        // Widened as stored: a share worked out in single precision as 0.7 lies just below it.
        double wide = fraction;
        if (float.IsNaN(fraction))
            return 0;
        if (wide >= 0.7)
            return 3;
        if (fraction >= 0.5f)
            return 2;
        return wide >= 0.1 ? 1 : 0;
    }

    /// <summary>Finds the first-clear gift box of a level that has not been cleared yet.</summary>
    public bool checkGiftBox(int levelId)
    {
        var config = SaveManager.Instance.GetPveConfig().data.ElementAtOrDefault(levelId - 1);
        if (config is not { gift_packages.Count: > 0 } || SaveManager.Instance.GetPveGateCount() >= levelId)
            return false;

        gift_packages = config.gift_packages;
        foreach (var gift in gift_packages)
        {
            if (gift.type == MallConstants.REWARD_TYPE_COINS)
                boxCoins = gift.value;
            else if (gift.type == MallConstants.REWARD_TYPE_CUE)
                boxCue = gift.data;
        }
        return true;
    }

    /// <summary>The pass: the level counts as cleared with nothing lost.</summary>
    public void clearance()
    {
        gameResult = kGameResult.kPWin;
        isGameOver = true;
        potedCount = maxPotedCount;
        curHp = maxHp;
        curTimer = maxTimer;
    }

    /// <summary>Another go at a lost level: the last stroke is taken back, and more cues or seconds are given.</summary>
    public void resurrection()
    {
        isGameOver = false;
        gameResult = kGameResult.kNoResult;
        Facade.Send(NoticeType.PVE_UNDO_LAST_STEP, false);
        if (IsCountDown)
            curTimer += ReviveSeconds;
        else
            curHp += ReviveCues;

        Facade.Send(NoticeType.UI_UPDATE_PVE_BALLS);
        Facade.Send(NoticeType.UI_CUE_POWER_RESET);
        Facade.Send(NoticeType.CUE_SET_POS);
        Facade.Send(NoticeType.CUE_DRAW_LINE);
        Facade.Send(TableNotices.CUE_OPERA, CueOpera.Free);
        Facade.Send(NoticeType.CUE_SHOWHIDE, true);
        restartCount++;
        Facade.Send(NoticeType.PVE_SHOW_PASS_PROPS_TIP);
    }

    /// <summary>The counters before a stroke.</summary>
    public PveUIInfo Snapshot() =>
        new(IsCountDown ? curTimer : curHp, potedCount, curContinuousScore, continuousCount, continuousMaxCount);

    /// <summary>Puts the counters back as they stood before a stroke; the cues or seconds only for an undo.</summary>
    public void Restore(PveUIInfo before, bool withLimit)
    {
        if (withLimit && IsCountDown)
            curTimer = before.curHpOTimer;
        else if (withLimit)
            curHp = before.curHpOTimer;
        potedCount = before.curPotedCount;
        curContinuousScore = before.curContinuousScore;
        continuousCount = before.curContinuousCount;
        continuousMaxCount = before.curContinuousMaxCount;
    }
}
