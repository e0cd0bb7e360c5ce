/*
 * Names the entries of the save store; SaveManager imports these constants with using static and
 * passes them to its record, text and number helpers. A constant's name may be changed freely, but
 * its text decides which entry is read, and a few texts differ from their names. Each text must
 * stay unique, since two constants with one text would overwrite each other's data. How long an
 * entry lives is decided in SaveManager: DeleteUserAll deletes the keys in its two account lists,
 * so a new key for account data has to be added there or it outlives the account.
 */
namespace Tablorn.Game.Backend.Saving;

/// <summary>The keys of the save store. Players' files hold these texts, so the odd spellings must stay.</summary>
public static class PrefsConstants
{
    // Login, player and opponent
    public const string KEY_USER_INFO = "KEY_USER_INFO";
    /// <summary>
    /// Stored as plain text rather than as a record, and deleted by DeleteUserAll together with the
    /// player's record, so the cookie does not outlive the account it belongs to.
    /// </summary>
    public const string KEY_USER_LOGIN_COOKIE = "KEY_USER_LOGIN_COOKIE";
    /// <summary>
    /// Holds the login type, not a device's id: SaveAuthType writes a number here, and IsGuest
    /// compares that number with the guest type. The test device's id has a key of its own in
    /// SaveManager.
    /// </summary>
    public const string KEY_DEVICE_ID = "KEY_DEVICE_ID";
    /// <summary>
    /// The opponent's whole UserModel. It is in neither account list, so DeleteUserAll leaves it in
    /// place.
    /// </summary>
    public const string KEY_PVP_OPPONENT_INFO = "KEY_PVP_OPPONENT_INFO";

    // Level map
    public const string KEY_PVE_GATE_INFO = "KEY_PVE_GATE_INFO";
    public const string KEY_PVE_CONFIG = "KEY_PVE_CONFIG";
    public const string KEY_PVE_RANDOM_PLAYER = "KEY_PVE_RANDOM_PLAYER";
    public const string KEY_COPY_OPEN_STATE = "KEY_COPY_OPEN_STATE";
    public const string KEY_PVE_LEVEL_COUNT = "KEY_PVE_LEVEL_COUNT";
    public const string KEY_IS_OPEN_NEW_PVE_LEVEL = "KEY_IS_OPEN_NEW_PVE_LEVEL";
    public const string KEY_PVE_FINISH_LEVEL = "KEY_PVE_FINISH_LEVEL";
    public const string KEY_PVE_LEVEL_SHOW_RATE = "KEY_PVE_LEVEL_SHOW_RATE";
    public const string KEY_IS_RATE_GAME = "KEY_IS_RATE_GAME";
    /// <summary>
    /// A separate entry from the one without V2, so a mark saved under either key is not seen
    /// through the other.
    /// </summary>
    public const string KEY_IS_RATE_GAME_V2 = "KEY_IS_RATE_GAME_V2";
    public const string KEY_GET_PVE_CUE_GIFT = "KEY_GET_PVE_CUE_GIFT";
    public const string KEY_PVE_PROPS_PASS_COUNT = "KEY_PVE_PROPS_PASS_COUNT";
    public const string KEY_USED_PVE_PROPS_PASS = "KEY_USED_PVE_PROPS_PASS";
    public const string KEY_PVE_IS_SHOW_REVOCATION_TIP = "KEY_PVE_IS_SHOW_REVOCATION_TIP";
    public const string KEY_IS_PVE_CUEBTN_CLICK = "KEY_IS_PVE_CUEBTN_CLICK";
    public const string KEY_SHOULD_UPDATE_PVE_AVATAR = "KEY_SHOULD_UPDATE_PVE_AVATAR";
    public const string KEY_HAS_GUIDE_PVE = "KEY_HAS_GUIDE_PVE";

