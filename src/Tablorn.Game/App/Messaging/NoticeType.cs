/*
 * Holds the shared vocabulary of the scripts' messages: static fields that pair a notification's
 * string name with the type of body it carries, and some resource names that are bare string
 * constants. A script passes a field to GameScript.Listen, which stores the handler under the
 * notice's Name and registers interest in that string. HandleNotification then finds the handler
 * by the arriving notification's name, and Read casts the body to the declared type. Two
 * declarations must not share a string, since a second Listen for the same string in one script
 * replaces the first handler. No declaration depends on another, so their order is free.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Rewards;
using Tablorn.Game.App.Startup;
using Tablorn.Game.App.Tips;
using Tablorn.Protocol.Accounts;
using Tablorn.Protocol.Clubs;
using Tablorn.Protocol.Events;
using Tablorn.Protocol.Rewards;
using Tablorn.Protocol.Rooms;
using Tablorn.Protocol.Shop;
using static Tablorn.Game.App.GlobalDef;

namespace Tablorn.Game.App.Messaging;

/// <summary>
/// The names of the notifications that scripts exchange. Names are compared exactly, case included; those that open
/// a screen are in <see cref="CommandType"/>.
/// </summary>
public static class NoticeType
{
    // The cue
    public static readonly Notice<Vector3?> CUE_ALL_STOP = new("cue_all_stop");
    /// <summary>
    /// A float body must be present: without one, Read throws InvalidCastException with the text
    /// 'The body of "cue_bow" is missing, not Single.' An int sent under this name throws too,
    /// because a boxed number matches only its own type and is not converted.
    /// </summary>
    public static readonly Notice<float> CUE_BOW = new("cue_bow");
    public static readonly Notice<float> CUE_CHANGE_COEFFICIENT = new("cue_change_coefficient");
    public static readonly Notice<Vector3> CUE_CHANGE_HIT_POINT = new("cue_change_hit_point");
    public static readonly Notice<bool> CUE_CHANGE_STYLE = new("cue_change_style");
    /// <summary>
    /// The question mark makes the body optional: a missing one reads as null and does not throw,
    /// so a handler that takes the value has to cover null.
    /// </summary>
    public static readonly Notice<Vector3?> CUE_CHOOSE_TARGET = new("cue_choose_target");
    /// <summary>
    /// For a notice without a body type, Listen takes a plain Action and drops the notification
    /// unread, so a body sent under this name by mistake goes unnoticed.
    /// </summary>
    public static readonly Notice CUE_DRAW_LINE = new("cue_draw_line");
    public static readonly Notice CUE_EFFECT_ROTATE = new("cue_effect_rotate");
    public static readonly Notice<float> CUE_NUDGE = new("cue_nudge");
    /// <summary>
    /// A double, where CUE_BOW and CUE_NUDGE carry floats. Notification holds its body as an
    /// object, so 1.5f sent here stays a boxed float and Read&lt;double&gt; throws "is Single, not
    /// Double"; the sender has to convert it first.
    /// </summary>
    public static readonly Notice<double> CUE_ROTATE_ANGLE = new("cue_rotate_angle");
    public static readonly Notice CUE_SET_POS = new("cue_set_pos");
    public static readonly Notice<bool> CUE_SHOWHIDE = new("cue_showhide");
    /// <summary>
    /// The body is the node itself, not a position read from it. A handler that keeps it beyond the
    /// call has to allow for the node being doomed later.
    /// </summary>
    public static readonly Notice<Node> WHITE_BALL_TRAN = new("white_ball_tran");

    // Real-time matches
    public static readonly Notice PVP_HIDE_OPPO_DISCONNECT_TEXT = new("pvp_hide_oppo_disconnect_text");
    public static readonly Notice PVP_JOIN_ROOM_FAILED = new("pvp_join_room_failed");
    public static readonly Notice PVP_MATCH_EXCEPTION_BACK_MARKET = new("pvp_match_exception_back_market");

    /// <summary>Two are in the room: 0 the other is a person, 1 a robot that this device plays.</summary>
    public static readonly Notice<int> PVP_MATCH_OPPONENT_SUCC = new("pvp_match_opponent_succ");
    public static readonly Notice PVP_REMOVE_DISCONNECT_UI = new("pvp_remove_disconnect_ui");
    public static readonly Notice PVP_SHOW_DISCONNECT_DG = new("pvp_show_disconnect_dg");
    /// <summary>
    /// A string is a reference type, so a missing body reads as null here, although the declaration
    /// has no question mark; Read throws only for a body of another type.
    /// PVP_HIDE_OPPO_DISCONNECT_TEXT, its counterpart, carries nothing.
    /// </summary>
    public static readonly Notice<string> PVP_SHOW_OPPO_DISCONNECT_TEXT = new("pvp_show_oppo_disconnect_text");
    public static readonly Notice<RoomChat> PVP_SYNC_CHAT = new("pvp_sync_chat");
    public static readonly Notice<float> PVP_SYNC_CUE_DIR = new("pvp_sync_cue_dir");
    public static readonly Notice<PVPSyncData> PVP_SYNC_CURRENT_STATUS = new("pvp_sync_current_status");
    public static readonly Notice<bool> PVP_SYNC_FREE_BALL = new("pvp_sync_free_ball");

    /// <summary>The server ended the game: true when the other left and this player wins by it.</summary>
    public static readonly Notice<bool> PVP_SYNC_GAME_OVER = new("pvp_sync_game_over");
    public static readonly Notice PVP_SYNC_HIDE_CUE = new("pvp_sync_hide_cue");
    public static readonly Notice PVP_SYNC_MASTER_BALL_INIT = new("pvp_sync_master_ball_init");
    public static readonly Notice PVP_SYNC_REMATCH_GAME_START = new("pvp_sync_rematch_game_start");
    public static readonly Notice<RematchTry> PVP_SYNC_REMATCH_RESULT = new("pvp_sync_rematch_result");
    public static readonly Notice<Vector3> PVP_SYNC_RESET_BALL8 = new("pvp_sync_reset_ball8");
    /// <summary>
    /// A Vector2, while PVP_TEST_SHOT_POINT and UI_SET_HIT_POINT_POS carry a Vector3. A body cannot
    /// be passed on from one to the other unchanged, because Read checks its runtime type.
    /// </summary>
    public static readonly Notice<Vector2> PVP_SYNC_SHOT_POINT = new("pvp_sync_shot_point");
    public static readonly Notice<float> PVP_SYNC_SHOT_POWER = new("pvp_sync_shot_power");

    // Developer tools
    public static readonly Notice<int> GM_PVE_STAR = new("GM_PVE_STAR");
    public static readonly Notice<bool> GM_PVP_WIN_OR_LOSE = new("GM_PVP_WIN_OR_LOSE");
    public static readonly Notice<CoinMarketWinRateControlModel> PVP_TEST_AI_CONFIG = new("PVP_TEST_AI_CONFIG");
    /// <summary>
    /// Text, unlike the int of GM_PVE_STAR: a number sent under this name makes Read&lt;string&gt;
    /// throw instead of being turned into text.
    /// </summary>
    public static readonly Notice<string> PVP_TEST_AI_LV = new("PVP_TEST_AI_LV");
    public static readonly Notice<float> PVP_TEST_CUE_ANGLE = new("PVP_TEST_CUE_ANGLE");
    public static readonly Notice<float> PVP_TEST_CUE_POWER = new("PVP_TEST_CUE_POWER");
    public static readonly Notice<Vector3> PVP_TEST_SHOT_POINT = new("PVP_TEST_SHOT_POINT");
    public static readonly Notice<Vector3> PVP_TEST_WHITE_BALL_POS = new("PVP_TEST_WHITE_BALL_POS");

    // Club menus
    public static readonly Notice CLICK_PVP_CLUB_BACK = new("CLICK_PVP_CLUB_BACK");
    public static readonly Notice PVP_BACKTO_COINS_MARKET = new("PVP_BACKTO_COINS_MARKET");
    public static readonly Notice PVP_EXIT_ALLIN_MARKET = new("PVP_EXIT_ALLIN_MARKET");
    public static readonly Notice<string> PVP_MENTMONITOR_INFO = new("PVP_MENTMONITOR_INFO");
    /// <summary>
    /// Zero has to be sent explicitly: a missing body is not taken as 0 but makes Read&lt;int&gt;
    /// throw.
    /// </summary>
    public static readonly Notice<int> PVP_MENU_SCROLLTO = new("PVP_MENU_SCROLLTO");
    /// <summary>
    /// Field and string differ in case. Code that listens by string has to use
    /// "pvp_menu_show_coinscashexchange"; the field's upper-case spelling is another key in the
    /// handler dictionary and would not match.
    /// </summary>
    public static readonly Notice<CoinsMarketModel?> PVP_MENU_SHOW_COINSCASHEXCHANGE = new(
        "pvp_menu_show_coinscashexchange"
    );
    /// <summary>
    /// The string cannot be derived from the field by changing case: "ui_getAwarddigo" has no
    /// underscore after "get" or before "digo". Take it from the notice's Name rather than typing
    /// it. A null claim is a legal body.
    /// </summary>
    public static readonly Notice<AwardClaim?> UI_GET_AWARD_DIGO = new("ui_getAwarddigo");
    public static readonly Notice<bool> UI_PVP_MENU_SHOWORHIDE_LOADING = new("UI_PVP_MENU_SHOWORHIDE_LOADING");
    public static readonly Notice UI_PVP_MENU_UPDATE_COINS_AND_CASH = new("UI_PVP_MENU_UPDATE_COINS_AND_CASH");

    // Matches
    public static readonly Notice<string> PVP_AI_CHAT = new("PVP_AI_CHAT");
    public static readonly Notice PVP_AI_COW = new("pvp_ai_cow");
    /// <summary>
    /// The string splits the field's last word in two, "free_ball", so a text search for one
    /// spelling does not find the other.
    /// </summary>
    public static readonly Notice PVP_AI_SHOT_AFTER_FREEBALL = new("pvp_ai_shot_after_free_ball");
    public static readonly Notice<int> PVP_CHAMPION_UPDATE_ROOMINFO = new("pvp_champion_update_roominfo");
    public static readonly Notice<string> PVP_CHOOSE_POT = new("pvp_choose_pot");
    public static readonly Notice PVP_CUE_ROTATE_START = new("pvp_cue_rotate_start");
    public static readonly Notice PVP_EXIT_GAME_AND_GET_RESULT = new("PVP_EXIT_GAME_AND_GET_RESULT");
    /// <summary>
    /// The model may be null, so a handler has to work without one, or test for it before it reads
    /// a member.
    /// </summary>
    public static readonly Notice<CoinsMarketModel?> PVP_GAME_INIT_FINISH = new("pvp_game_init_finish");
    /// <summary>
    /// Separate from PVP_SYNC_GAME_OVER, which tells of the server's ending. Names match as whole
    /// strings, so a listener to one does not hear the other, and as both carry a bool, mixing them
    /// up still compiles.
    /// </summary>
    public static readonly Notice<bool> PVP_GAME_OVER = new("pvp_game_over");
    public static readonly Notice PVP_HAS_RULE = new("pvp_has_rule");
    /// <summary>
    /// The string is "pvp_first_pole", shorter than the field. The field reads like a yes or no,
    /// but there is no body: the arrival alone is the signal, and a listener cannot be told "no"
    /// through it.
    /// </summary>
    public static readonly Notice PVP_IS_PLAYER_FIRST_POLE = new("pvp_first_pole");
    public static readonly Notice PVP_PRACTICE_AGAIN = new("pvp_practice_again");
    public static readonly Notice PVP_RESET_TIMER = new("pvp_reset_timer");
    /// <summary>
    /// The spelling SEFT is in the string as well as the field. The compiler follows a renamed
    /// field, but not a string typed in a test or tour, so change the two with that in mind.
    /// </summary>
    public static readonly Notice<string> PVP_SEFT_CHAT = new("PVP_SEFT_CHAT");
    public static readonly Notice PVP_SHOW_AI_MSG = new("PVP_SHOW_AI_MSG");
    public static readonly Notice<bool> PVP_SHOW_POT = new("pvp_show_pot");
    public static readonly Notice PVP_STOP_TIMER_SOUND = new("pvp_stop_timer_sound");
    public static readonly Notice PVP_TRANSITION_END = new("pvp_transition_end");
    public static readonly Notice<bool> PVP_TURN_2_AI = new("pvp_turn_2_ai");
    public static readonly Notice<int> UI_PVP_BALLOUTBAG = new("UI_PVP_BALLOUTBAG");

    // Levels
    public static readonly Notice CLICK_PVE_PROPS_PASS = new("CLICK_PVE_PROPS_PASS");
    public static readonly Notice CLICK_PVE_PROPS_REVOCATION = new("CLICK_PVE_PROPS_REVOCATION");

    /// <summary>A ball has dropped into the pocket that carries a level's bonus marker, of this kind.</summary>
    public static readonly Notice<kPotShowType> PVE_HANDHEART = new("pve_handheart");
    public static readonly Notice PVE_LEAVE_OR_RESTART = new("PVE_LEAVE_OR_RESTART");

    /// <summary>A level's stroke is about to be played: remember the table as it stands.</summary>
    public static readonly Notice PVE_RECORD_CURRENT_DATA = new("PVE_RECORD_CURRENT_DATA");
    /// <summary>
    /// Plain text, while BOTTOM_TIPS carries a BottomTip; the two names are separate keys and a
    /// handler for one does not fit the other.
    /// </summary>
    public static readonly Notice<string> PVE_SHOW_BOTTOM_TIPS = new("PVE_SHOW_BOTTOM_TIPS");
    public static readonly Notice PVE_SHOW_PASS_PROPS_TIP = new("PVE_SHOW_PASS_PROPS_TIP");
    public static readonly Notice PVE_SHOW_REVOCATION_TIP = new("PVE_SHOW_REVOCATION_TIP");
    public static readonly Notice PVE_SHOW_UNDO_BTN = new("PVE_SHOW_UNDO_BTN");
    public static readonly Notice PVE_TIMER_KEEP_WORK = new("PVE_TIMER_KEEP_WORK");

    /// <summary>Takes a level's last stroke back; true when the cues or seconds that it cost come back too.</summary>
    public static readonly Notice<bool> PVE_UNDO_LAST_STEP = new("PVE_UNDO_LAST_STEP");
    public static readonly Notice REFRESH_PVE_PROPS = new("REFRESH_PVE_PROPS");
    public static readonly Notice SHOW_PVE_LV_DIALOG = new("SHOW_PVE_LV_DIALOG");
    /// <summary>
    /// This one and the amaz and combo notices below have no body, so the name alone picks the
    /// animation. UI_PVE_SHOW_ANIMATION_HP differs: its bool carries the choice, and its handler
    /// must read it.
    /// </summary>
    public static readonly Notice UI_PVE_SHOW_ANIMATION_ALL_COMBO = new("ui_pve_show_animation_all_combo");
    public static readonly Notice UI_PVE_SHOW_ANIMATION_AMAZ = new("ui_pve_show_animation_amaz");
    public static readonly Notice UI_PVE_SHOW_ANIMATION_COMBO = new("ui_pve_show_animation_combo");

    /// <summary>A level's cues or seconds have changed: true when gained, false when lost.</summary>
    public static readonly Notice<bool> UI_PVE_SHOW_ANIMATION_HP = new("ui_pve_show_animation_hp");
    /// <summary>
    /// Tells that the balls changed but not how, so a listener has to look up their state itself.
    /// UI_UPDATE_PVP_BALLS, by contrast, carries an int.
    /// </summary>
    public static readonly Notice UI_UPDATE_PVE_BALLS = new("ui_update_pve_balls");

    // The tutorial
    public static readonly Notice GUIDE_GOTO_PVP = new("GUIDE_GOTO_PVP");
    public static readonly Notice<bool> GUIDE_POWER_ANI = new("guide_power_ani");
    public static readonly Notice GUIDE_PVP_CUE_SHOW = new("GUIDE_PVP_CUE_SHOW");
    /// <summary>
    /// No bool here, unlike GUIDE_POWER_ANI, so a handler that takes a bool does not compile
    /// against this notice.
    /// </summary>
    public static readonly Notice GUIDE_ROTATE_ANI = new("guide_rotate_ani");
    public static readonly Notice GUIDE_SET_BALLS = new("guide_set_balls");
    /// <summary>
    /// The body is itself a callback. A handler that takes an Action receives it, but a
    /// parameterless handler compiles as well, through the Listen overload that ignores the body,
    /// and then that listener has no callback to run.
    /// </summary>
    public static readonly Notice<Action> GUIDE_SET_LAST = new("guide_set_last");
    public static readonly Notice GUIDE_VAILD_HIT = new("guide_vaild_hit");

    /// <summary>The tutorial's last ball is down: its table is done.</summary>
    public static readonly Notice GUIDE_ALL_POTTED = new("guide_all_potted");

    // Lucky shot
    /// <summary>The reward of a won ring, which the player has collected.</summary>
    public static readonly Notice<BaseRewardModel> LUCKY_SHOT_COLLECT = new("LUCKY_SHOT_COLLECT");

    /// <summary>The start card has closed: true to aim at once, false to look at the table first.</summary>
    public static readonly Notice<bool> LUCKY_SHOT_PLAY = new("LUCKY_SHOT_PLAY");

    /// <summary>Where the shot ball stopped: a ring from 1 (outer) to 4 (centre), 5 a near miss, 6 a miss.</summary>
    public static readonly Notice<int> LUCKY_SHOT_RESULT = new("LUCKY_SHOT_RESULT");

    /// <summary>An animation of the rings, by its trigger.</summary>
    public static readonly Notice<string> SHOT_RINGS_PLAY_ANIM = new("SHOT_RINGS_ANIM");

    /// <summary>Where the rings' centre lies on the table, in the world.</summary>
    public static readonly Notice<Vector3> SHOT_RINGS_REFRESH_POSITION = new("SHOT_RINGS_REFRESH_POSITION");

    // Ads
    public static readonly Notice AD_DESTROY_ACTION = new("AD_DESTROY_ACTION");
    public static readonly Notice AD_REQ_BANNER = new("ad_req_banner");
    /// <summary>
    /// The body is an optional callback that takes a string. A notification handler returns
    /// nothing, so the callback gives the sender a way to hear back; null is legal, and a handler
    /// has to test for it before calling.
    /// </summary>
    public static readonly Notice<Action<string>?> AD_REQ_INTERSTITIAL = new("ad_req_interstitial");
    public static readonly Notice<Action<string>?> AD_REQ_REWARDVIDEO = new("ad_req_rewardvideo");
    public static readonly Notice AD_SHOW_BANNER = new("ad_show_banner");
    public static readonly Notice<Action<string>?> AD_SHOW_INTERSTITIAL = new("ad_show_interstitial");
    public static readonly Notice<Action<string>?> AD_SHOW_REWARDVIDEO = new("ad_show_rewardvideo");
    public static readonly Notice<CueModel> RV_CUE_LOAD_ADS = new("RV_CUE_LOAD_ADS");
    public static readonly Notice<CueModel> RV_FREE_CUE_LIST_REFRESH = new("RV_FREE_CUE_LIST_REFRESH");
    public static readonly Notice VIDEO_REWARD_GO_CASH = new("VIDEO_REWARD_GO_CASH");
    /// <summary>
    /// The int? keeps "no body" apart from zero: a missing body reads as null, a sent 0 reads as 0.
    /// With a plain int the missing body would throw.
    /// </summary>
    public static readonly Notice<int?> VIDEO_REWARD_GO_COINS = new("VIDEO_REWARD_GO_COINS");

    // Resource packs
    public const string NOTIFY_RESOUCE_KEY_CUE_BUNDLE = "NOTIFY_RESOUCE_KEY_CUE_BUNDLE";
    /// <summary>
    /// The const names in this group are strings, not Notice objects, so the typed Listen overloads
    /// do not accept them. Listen(string, Action&lt;Notification&gt;) does, and its handler has to
    /// read the body itself, with no declared type to guide it.
    /// </summary>
    public const string NOTIFY_RESOURCE_KEY_AI_AVATAR = "NOTIFY_RESOURCE_KEY_AI_AVATAR";
    public const string NOTIFY_RESOURCE_KEY_AVATAR = "NOTIFY_RESOURCE_KEY_AVATAR";
    public const string NOTIFY_RESOURCE_KEY_CHAMPION_CLUB = "NOTIFY_RESOURCE_KEY_CHAMPION_CLUB";
    public const string NOTIFY_RESOURCE_KEY_CLUB = "NOTIFY_RESOURCE_KEY_CLUB";
    public const string NOTIFY_RESOURCE_KEY_COUNTRY = "NOTIFY_RESOURCE_KEY_COUNTRY";
    public const string NOTIFY_RESOURCE_KEY_CUE = "NOTIFY_RESOURCE_KEY_CUE";
    public const string NOTIFY_RESOURCE_KEY_FESTIVAL_CLUB = "NOTIFY_RESOURCE_KEY_FESTIVAL_CLUB";
    /// <summary>
    /// The one name in this group that is a Notice. Where a string is expected pass its Name, and
    /// note that it cannot be a case label, as the constants around it can.
    /// </summary>
    public static readonly Notice<string> NOTIFY_RESOURCE_KEY_LEVEL = new("NOTIFY_RESOURCE_KEY_LEVEL");
    public const string NOTIFY_RESOURCE_KEY_MAINSALES = "NOTIFY_RESOURCE_KEY_MAINSALES";

    // Connection and login
    public static readonly Notice FB_LOGIN_SUCCEED = new("FB_LOGIN_SUCCEED");

    /// <summary>The splash screen has logged the player in, with this record.</summary>
    public static readonly Notice<UserModel> LOGGED_IN = new("LOGGED_IN");

    /// <summary>The launch's login is through: a feature that has somewhere to take the player claims the route.</summary>
    public static readonly Notice<LaunchRoute> LAUNCH_ROUTE = new("launch_route");
    public static readonly Notice<bool> NETWORK_CONNECTING = new("NETWORK_CONNECTING");
    public static readonly Notice<bool> NETWORK_REAL_TIME = new("NETWORK_REAL_TIME");
    /// <summary>
    /// NET_WORK is two words here, in field and string alike, so a search for the prefix NETWORK_
    /// misses it.
    /// </summary>
    public static readonly Notice NET_WORK_START_CHECK = new("NET_WORK_START_CHECK");

    /// <summary>The player has chosen to go on without the network; the game in play decides what that means.</summary>
    public static readonly Notice NETWORK_PLAY_OFFLINE = new("NETWORK_PLAY_OFFLINE");
    /// <summary>
    /// Not the same signal as NETWORK_PLAY_OFFLINE: a script that must react to both has to listen
    /// to both.
    /// </summary>
    public static readonly Notice SPLASH_PLAY_OFFLINE = new("SPLASH_PLAY_OFFLINE");

    // Overlays and tips
    public static readonly Notice<Background> BG_CHANGE = new("bg_change");
    public static readonly Notice<BottomTip> BOTTOM_TIPS = new("bottom_tips");
    public static readonly Notice<CenterTipsScript.TipType> CENTER_TIPS = new("center_tips");
    public static readonly Notice COMMON_TRANS_LOADING_FINISH = new("COMMON_TRANS_LOADING_FINISH");
    public static readonly Notice HIDE_LOADING = new("HIDE_LOADING");
    public static readonly Notice HIDE_NOTIFY_BARRAGE = new("HIDE_NOTIFY_BARRAGE");
    /// <summary>
    /// Neither this nor HIDE_LOADING has a body, so a hide cannot say which show it ends. A
    /// listener that must cope with overlapping loads has to count them itself.
    /// </summary>
    public static readonly Notice SHOW_LOADING = new("SHOW_LOADING");

    // The table's interface
    public static readonly Notice<bool> UI_CUEPOWER_AND_ROTATE_DIALOG_CONTROLLER = new(
        "ui_cuepower_and_rotate_dialog_controller"
    );
    public static readonly Notice UI_CUE_POWER_RESET = new("UI_CUE_POWER_RESET");
    public static readonly Notice UI_INTO_BALLS = new("ui_into_balls");
    public static readonly Notice<float> UI_SET_AI_SHOT_POWER = new("ui_set_ai_shot_power");
    /// <summary>
    /// Has the same body type as CUE_CHANGE_HIT_POINT, so the compiler does not notice when one is
    /// used for the other; only the string keeps them apart.
    /// </summary>
    public static readonly Notice<Vector3> UI_SET_HIT_POINT_POS = new("ui_set_hit_point_pos");
    public static readonly Notice<int> UI_UPDATE_PVP_BALLS = new("ui_update_pvp_balls");

    // Home, shop and daily events
    public static readonly Notice<bool> ACTIVITY_FIRST_CHARGE_RESULT = new("ACTIVITY_FIRST_CHARGE_RESULT");
    public static readonly Notice CLOSE_CHECK_IN_ADS_DIALOG = new("CLOSE_CHECK_IN_ADS_DIALOG");
    public static readonly Notice CLOSE_GAME_SALES_DIALOG = new("CLOSE_GAME_SALES_DIALOG");
    public static readonly Notice CLOSE_SPIN_DIALOG = new("CLOSE_SPIN_DIALOG");
    public static readonly Notice CLOSE_TASK_DIALOG = new("CLOSE_TASK_DIALOG");
    public static readonly Notice<bool> GAME_SALES_CHARGE_RESULT = new("GAME_SALES_CHARGE_RESULT");
    public static readonly Notice PAY_SPIN_SUCCEED = new("PAY_SPIN_SUCCEED");
    public static readonly Notice REDDOT_TASK_UPDATE = new("REDDOT_TASK_UPDATE");
    public static readonly Notice REFRESH_CHECK_IN_DATA = new("REFRESH_CHECK_IN_DATA");
    public static readonly Notice REFRESH_MAIN_BOX = new("REFRESH_MAIN_BOX");
    /// <summary>
    /// A separate key from REFRESH_CHECK_IN_DATA: sending one does not reach a script that listens
    /// only to the other.
    /// </summary>
    public static readonly Notice REFRESH_MAIN_CHECK_IN_DATA = new("REFRESH_MAIN_CHECK_IN_DATA");
    public static readonly Notice REFRESH_MAIN_SPIN_DATA = new("REFRESH_MAIN_SPIN_DATA");
    public static readonly Notice REFRESH_MALL_COINS_OR_CASH = new("REFRESH_MALL_COINS_OR_CASH");
    public static readonly Notice REFRESH_MALL_CUE_BAG = new("REFRESH_MALL_CUE_BAG");
    public static readonly Notice REFRESH_MALL_CUE_UI = new("REFRESH_MALL_CUE_UI");
    public static readonly Notice REFRESH_RED_DOT = new("REFRESH_RED_DOT");
    public static readonly Notice REFRESH_RED_NUMBER = new("REFRESH_RED_NUMBER");
    public static readonly Notice REFRESH_TASK_RV_LIST = new("REFRESH_TASK_RV_LIST");
    /// <summary>
    /// Like the other REFRESH notices here, it brings no new values, so a listener has to fetch
    /// them. Store a change before sending, or the listener may show the old amount.
    /// </summary>
    public static readonly Notice REFRESH_USER_COINS = new("REFRESH_USER_COINS");
    public static readonly Notice<CheckInResultResponse> SHOW_CHECK_IN_EFFECT = new("SHOW_CHECK_IN_EFFECT");
    public static readonly Notice SPIN_COLLECT = new("SPIN_COLLECT");

    /// <summary>The offer of paid spins asks the wheel to buy them.</summary>
    public static readonly Notice SPIN_BUY_OFFER = new("SPIN_BUY_OFFER");
    public static readonly Notice<int> TASK_COLLECT = new("TASK_COLLECT");
    public static readonly Notice<bool> TASK_REWARD_REFRESH = new("TASK_REWARD_REFRESH");
    /// <summary>
    /// The body is a CoinsMarketExpendModel, easily confused with the CoinsMarketModel that
    /// PVP_GAME_INIT_FINISH carries.
    /// </summary>
    public static readonly Notice<CoinsMarketExpendModel> USER_LV_UPDATE = new("USER_LV_UPDATE");
}
