/*
 * Keeps the daily counts in three ways. Dated records go through GetTodaysRecord, which ignores
 * those of an earlier day. Plain numbers have no date and rely on ResetDailyCounters, which must
 * run on a new day before they are read. Club wins share one list with a date per club, and
 * CheckPvpAIGameFirstWin renews them.
 */
using Tablorn.Game.App.Utilities;
using Tablorn.Game.Backend.Saving.Records;
using Tablorn.Protocol.Clubs;
using static Tablorn.Game.Backend.Saving.PrefsConstants;

namespace Tablorn.Game.Backend.Saving;

// What is counted by the day. A record that carries its date reads as zero on a later day.
public sealed partial class SaveManager
{
    /// <summary>Zeroes the counters that carry no date of their own, once a day.</summary>
    public void ResetDailyCounters()
    {
        // With no saved day, LongAgo is compared instead, so a first run counts as a new day.
        if (!GlobalFunc.isNewDay(GetString(KEY_DAY_OPEN_APP_FIRST_TIME, LongAgo)))
            return;
        SetDayPvpDoneTimes(0);
        SetDayChampDoneTimes(0);
        clearPvpTotalLostTimes();
        // Marks the reset as done; later calls on the same day return at the check above.
        SaveString(KEY_DAY_OPEN_APP_FIRST_TIME, Today);
        SaveDayLuckyShot(0);
    }

    public PvpPlayerLostInfo GetPvpLostTimesToday() =>
        GetTodaysRecord<PvpPlayerLostInfo>(KEY_PVP_LOST_TIMES_TODAY) ?? new(0, Today);

    /// <summary>
    /// Adds to today's count only: 5 losses from yesterday read as 0, so the next loss saves 1 with
    /// today's date.
    /// </summary>
    public void SavePvpLostTimesToday() =>
        SaveRecord(KEY_PVP_LOST_TIMES_TODAY, new PvpPlayerLostInfo(GetPvpLostTimesToday().todayLostTimes + 1, Today));

    public PvpWatchMarket1RvRecord GetMarket1RvTimesToday() =>
        GetTodaysRecord<PvpWatchMarket1RvRecord>(KEY_MARKET1_RV_WATCH_TIMES_TODAY) ?? new(0, Today);

    public void SaveMarket1RvTimesToday() =>
        SaveRecord(
            KEY_MARKET1_RV_WATCH_TIMES_TODAY,
            new PvpWatchMarket1RvRecord(GetMarket1RvTimesToday().todayRvTimes + 1, Today)
        );

    /// <summary>
    /// False for a missing record, one from an earlier day, or one saved with false.
    /// </summary>
    public bool isShowFollowDialogToday() =>
        GetTodaysRecord<ShowFollowDialogData>(KEY_IS_SHOW_FOLLOW_DIALOG_TODAY) is { isShow: true };

    public void SaveTodayShowFollowDialog(bool shown) =>
        SaveRecord(KEY_IS_SHOW_FOLLOW_DIALOG_TODAY, new ShowFollowDialogData(shown, Today));

    public List<PvpAIGameWinData> GetAIGameWinResult() =>
        GetRecord<List<PvpAIGameWinData>>(KEY_PVP_AI_GAME_RESULT) ?? [];

    /// <summary>Counts a win against the computer in a club.</summary>
    public void SaveAIGameWinResult(int clubId)
    {
        // The update below keeps the club's old date, so CheckPvpAIGameFirstWin must have run that
        // day first; otherwise the win is added to an earlier day's count.
        List<PvpAIGameWinData> wins = GetAIGameWinResult();
        if (wins.Find(club => club.mkId == clubId) is { } old)
            UpdateDataByMkId(
                wins,
                old with
                {
                    todayWinTimes = old.todayWinTimes + 1,
                    totalWinTimes = old.totalWinTimes + 1,
                }
            );
        else
            wins.Add(new(clubId, todayWinTimes: 1, totalWinTimes: 1, Today));
        SaveRecord(KEY_PVP_AI_GAME_RESULT, wins);
    }

    /// <summary>Starts a club's wins of the day afresh when they were counted on an earlier day.</summary>
    public void CheckPvpAIGameFirstWin(int clubId)
    {
        List<PvpAIGameWinData> wins = GetAIGameWinResult();
        if (StartDayAfresh(wins, clubId))
            SaveRecord(KEY_PVP_AI_GAME_RESULT, wins);
    }

    /// <summary>Starts the wins of the day of each club afresh, reading and writing the record once for them all.</summary>
    public void CheckPvpAIGameFirstWin(List<CoinsMarketModel> clubs)
    {
        List<PvpAIGameWinData> wins = GetAIGameWinResult();
        // The |= below does not short-circuit, so clubs after the first changed one are still
        // renewed.
        var isChanged = false;
        foreach (var club in clubs)
            isChanged |= StartDayAfresh(wins, club.id);
        if (isChanged)
            SaveRecord(KEY_PVP_AI_GAME_RESULT, wins);
    }

    /// <summary>A club's wins; an empty record when it has none.</summary>
    public PvpAIGameWinData GetDataByMkId(List<PvpAIGameWinData> wins, int clubId) =>
        wins.Find(club => club.mkId == clubId) ?? new();

    private bool StartDayAfresh(List<PvpAIGameWinData> wins, int clubId)
    {
        if (wins.Find(club => club.mkId == clubId) is not { } old || !GlobalFunc.isNewDay(old.date))
            return false;
        // Only the day's count restarts: 3 today and 10 in total become 0 and 10, dated today.
        UpdateDataByMkId(wins, old with { todayWinTimes = 0, date = Today });
        return true;
    }

    public List<PvpAIGameWinData> UpdateDataByMkId(List<PvpAIGameWinData> wins, PvpAIGameWinData record)
    {
        // Replaces the club's item in the caller's own list and saves nothing. An unknown club is
        // not added, which is why SaveAIGameWinResult adds it itself.
        int index = wins.FindIndex(club => club.mkId == record.mkId);
        if (index >= 0)
            wins[index] = record;
        return wins;
    }

    public void setPvpTotalLostTimes() => Increment(KEY_PVP_TOTAL_LOST_TIMES);

    public int getPvpTotalLostTimes() => GetInt(KEY_PVP_TOTAL_LOST_TIMES);

    public void clearPvpTotalLostTimes() => SaveInt(KEY_PVP_TOTAL_LOST_TIMES, 0);

    /// <summary>
    /// Stores the given count instead of adding to it, so a caller counting a match must pass the
    /// old count plus one.
    /// </summary>
    public void SetDayPvpDoneTimes(int count) => SaveInt(KEY_DAY_PVP_DONE_TIMES, count);

    public int GetDayPvpDoneTimes() => GetInt(KEY_DAY_PVP_DONE_TIMES);

    public void SetDayChampDoneTimes(int count) => SaveInt(KEY_DAY_CHAMP_DONE_TIMES, count);

    public int GetDayChampDoneTimes() => GetInt(KEY_DAY_CHAMP_DONE_TIMES);

    public void SaveDayLuckyShot(int count) => SaveInt(KEY_DAY_LUCKY_SHOT_COUNT, count);

    public int GetDayLuckyShot() => GetInt(KEY_DAY_LUCKY_SHOT_COUNT);

    /// <summary>
    /// Null means either no record or an old one; callers then use a zero count, and the old record
    /// stays stored until the next save.
    /// </summary>
    private T? GetTodaysRecord<T>(string key)
        where T : class, IDated => GetRecord<T>(key) is { } record && !GlobalFunc.isNewDay(record.date) ? record : null;
}
