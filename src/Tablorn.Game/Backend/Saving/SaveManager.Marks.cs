/*
 * Remembers which guides, tips, prompts and offers the player has met, and when, so that screens
 * can decide whether to present them again. Each mark is a writer and a reader over one key, and
 * the logic lies in the reader's fallback, which decides how a fresh install behaves. Marks of
 * things still due start as true, marks of things already done start as false, and several dates
 * start at LongAgo. Nothing here expires by itself except the video spin, whose state is worked
 * out from a stored day.
 */
using Tablorn.Game.App.Utilities;
using static Tablorn.Game.Backend.Saving.PrefsConstants;

namespace Tablorn.Game.Backend.Saving;

// What the screens have shown, and when: guides, tips, prompts and offers.
public sealed partial class SaveManager
{
    /// <summary>
    /// The caller supplies the key, which shares one store with the named keys, so it must not
    /// equal one of them unless that same mark is meant.
    /// </summary>
    public void setGuideState(string key, bool shown) => SaveBoolean(key, shown);

    public bool getGuideState(string key) => GetBoolean(key);

    /// <summary>
    /// One-way: it takes no value and can only set the mark.
    /// </summary>
    public void saveTryOutCue() => SaveBoolean(KEY_GET_TRY_CUE, true);

    public bool isGetTryOutCue() => GetBoolean(KEY_GET_TRY_CUE);

    public void SetFirstOpenGame(bool first) => SaveBoolean(KEY_IS_FIRST_OPEN_GAME, first);

    /// <summary>
    /// True until SetFirstOpenGame(false) is called; reading the mark does not clear it, so the
    /// caller must do so once the first opening is dealt with.
    /// </summary>
    public bool IsFirstOpenGame() => GetBoolean(KEY_IS_FIRST_OPEN_GAME, true);

    public void SaveShowCheckInGuide(bool due) => SaveBoolean(KEY_GUIDE_CHECK_IN, due);

    /// <summary>
    /// Here true means still due, the reverse of marks such as IsShowLoginDialog, where true means
    /// already shown. Saving true brings the guide back.
    /// </summary>
    public bool IsShowCheckInGuide() => GetBoolean(KEY_GUIDE_CHECK_IN, true);

    public void SetFirstShowCueProp(bool due) => SaveBoolean(KEY_TIPS_FIRST_SHOW_PROP_CUE, due);

    /// <summary>
    /// The three prop tips have separate keys, so dismissing the cue's tip leaves those for time
    /// and hand due.
    /// </summary>
    public bool IsFirstShowCueProp() => GetBoolean(KEY_TIPS_FIRST_SHOW_PROP_CUE, true);

    public void SetFirstShowTimeProp(bool due) => SaveBoolean(KEY_TIPS_FIRST_SHOW_PROP_TIME, due);

    public bool IsFirstShowTimeProp() => GetBoolean(KEY_TIPS_FIRST_SHOW_PROP_TIME, true);

    public void SetFirstShowHandProp(bool due) => SaveBoolean(KEY_TIPS_FIRST_SHOW_PROP_HAND, due);

    public bool IsFirstShowHandProp() => GetBoolean(KEY_TIPS_FIRST_SHOW_PROP_HAND, true);

    public void SaveNewPlayRegisterDay(string date) => SaveString(KEY_NEW_USER_REGISTER_TIME, date);

    /// <summary>
    /// Empty text until a day is saved, not LongAgo, so a caller has to handle a value that is no
    /// date.
    /// </summary>
    public string GetNewPlayRegisterDay() => GetString(KEY_NEW_USER_REGISTER_TIME);

    public void SaveNewPlayerGetAward(bool collected) => SaveBoolean(KEY_NEW_USER_GET_AWARD, collected);

    public bool isPlayerGetAward() => GetBoolean(KEY_NEW_USER_GET_AWARD);

    /// <summary>
    /// Kept as decimal text, because SaveLong goes through SaveString; milliseconds since 1970
    /// would not fit the store's int.
    /// </summary>
    public void SaveLastInterTime(long unixMilliseconds) => SaveLong(KEY_LAST_INTER_TIME, unixMilliseconds);

    /// <summary>
    /// Gives 0 when nothing is stored or the text is no number, which makes the last time look
    /// decades old to a caller that measures the gap.
    /// </summary>
    public long GetLastInterTime() => GetLong(KEY_LAST_INTER_TIME);

    public void SetShowUpdateTime(long unixMilliseconds) => SaveLong(KEY_SHOW_UPDATE_TIME, unixMilliseconds);

    public long GetShowUpdateTime() => GetLong(KEY_SHOW_UPDATE_TIME);

    public void SaveUpdateReward(bool handled) => SaveBoolean(KEY_UPDATE_CHECK_REWARD, handled);

    public bool CheckUpdateReward() => GetBoolean(KEY_UPDATE_CHECK_REWARD);

    public void SaveUpdateOldVersion(int versionCode) => SaveInt(KEY_UPDATE_OLD_VERSION, versionCode);

    /// <summary>
    /// 0 stands for no version recorded yet.
    /// </summary>
    public int GetUpdateOldVersion() => GetInt(KEY_UPDATE_OLD_VERSION);

    public void SaveShowSpinTime(string date) => SaveString(KEY_SPIN_SHOW_TIME, date);

    /// <summary>
    /// LongAgo makes a spin that was never shown look like one from a past day, so callers need no
    /// separate case for it.
    /// </summary>
    public string GetShowSpinTime() => GetString(KEY_SPIN_SHOW_TIME, LongAgo);

    public void SaveShowPaySpinTime(string date) => SaveString(KEY_PAY_SPIN_SHOW_TIME, date);

    public string GetShowPaySpinTime() => GetString(KEY_PAY_SPIN_SHOW_TIME, LongAgo);

