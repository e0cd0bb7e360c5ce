/*
 * Keeps the counters that run across matches, the club being played with its lists, and the reward
 * of a first win until it has been presented. Counters of finished matches and rounds grow by one
 * per call and are set back to zero by their own methods, while the other counts are simply
 * overwritten by the caller. Records of clubs fall back to empty objects, but the first win falls
 * back to null, because its absence means that nothing is waiting.
 */
using Tablorn.Game.Backend.Saving.Records;
using Tablorn.Protocol.Clubs;
using Tablorn.Protocol.Rewards;
using static Tablorn.Game.Backend.Saving.PrefsConstants;

namespace Tablorn.Game.Backend.Saving;

// Running counters of matches, and the club being played.
public sealed partial class SaveManager
{
    /// <summary>
    /// Adds one to the stored count despite its name, so call it once per finished match. The count
    /// also decides when IsShowCuePresentAfterPvp may answer true.
    /// </summary>
    public void setPvpFinishTimes() => Increment(KEY_PVP_FINISH_TIMES);

    public int getPvpFinishTimes() => GetInt(KEY_PVP_FINISH_TIMES);

    /// <summary>
    /// Also closes the gate in IsShowCuePresentAfterPvp until three more matches are finished.
    /// </summary>
    public void clearPvpFinishTimes() => SaveInt(KEY_PVP_FINISH_TIMES, 0);

    public void setPlayer1RoundTimes() => Increment(KEY_PLAYER_ROUND_TIMES);

    public int getPlayer1RoundTimes() => GetInt(KEY_PLAYER_ROUND_TIMES);

    public void initPlayer1RoundTimes() => SaveInt(KEY_PLAYER_ROUND_TIMES, 0);

    /// <summary>Moves the all-in club on to its next round, or back to the first.</summary>
    public void SavePvpAllInRound(bool clear) => SaveInt(KEY_ALLIN_MARKET_ROUND, clear ? 1 : GetPvpAllInRound() + 1);

    /// <summary>
    /// Rounds start at 1. With nothing stored, SavePvpAllInRound(false) therefore writes 2, and
    /// SavePvpAllInRound(true) writes 1.
    /// </summary>
    public int GetPvpAllInRound() => GetInt(KEY_ALLIN_MARKET_ROUND, 1);

    /// <summary>
    /// While this record exists, Totals.HeldBack counts its coin rewards and LessHeldBack subtracts
    /// them: with 500 coins waiting, a total of 2000 is given as 1500. A second save replaces the
    /// first rather than adding to it.
    /// </summary>
    public void SaveMarketFirstWin(List<BaseRewardModel> rewards, int clubId, string? clubName) =>
        SaveRecord(KEY_PVP_FIRST_WIN_REWARD, new PvpFirstWinReward(clubId, clubName, rewards));

    public PvpFirstWinReward? GetMarketFirstWin() => GetRecord<PvpFirstWinReward>(KEY_PVP_FIRST_WIN_REWARD);

    /// <summary>
    /// Call it once the reward has been presented, or its coins stay held back from the totals. It
    /// writes empty text, as SaveRecord does for null, so HasKey still finds the key.
    /// </summary>
    public void ClearMarketFirstWin() => SaveString(KEY_PVP_FIRST_WIN_REWARD, "");

    public void SaveIsShowCuePresentAfterPvp(bool due) => SaveBoolean(KEY_IS_SHOW_CUEPRESENT_AFTER_PVP, due);

    /// <summary>
    /// Both conditions must hold: at 2 finished matches the answer is false whatever the mark says,
    /// and at 3 it is true unless false was saved.
    /// </summary>
    public bool IsShowCuePresentAfterPvp() =>
        getPvpFinishTimes() >= 3 && GetBoolean(KEY_IS_SHOW_CUEPRESENT_AFTER_PVP, true);

    public void SaveFirstWinCoins(long coins) => SaveLong(KEY_PVP_FIRST_WIN_COINS, coins);

    public long GetFirstWinCoins() => GetLong(KEY_PVP_FIRST_WIN_COINS);