    // Day-keyed records and match counters
    public const string KEY_PVP_LOST_TIMES_TODAY = "KEY_PVP_LOSTTIMES_TODAY";
    /// <summary>
    /// The record carries its own date, so the count needs no daily reset: one from an earlier day
    /// is read as zero.
    /// </summary>
    public const string KEY_MARKET1_RV_WATCH_TIMES_TODAY = "KEY_MARKET1_RV_WATCH_TIMES_TODAY";
    /// <summary>
    /// A dated record as well, holding a flag instead of a count; a flag saved yesterday reads as
    /// not shown today.
    /// </summary>
    public const string KEY_IS_SHOW_FOLLOW_DIALOG_TODAY = "KEY_IS_SHOW_FOLLOW_DIALOG_TODAY";
    /// <summary>
    /// One list for all clubs, in which each item has its own date. Clubs therefore start a new day
    /// separately, through CheckPvpAIGameFirstWin.
    /// </summary>
    public const string KEY_PVP_AI_GAME_RESULT = "KEY_PVP_AI_GAME_RESULT";
    /// <summary>
    /// Holds the day of the last daily reset as text. ResetDailyCounters compares it with the
    /// present day and does nothing while they match, so deleting this entry makes the next call
    /// zero the counters again.
    /// </summary>
    public const string KEY_DAY_OPEN_APP_FIRST_TIME = "KEY_DAY_OPEN_APP_FIRST_TIME";
    public const string KEY_DAY_OPEN_APP_COUNT = "KEY_DAY_OPEN_APP_COUNT";
    /// <summary>
    /// A bare number without a date. It means "today" only because ResetDailyCounters zeroes it, as
    /// it does the champion count below.
    /// </summary>
    public const string KEY_DAY_PVP_DONE_TIMES = "KEY_DAY_PVP_DONE_TIMES";
    public const string KEY_DAY_CHAMP_DONE_TIMES = "KEY_DAY_CHAMP_DONE_TIMES";
    /// <summary>
    /// Despite the name, not a lifetime total: ResetDailyCounters clears it on each new day, and
    /// clearPvpTotalLostTimes can clear it at other times.
    /// </summary>
    public const string KEY_PVP_TOTAL_LOST_TIMES = "KEY_PVP_TOTAL_LOST_TIMES";
    /// <summary>
    /// Another bare number that relies on ResetDailyCounters to return to zero.
    /// </summary>
    public const string KEY_DAY_LUCKY_SHOT_COUNT = "KEY_DAY_LUCKY_SHOT_COUNT";
    public const string KEY_PVP_FINISH_TIMES = "KEY_PVP_FINISH_TIMES";
    public const string KEY_PLAYER_ROUND_TIMES = "KEY_PLAYER_ROUND_TIMES";
    public const string KEY_PVP_BATTLE_COUNT = "KEY_PVP_BATTLE_COUNT";
    public const string KEY_ALLIN_MARKET_ROUND = "KEY_ALLIN_MARKET_ROUND";
    public const string KEY_ALLIN_PLAYER_SHOT_LASTTIME = "KEY_ALLIN_PLAYER_SHOT_LASTTIME";
    /// <summary>
    /// Listed among the account caches with the coins entry below, so a reward still waiting is
    /// dropped when the account is forgotten.
    /// </summary>
    public const string KEY_PVP_FIRST_WIN_REWARD = "KEY_PVP_FIRST_WIN_REWARD";
    public const string KEY_PVP_FIRST_WIN_COINS = "KEY_PVP_FIRST_WIN_COINS";
    public const string KEY_PVP_CUR_COINS_MK_DATA = "KEY_PVP_CUR_COINS_MK_DATA";
    /// <summary>
    /// The stored text ends in _LIST although the name does not. Searching saved files for the
    /// constant's name alone finds only the start of the text.
    /// </summary>
    public const string KEY_VIDEO_UNLOCK_CLUB_ID = "KEY_VIDEO_UNLOCK_CLUB_ID_LIST";
    public const string KEY_PVP_ONLINE_USERS = "KEY_PVP_ONLINE_USERS";
    public const string KEY_PVP_CHAMPION_ONLINE_USERS = "KEY_PVP_CHAMPION_ONLINE_USERS";
    public const string KEY_PVP_CHAT_NEW_USER = "KEY_PVP_CHAT_NEW_USER";
    public const string KEY_PVP_CHAT_FIRST_COMBO_X3 = "KEY_PVP_CHAT_FIRST_COMBO_X3";
    public const string KEY_PVP_COIN_MARKET_DATA = "KEY_PVP_COIN_MARKET_DATA";
    public const string KEY_ENTER_PVP_CLUBS_DEFAULT = "KEY_ENTER_PVP_CLUBS_DEFAULT";
    public const string KEY_TASK_GET_ADS_COINS_COUNT = "KEY_TASK_GET_ADS_COINS_COUNT";
    public const string KEY_IS_SHOW_CUEPRESENT_AFTER_PVP = "KEY_IS_SHOW_CUEPRESENT_AFTER_PVP";
    public const string KEY_PVP_FINISH_TIMES_SHOW_RATE = "KEY_PVP_FINISH_TIMES_SHOW_RATE";
    public const string KEY_HAS_SHOW_PVP_OPERA_ANIM = "KEY_HAS_SHOW_PVP_OPERA_ANIM";