    /// <summary>Whether today's video spin was taken: the day on which it was is kept, so that the next day clears it.</summary>
    public void SaveAdsSpinState(bool used) => SaveString(KEY_CHECK_ADS_SPIN, used ? Today : LongAgo);

    /// <summary>
    /// True means the spin is used up. The stored day is tested, not a flag: a spin saved on
    /// 2024/05/01 reads as used that day and as free on 2024/05/02. With nothing stored, or after
    /// SaveAdsSpinState(false), the day tested is 1970/1/1, which is free.
    /// </summary>
    public bool CheckAdsSpinState() => !GlobalFunc.isNewDay(GetString(KEY_CHECK_ADS_SPIN, LongAgo));

    public void SaveShopRedDotTime(string date) => SaveString(KEY_SHOW_SHOP_REDDOT_TIME, date);

    public string GetShopRedDotTime() => GetString(KEY_SHOW_SHOP_REDDOT_TIME, LongAgo);

    public void SetShowBagRedDot(bool show) => SaveBoolean(KEY_SHOULD_SHOW_BAG_REDDOT, show);

    public bool ShouldShowBagRedDot() => GetBoolean(KEY_SHOULD_SHOW_BAG_REDDOT);

    public void SaveUserBestCueLv(int level) => SaveInt(KEY_CUE_USER_BEST_LV, level);

    /// <summary>
    /// Levels count from 1 here: without a saved value the best cue is of level 1, not 0.
    /// </summary>
    public int GetUserBestCueLv() => GetInt(KEY_CUE_USER_BEST_LV, 1);

    public void SaveIsShowCueRecommendToday(bool shown) => SaveBoolean(KEY_IS_SHOW_CUE_RECOMMEND_TODAY, shown);

    /// <summary>
    /// No date is kept with this mark, so it holds across midnight until false is saved, unlike the
    /// video spin's.
    /// </summary>
    public bool IsShowCueRecommendToday() => GetBoolean(KEY_IS_SHOW_CUE_RECOMMEND_TODAY);

    public void SaveCoinsMallBuyBtnClick(bool tapped) => SaveBoolean(KEY_COINS_MALL_BUY_BTN_CLICK, tapped);

    public bool IsCoinsMallBuyBtnClick() => GetBoolean(KEY_COINS_MALL_BUY_BTN_CLICK);

    public void SavePresentCueDeadline(bool expired) => SaveBoolean(KEY_IS_PRESENT_CUE_DEADLINE, expired);

    public bool IsPresentCueDeadline() => GetBoolean(KEY_IS_PRESENT_CUE_DEADLINE);

    public void SaveEnterCueDefaultTab(int tab) => SaveInt(KEY_ENTER_MALL_CUE_DEFAULT_TAB, tab);

    public int GetEnterCueDefaultTab() => GetInt(KEY_ENTER_MALL_CUE_DEFAULT_TAB);

    public void SaveBoxStartCountdownSound(bool state) => SaveBoolean(KEY_MAIN_BOX_START_COUNTDOWN_SOUND, state);

    public bool CheckBoxStartCountdownSound() => GetBoolean(KEY_MAIN_BOX_START_COUNTDOWN_SOUND);

    public void SaveIsHomeOrPvpMenuShowBigSale(bool shown) =>
        SaveBoolean(KEY_POP_IS_HOME_OR_PVPMENU_SHOW_BIGSALE, shown);

    public bool IsHomeOrPvpMenuShowBigSale() => GetBoolean(KEY_POP_IS_HOME_OR_PVPMENU_SHOW_BIGSALE);

    public void SaveBigSaleOpenType(int type) => SaveInt(KEY_HOME_FIRST_CHARGE_OPEN_TYPE, type);

    /// <summary>
    /// Type 1 applies until another is saved; a saved 0 is returned as 0.
    /// </summary>
    public int GetBigSaleOpenType() => GetInt(KEY_HOME_FIRST_CHARGE_OPEN_TYPE, 1);

    public void SaveIsFollowFaceBook(bool follows) => SaveBoolean(KEY_IS_FOLLOW_FACEBOOK, follows);

    public bool isFollowFaceBook() => GetBoolean(KEY_IS_FOLLOW_FACEBOOK);

    public void SaveFollowFBReward(string amount) => SaveString(KEY_FOLLOW_FB_REWARD, amount);

    /// <summary>
    /// The amount is text, and the fallback is "0" rather than empty text, so it can be shown or
    /// parsed before any reward is known.
    /// </summary>
    public string GetFollowFBReward() => GetString(KEY_FOLLOW_FB_REWARD, "0");

    public void SaveRankPlayer1Name(string name) => SaveString(KEY_RANK_PLAYER1_NAME, name);

    public string GetRankPlayer1Name() => GetString(KEY_RANK_PLAYER1_NAME);

    public void SetShowLoginDialog(bool shown) => SaveBoolean(KEY_IS_SHOW_LOGIN_DIALOG, shown);

    public bool IsShowLoginDialog() => GetBoolean(KEY_IS_SHOW_LOGIN_DIALOG);

    public void SetLastTimeShowLoginDialog(string date) => SaveString(KEY_LAST_TIME_SHOW_LOGIN_DIALOG, date);

    /// <summary>
    /// Empty text means that no date has been saved.
    /// </summary>
    public string LastTimeShowLoginDialog() => GetString(KEY_LAST_TIME_SHOW_LOGIN_DIALOG);

    public void setLastTimeShowDailyMission(string date) => SaveString(KEY_LAST_TIME_SHOW_DAILYMISSION_V2, date);

    public string lastTimeShowDailyMission() => GetString(KEY_LAST_TIME_SHOW_DAILYMISSION_V2);
}