    /// <summary>
    /// Overwrites the count, so the caller does the adding; it is independent of the finished
    /// matches counted above.
    /// </summary>
    public void SavePvpBattleCount(int count) => SaveInt(KEY_PVP_BATTLE_COUNT, count);

    public int GetPvpBattleCount() => GetInt(KEY_PVP_BATTLE_COUNT);

    public void SaveAllInPlayerFirstPoleLastTime(bool playerBroke) =>
        SaveBoolean(KEY_ALLIN_PLAYER_SHOT_LASTTIME, playerBroke);

    public bool IsAllInPlayerFirstPoleLastTime() => GetBoolean(KEY_ALLIN_PLAYER_SHOT_LASTTIME);

    public void SavePvpCurCoinsMkData(CoinsMarketModel club) => SaveRecord(KEY_PVP_CUR_COINS_MK_DATA, club);

    /// <summary>
    /// Without a record this is a new, empty club that is not stored, so callers get no null but
    /// must check that it holds a real club.
    /// </summary>
    public CoinsMarketModel GetPvpCurCoinsMkData() => GetRecord<CoinsMarketModel>(KEY_PVP_CUR_COINS_MK_DATA) ?? new();

    public void SaveVideoUnlockClubId(UnlockClubModel clubs) => SaveRecord(KEY_VIDEO_UNLOCK_CLUB_ID, clubs);

    public UnlockClubModel GetVideoUnlockClubId() => GetRecord<UnlockClubModel>(KEY_VIDEO_UNLOCK_CLUB_ID) ?? new();

    public void saveCoinMarkets(List<PvpCoinMarketModel> clubs) => SaveRecord(KEY_PVP_COIN_MARKET_DATA, clubs);

    /// <summary>
    /// An empty list stands for no saved clubs, so it can be enumerated directly.
    /// </summary>
    public List<PvpCoinMarketModel> getCoinMarkets() =>
        GetRecord<List<PvpCoinMarketModel>>(KEY_PVP_COIN_MARKET_DATA) ?? [];

    public void SaveEnterPvpClubDefault(string club) => SaveString(KEY_ENTER_PVP_CLUBS_DEFAULT, club);

    public string GetEnterPvpClubDefault() => GetString(KEY_ENTER_PVP_CLUBS_DEFAULT);

    public void SaveOnlineUsers(int count) => SaveInt(KEY_PVP_ONLINE_USERS, count);

    public int GetOnlineUsers() => GetInt(KEY_PVP_ONLINE_USERS);

    public void SaveChampionOnlineUsers(int count) => SaveInt(KEY_PVP_CHAMPION_ONLINE_USERS, count);

    public int GetChampionOnlineUsers() => GetInt(KEY_PVP_CHAMPION_ONLINE_USERS);

    public void SaveTaskAdsCoinsCount(int count) => SaveInt(KEY_TASK_GET_ADS_COINS_COUNT, count);

    public int GetTaskAdsCoinsCount() => GetInt(KEY_TASK_GET_ADS_COINS_COUNT);

    public void SaveChatNewUser(bool isNew) => SaveBoolean(KEY_PVP_CHAT_NEW_USER, isNew);

    /// <summary>
    /// Everyone counts as new to the chat until false is saved.
    /// </summary>
    public bool IsChatNewUser() => GetBoolean(KEY_PVP_CHAT_NEW_USER, true);

    public void SaveChatFirstComboX3(bool first) => SaveBoolean(KEY_PVP_CHAT_FIRST_COMBO_X3, first);

    public bool IsChatFirstComboX3() => GetBoolean(KEY_PVP_CHAT_FIRST_COMBO_X3, true);

    public void setPvpShowRateFinishTimes(int count) => SaveInt(KEY_PVP_FINISH_TIMES_SHOW_RATE, count);

    public int getPvpShowRateFinishTimes() => GetInt(KEY_PVP_FINISH_TIMES_SHOW_RATE);

    public void SaveHasShowPvpOperaAnim(bool shown) => SaveBoolean(KEY_HAS_SHOW_PVP_OPERA_ANIM, shown);

    public bool GetHasShowPvpOperaAnim() => GetBoolean(KEY_HAS_SHOW_PVP_OPERA_ANIM);
}