    // Caches of server data and configuration
    public const string KEY_ADS_CONFIG = "KEY_ADS_CONFIG";
    public const string KEY_UPDATE_CONFIG = "KEY_UPDATE_CONFIG";
    public const string KEY_FESTIVAL_CONFIG = "KEY_FESTIVAL_CONFIG";
    public const string KEY_PVP_CONFIG = "KEY_PVP_CONFIG";
    public const string KEY_AI_CONFIG = "KEY_AI_CONFIG";
    public const string KEY_CK_AI_CONFIG = "KEY_CK_AI_CONFIG";
    /// <summary>
    /// A map from a club's id, written as text, to a number. SaveManager keeps the map in memory
    /// once it has been read.
    /// </summary>
    public const string KEY_CHRIMAS_INFO = "KEY_CHRIMAS_INFO";
    /// <summary>
    /// The saved events that IsEventRunning searches. They belong to the account and go with it.
    /// </summary>
    public const string KEY_RECHAGE_DATA = "KEY_RECHAGE_DATA";
    /// <summary>
    /// The three club lists share one reply type and differ only by key, so mixing up the keys
    /// would compile and show the wrong clubs.
    /// </summary>
    public const string KEY_CACHE_PVP_CLUBS = "KEY_CACHE_PVP_CLUBS";
    public const string KEY_CACHE_PVP_FESTIVAL_CLUBS = "KEY_CACHE_PVP_FESTIVAL_CLUBS";
    public const string KEY_CACHE_PVP_CHAMPION_CLUBS = "KEY_CACHE_PVP_CHAMPION_CLUBS";
    public const string KEY_CACHE_CUE = "KEY_CACHE_CUE";
    public const string KEY_CACHE_RV_CUES = "KEY_CACHE_RV_CUES";
    /// <summary>
    /// The day on which the entry above was last written. SaveRvCueListData writes both, and they
    /// should be kept in step.
    /// </summary>
    public const string KEY_CACHE_RV_CUES_DATE = "KEY_CACHE_RV_CUES_DATE";
    public const string KEY_CACHE_CUE_BAG = "KEY_CACHE_CUE_BAG";
    public const string KEY_CACHE_MALL_BOX = "KEY_CACHE_MALL_BOX";
    /// <summary>
    /// The player's own boxes, cleared with the account caches; the shop's boxes above are not in
    /// that list and stay.
    /// </summary>
    public const string KEY_CACHE_MAIN_BOX = "KEY_CACHE_MAIN_BOX";
    public const string KEY_CACHE_GAME_SALES = "KEY_CACHE_GAME_SALES";
    public const string KEY_CACHE_SERVER_TIME = "KEY_CACHE_SERVER_TIME";
    public const string KEY_CACHE_LUCKY_SHOT_DATA = "KEY_CACHE_LUCKY_SHOT_DATA";
    public const string KEY_CACHE_LUCKY_SHOT_INFO_DATA = "KEY_CACHE_LUCKY_SHOT_INFO_DATA";
    public const string KEY_SPIN_DATA_CACHE = "KEY_SPIN_DATA_CACHE";
    public const string KEY_CHECK_IN_DATA_CACHE = "KEY_CHECK_IN_DATA_CACHE";
    public const string KEY_CUR_RANK_DATA = "KEY_CUR_RANK_DATA";
    public const string KEY_LAST_WEEK_RANK_DATA = "KEY_LAST_WEEK_RANK_DATA";
    public const string KEY_EMAIL_DATA = "KEY_EMAIL_DATA";
    /// <summary>
    /// Holds a whole RedDotData record, not the single flag that the name suggests.
    /// </summary>
    public const string KEY_SHOULD_RED_DOT = "KEY_SHOULD_RED_DOT";
    public const string KEY_FIRST_CHARGE_ACTINFO = "KEY_FIRST_CHARGE_ACTINFO";
    /// <summary>
    /// Not the same shape as the entry above: this one holds a single ActInfoData and stays after
    /// DeleteUserAll, while the other holds a full reply and is deleted.
    /// </summary>
    public const string KEY_HOME_FIRST_CHARGE_ACTINFO = "KEY_HOME_FIRST_CHARGE_ACTINFO";
    public const string KEY_CUR_BUY_GAME_SALE = "KEY_CUR_BUY_GAME_SALE";
    public const string KEY_RES_CONFIG_MAINSALES = "KEY_RES_CONFIG_MAINSALES";
    public const string KEY_RES_CONFIG_CLUB = "KEY_RES_CONFIG_CLUB";
    public const string KEY_RES_CONFIG_FESTIVAL_CLUB = "KEY_RES_CONFIG_FESTIVAL_CLUB";
    public const string KEY_RES_CONFIG_CHAMPION_CLUB = "KEY_RES_CONFIG_CHAMPION_CLUB";
    public const string KEY_RES_CONFIG_AVATAR = "KEY_RES_CONFIG_AVATAR";
    public const string KEY_RES_CONFIG_AI_AVATAR = "KEY_RES_CONFIG_AI_AVATAR";
    public const string KEY_RES_CONFIG_CUE = "KEY_RES_CONFIG_CUE";
    public const string KEY_RES_CONFIG_COUNTRY = "KEY_RES_CONFIG_COUNTRY";
    public const string KEY_RES_CONFIG_CUE_BUNDLE_ANDROID = "KEY_RES_CONFIG_CUE_BUNDLE_ANDROID";
    public const string KEY_RES_CONFIG_LEVEL = "KEY_RES_CONFIG_LEVEL";

    // Settings and one-shot marks
    public const string KEY_SET_MUSIC_STATE = "KEY_SET_MUSIC_STATE";
    public const string KEY_SET_SOUND_STATE = "KEY_SET_SOUND_STATE";
    public const string KEY_SET_BARRAGE_STATE = "KEY_SET_BARRAGE_STATE";
    public const string KEY_IS_DEBUG = "KEY_IS_DEBUG";
    /// <summary>
    /// The stored text lacks the second E of the name, and this is the one constant here without
    /// the KEY_ prefix. Correcting the text would lose the saved choice.
    /// </summary>
    public const string SOCKET_SERVER_TYPE = "SOCKT_SERVER_TYPE";
    public const string KEY_IS_FIRST_OPEN_GAME = "KEY_IS_FIRST_OPEN_GAME";
    public const string KEY_GUIDE_STATE_OPEN = "KEY_GUIDE_STATE_OPEN";
    public const string KEY_GUIDE_PVP_STATE_OPEN = "KEY_GUIDE_PVP_STATE_OPEN";
    public const string KEY_GUIDE_CUE_BAG_STATE_OPEN = "KEY_GUIDE_CUE_BAG_STATE_OPEN";
    public const string KEY_GUIDE_MATCH_SUCC = "KEY_GUIDE_MATCH_SUCC";
    public const string KEY_GUIDE_CHECK_IN = "KEY_GUIDE_CHECK_IN";
    public const string KEY_TIPS_FIRST_SHOW_PROP_CUE = "KEY_TIPS_FIRST_SHOW_PROP_CUE";
    public const string KEY_TIPS_FIRST_SHOW_PROP_TIME = "KEY_TIPS_FIRST_SHOW_PROP_TIME";
    public const string KEY_TIPS_FIRST_SHOW_PROP_HAND = "KEY_TIPS_FIRST_SHOW_PROP_HAND";
    /// <summary>
    /// The stored text has a single L in FREEBAL; the name does not. Only the name may be
    /// corrected.
    /// </summary>
    public const string KEY_FREEBALL_TIP = "KEY_FREEBAL_TIP";
    public const string KEY_NEW_USER_REGISTER_TIME = "KEY_NEW_USER_REGISTER_TIME";
    public const string KEY_NEW_USER_GET_AWARD = "KEY_NEW_USER_GET_AWARD";
    public const string KEY_LAST_INTER_TIME = "KEY_LAST_INTER_TIME";
    public const string KEY_SHOW_UPDATE_TIME = "KEY_SHOW_UPDATE_TIME";
    public const string KEY_UPDATE_CHECK_REWARD = "KEY_UPDATE_CHECK_REWARD";
    public const string KEY_UPDATE_OLD_VERSION = "KEY_UPDATE_OLD_VERSION";
    public const string KEY_SPIN_SHOW_TIME = "KEY_SPIN_SHOW_TIME";
    public const string KEY_PAY_SPIN_SHOW_TIME = "KEY_PAY_SPIN_SHOW_TIME";
    public const string KEY_CHECK_ADS_SPIN = "KEY_CHECK_ADS_SPIN";
    public const string KEY_SHOW_SHOP_REDDOT_TIME = "KEY_SHOW_SHOP_REDDOT_TIME";
    public const string KEY_SHOULD_SHOW_BAG_REDDOT = "KEY_SHOULD_SHOW_BAG_REDDOT";
    public const string KEY_CUE_USER_BEST_LV = "KEY_CUE_USER_BEST_LV";
    public const string KEY_IS_SHOW_CUE_RECOMMEND_TODAY = "KEY_IS_SHOW_CUE_RECOMMEND_TODAY";
    public const string KEY_COINS_MALL_BUY_BTN_CLICK = "KEY_COINS_MALL_BUY_BTN_CLICK";
    public const string KEY_IS_PRESENT_CUE_DEADLINE = "KEY_IS_PRESENT_CUE_DEADLINE";
    public const string KEY_GET_TRY_CUE = "KEY_GET_TRY_CUE";
    public const string KEY_ENTER_MALL_CUE_DEFAULT_TAB = "KEY_ENTER_MALL_CUE_DEFAULT_TAB";
    public const string KEY_MAIN_BOX_START_COUNTDOWN_SOUND = "KEY_MAIN_BOX_START_COUNTDOWN_SOUND";
    public const string KEY_POP_IS_HOME_OR_PVPMENU_SHOW_BIGSALE = "KEY_POP_IS_HOME_OR_PVPMENU_SHOW_BIGSALE";
    public const string KEY_HOME_FIRST_CHARGE_OPEN_TYPE = "KEY_HOME_FIRST_CHARGE_OPEN_TYPE";
    public const string KEY_IS_FOLLOW_FACEBOOK = "KEY_IS_FOLLOW_FACEBOOK";
    public const string KEY_FOLLOW_FB_REWARD = "KEY_FOLLOW_FB_REWARD";
    public const string KEY_RANK_PLAYER1_NAME = "KEY_RANK_PLAYER1_NAME";
    public const string KEY_IS_SHOW_LOGIN_DIALOG = "KEY_IS_SHOW_LOGIN_DIALOG";
    public const string KEY_DAILY_COINS = "KEY_DAILY_COINS";
    /// <summary>
    /// Has its own entry, so a time saved under the reserved key without V2 has no effect on it.
    /// </summary>
    public const string KEY_LAST_TIME_SHOW_DAILYMISSION_V2 = "KEY_LAST_TIME_SHOW_DAILYMISSION_V2";
    public const string KEY_LAST_TIME_SHOW_LOGIN_DIALOG = "KEY_LAST_TIME_SHOW_LOGIN_DIALOG";

    // Reserved: nothing is stored under these
    public const string KEY_AUTH_TYPE = "KEY_AUTH_TYPE";
    /// <summary>
    /// The computer opponent is kept on the proxy in memory, by SaveAIUserInfo, and so needs no
    /// entry in the store.
    /// </summary>
    public const string KEY_AI_USER_INFO = "KEY_AI_USER_INFO";
    public const string KEY_LAST_TIME_SHOW_RATE = "KEY_LAST_TIME_SHOW_RATE";
    public const string KEY_LAST_TIME_SHOW_DAILYMISSION = "KEY_LAST_TIME_SHOW_DAILYMISSION";
    public const string KEY_SHOULD_SHOW_TASK_REDDOT = "KEY_SHOULD_SHOW_TASK_REDDOT";
    public const string KEY_RANK_RED_COUNTDOWN = "KEY_RANK_RED_COUNTDOWN";
    public const string KEY_RANK_RED_TIME = "KEY_RANK_RED_TIME";
    public const string KEY_RES_CONFIG_CUE_BUNDLE_WIN = "KEY_RES_CONFIG_CUE_BUNDLE_WIN";
    public const string KEY_RES_CONFIG_CUE_BUNDLE_OSX = "KEY_RES_CONFIG_CUE_BUNDLE_OSX";
    public const string KEY_RES_CONFIG_CUE_BUNDLE_IOS = "KEY_RES_CONFIG_CUE_BUNDLE_IOS";
}
