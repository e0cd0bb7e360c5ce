namespace Tablorn.Game.App.Messaging;

/// <summary>
/// The names of the notifications that scripts exchange. Names are compared exactly, case included; those that open
/// a screen are in <see cref="CommandType"/>.
/// </summary>
public static class NoticeType
{
    // The cue
    public const string CUE_ALL_STOP = "cue_all_stop";
    public const string CUE_BOW = "cue_bow";
    public const string CUE_CHANGE_COEFFICIENT = "cue_change_coefficient";
    public const string CUE_CHANGE_HIT_POINT = "cue_change_hit_point";
    public const string CUE_CHANGE_STYLE = "cue_change_style";
    public const string CUE_CHOOSE_TARGET = "cue_choose_target";
    public const string CUE_DRAW_LINE = "cue_draw_line";
    public const string CUE_EFFECT_ROTATE = "cue_effect_rotate";
    public const string CUE_NUDGE = "cue_nudge";
    public const string CUE_OPERA = "cue_opera";
    public const string CUE_PULL = "cue_pull";
    public const string CUE_ROTATE_ANGLE = "cue_rotate_angle";
    public const string CUE_ROTATE_ANGLE_FORCE = "cue_rotate_angle_force";
    public const string CUE_ROTATE_ANGLE_WITHIN_TIME = "cue_rotate_angle_within_time";
    public const string CUE_SET_POS = "cue_set_pos";
    public const string CUE_SHOWHIDE = "cue_showhide";
    public const string WHITE_BALL_TRAN = "white_ball_tran";

    // Real-time matches
    public const string PVP_GAMETYPE_OPPONENT = "pvp_gametype_opponent";
    public const string PVP_GAMETYPE_ROOMMASTER = "pvp_gametype_roommaster";
    public const string PVP_HIDE_OPPO_DISCONNECT_TEXT = "pvp_hide_oppo_disconnect_text";
    public const string PVP_JOIN_ROOM_FAILED = "pvp_join_room_failed";
    public const string PVP_MATCH_EXCEPTION_BACK_MARKET = "pvp_match_exception_back_market";
    public const string PVP_MATCH_OPPONENT_SUCC = "pvp_match_opponent_succ";
    public const string PVP_MSG_FIRSTPLAY_MASTER = "pvp_msg_firstplay_master";
    public const string PVP_MSG_FIRSTPLAY_OPPONENT = "pvp_msg_firstplay_opponent";
    public const string PVP_PLAYER_TIME_OUT = "pvp_player_time_out";
    public const string PVP_REMOVE_DISCONNECT_UI = "pvp_remove_disconnect_ui";
    public const string PVP_RESET_BALL_UI = "pvp_reset_ball_ui";
    public const string PVP_SHOW_BOTTOM_TIPS = "pvp_show_bottom_tips";
    public const string PVP_SHOW_DISCONNECT_DG = "pvp_show_disconnect_dg";
    public const string PVP_SHOW_OPPO_DISCONNECT_TEXT = "pvp_show_oppo_disconnect_text";
    public const string PVP_START_SWITCH = "pvp_start_switch";
    public const string PVP_SYNC_ALL_STOP = "pvp_sync_all_stop";
    public const string PVP_SYNC_BOW_FINISH = "pvp_sync_bow_finish";
    public const string PVP_SYNC_CHAT = "pvp_sync_chat";
    public const string PVP_SYNC_CUE_DIR = "pvp_sync_cue_dir";
    public const string PVP_SYNC_CUE_POS = "pvp_sync_cue_pos";
    public const string PVP_SYNC_CURRENT_STATUS = "pvp_sync_current_status";
    public const string PVP_SYNC_FREE_BALL = "pvp_sync_free_ball";
    public const string PVP_SYNC_GAME_OVER = "pvp_sync_game_over";
    public const string PVP_SYNC_HIDE_CUE = "pvp_sync_hide_cue";
    public const string PVP_SYNC_INIT = "pvp_sync_init";
    public const string PVP_SYNC_MASTER_BALL_INIT = "pvp_sync_master_ball_init";
    public const string PVP_SYNC_OPPONENT_OFFLINE = "pvp_sync_opponent_offline";
    public const string PVP_SYNC_REMATCH_GAME_START = "pvp_sync_rematch_game_start";
    public const string PVP_SYNC_REMATCH_RESULT = "pvp_sync_rematch_result";
    public const string PVP_SYNC_RESET_BALL8 = "pvp_sync_reset_ball8";
    public const string PVP_SYNC_SHOT_POINT = "pvp_sync_shot_point";
    public const string PVP_SYNC_SHOT_POWER = "pvp_sync_shot_power";
    public const string PVP_SYNC_WHITEBALL_POS = "pvp_sync_whiteball_pos";
    public const string PVP_TIME_OUT_LOST_GAME = "pvp_time_out_lost_game";

    // Developer tools
    public const string GM_PVE_STAR = "GM_PVE_STAR";
    public const string GM_PVP_WIN_OR_LOSE = "GM_PVP_WIN_OR_LOSE";
    public const string PVP_TEST_AI_CONFIG = "PVP_TEST_AI_CONFIG";
    public const string PVP_TEST_AI_LV = "PVP_TEST_AI_LV";
    public const string PVP_TEST_CUE_ANGLE = "PVP_TEST_CUE_ANGLE";
    public const string PVP_TEST_CUE_POWER = "PVP_TEST_CUE_POWER";
    public const string PVP_TEST_SHOT_POINT = "PVP_TEST_SHOT_POINT";
    public const string PVP_TEST_WHITE_BALL_POS = "PVP_TEST_WHITE_BALL_POS";

    // Club menus
    public const string CLICK_PVP_CLUB_BACK = "CLICK_PVP_CLUB_BACK";
    public const string PVP_BACKTO_COINS_MARKET = "PVP_BACKTO_COINS_MARKET";
    public const string PVP_EXIT_ALLIN_MARKET = "PVP_EXIT_ALLIN_MARKET";
    public const string PVP_MENTMONITOR_INFO = "PVP_MENTMONITOR_INFO";
    public const string PVP_MENU_SCROLLTO = "PVP_MENU_SCROLLTO";
    public const string PVP_MENU_SHOW_COINSCASHEXCHANGE = "pvp_menu_show_coinscashexchange";
    public const string UI_PVP_MENU_SHOWORHIDE_LOADING = "UI_PVP_MENU_SHOWORHIDE_LOADING";
    public const string UI_PVP_MENU_UPDATE_COINS_AND_CASH = "UI_PVP_MENU_UPDATE_COINS_AND_CASH";

    // Matches
    public const string PVP_AI_CHAT = "PVP_AI_CHAT";
    public const string PVP_AI_COW = "pvp_ai_cow";
    public const string PVP_AI_FREEBALL = "pvp_ai_freeball";
    public const string PVP_AI_SEND_INFO = "Pvp_ai_send_info";
    public const string PVP_AI_SHOT_AFTER_FREEBALL = "pvp_ai_shot_after_free_ball";
    public const string PVP_AI_SHOT_POLYLINE = "PVP_AI_SHOT_POLYLINE";
    public const string PVP_AI_STATE_RESET = "Pvp_ai_state_reset";
    public const string PVP_CHAMPION_SHOW_USER_TOAST = "pvp_champion_show_user_toast";
    public const string PVP_CHAMPION_UPDATE_ROOMINFO = "pvp_champion_update_roominfo";
    public const string PVP_CHOOSE_POT = "pvp_choose_pot";
    public const string PVP_CUE_ROTATE_FINISH = "pvp_cue_rotate_finish";
    public const string PVP_CUE_ROTATE_START = "pvp_cue_rotate_start";
    public const string PVP_EXIT_GAME_AND_GET_RESULT = "PVP_EXIT_GAME_AND_GET_RESULT";
    public const string PVP_FREEBALL = "pvp_freeball";
    public const string PVP_FREEBALL_MOVE = "pvp_freeball_move";
    public const string PVP_GAME_INIT_FINISH = "pvp_game_init_finish";
    public const string PVP_GAME_OVER = "pvp_game_over";
    public const string PVP_HAS_RULE = "pvp_has_rule";
    public const string PVP_IS_PLAYER_FIRST_POLE = "pvp_first_pole";
    public const string PVP_NOT_HITBALL = "Pvp_Not_HitBall";
    public const string PVP_PLAYER_SWITCH = "pvp_player_switch";
    public const string PVP_PRACTICE_AGAIN = "pvp_practice_again";
    public const string PVP_RESET_TIMER = "pvp_reset_timer";
    public const string PVP_ROLL_BALL = "pvp_roll_ball";
    public const string PVP_SEFT_CHAT = "PVP_SEFT_CHAT";
    public const string PVP_SHOW_AI_MSG = "PVP_SHOW_AI_MSG";
    public const string PVP_SHOW_BOTTOM_TIP = "pvp_show_bottom_tip";
    public const string PVP_SHOW_POT = "pvp_show_pot";
    public const string PVP_STOP_TIMER_SOUND = "pvp_stop_timer_sound";
    public const string PVP_TRANSITION_END = "pvp_transition_end";
    public const string PVP_TURN_2_AI = "pvp_turn_2_ai";
    public const string PVP_WHITE_BALL_POT = "pvp_white_ball_pot";
    public const string UI_PVP_BALLENTERBAG = "UI_PVP_BALLENTERBAG";
    public const string UI_PVP_BALLOUTBAG = "UI_PVP_BALLOUTBAG";
    public const string UI_PVP_GOLD_FLY = "UI_PVP_GOLD_FLY";

    // Levels
    public const string CLICK_PVE_PROPS_PASS = "CLICK_PVE_PROPS_PASS";
    public const string CLICK_PVE_PROPS_REVOCATION = "CLICK_PVE_PROPS_REVOCATION";
    public const string PVE_FREEBALL = "pve_freeball";
    public const string PVE_HANDHEART = "pve_handheart";
    public const string PVE_LEAVE_OR_RESTART = "PVE_LEAVE_OR_RESTART";
    public const string PVE_RECORD_CURRENT_DATA = "PVE_RECORD_CURRENT_DATA";
    public const string PVE_SET_BALLS = "pve_set_balls";
    public const string PVE_SHOW_BOTTOM_TIPS = "PVE_SHOW_BOTTOM_TIPS";
    public const string PVE_SHOW_PASS_PROPS_TIP = "PVE_SHOW_PASS_PROPS_TIP";
    public const string PVE_SHOW_REVOCATION_TIP = "PVE_SHOW_REVOCATION_TIP";
    public const string PVE_SHOW_UNDO_BTN = "PVE_SHOW_UNDO_BTN";
    public const string PVE_TIMER_KEEP_WORK = "PVE_TIMER_KEEP_WORK";
    public const string PVE_UNDO_LAST_STEP = "PVE_UNDO_LAST_STEP";
    public const string REFRESH_PVE_PROPS = "REFRESH_PVE_PROPS";
    public const string SCENES_ANIM_PVE_MAP_CLOSE = "SCENES_ANIM_PVE_MAP_CLOSE";
    public const string SHOW_PVE_AVATAR_MOVE = "SHOW_PVE_AVATAR_MOVE";
    public const string SHOW_PVE_LV_DIALOG = "SHOW_PVE_LV_DIALOG";
    public const string UI_PVE_COPY_OPEN_INFO_UI = "ui_pve_copy_open_info_ui";
    public const string UI_PVE_SHOW_ANIMATION_ALL_COMBO = "ui_pve_show_animation_all_combo";
    public const string UI_PVE_SHOW_ANIMATION_AMAZ = "ui_pve_show_animation_amaz";
    public const string UI_PVE_SHOW_ANIMATION_COMBO = "ui_pve_show_animation_combo";
    public const string UI_PVE_SHOW_ANIMATION_HP = "ui_pve_show_animation_hp";
    public const string UI_UPDATE_PVE_BALLS = "ui_update_pve_balls";

    // The tutorial
    public const string GUIDE_GET_REWARD = "guide_get_reward";
    public const string GUIDE_GOTO_PVP = "GUIDE_GOTO_PVP";
    public const string GUIDE_POWER_ANI = "guide_power_ani";
    public const string GUIDE_PVP_CUE_SHOW = "GUIDE_PVP_CUE_SHOW";
    public const string GUIDE_ROTATE_ANI = "guide_rotate_ani";
    public const string GUIDE_SET_BALLS = "guide_set_balls";
    public const string GUIDE_SET_LAST = "guide_set_last";
    public const string GUIDE_VAILD_HIT = "guide_vaild_hit";

    /// <summary>The tutorial's last ball is down: its table is done.</summary>
    public const string GUIDE_ALL_POTTED = "guide_all_potted";
    public const string UI_GUID_BALL_IS_LINE = "ui_guid_ball_is_line";
    public const string UI_GUID_START_BALL_STATE = "ui_guid_start_ball_state";

    // Lucky shot
    public const string LUCKY_SHOT_COLLECT = "LUCKY_SHOT_COLLECT";
    public const string LUCKY_SHOT_PAY_SUCCESS = "LUCKY_SHOT_PAY_SUCCESS";
    public const string LUCKY_SHOT_PLAY = "LUCKY_SHOT_PLAY";
    public const string LUCKY_SHOT_RESULT = "LUCKY_SHOT_RESULT";
    public const string SHOT_RINGS_PLAY_ANIM = "SHOT_RINGS_ANIM";
    public const string SHOT_RINGS_REFRESH_POSITION = "SHOT_RINGS_REFRESH_POSITION";
    public const string SHOT_RINGS_SHOW_OR_HIDE = "SHOT_RINGS_SHOW_OR_HIDE";

    // Ads
    public const string AD_DESTROY_ACTION = "AD_DESTROY_ACTION";
    public const string AD_REQ_BANNER = "ad_req_banner";
    public const string AD_REQ_INTERSTITIAL = "ad_req_interstitial";
    public const string AD_REQ_REWARDVIDEO = "ad_req_rewardvideo";
    public const string AD_SHOW_BANNER = "ad_show_banner";
    public const string AD_SHOW_INTERSTITIAL = "ad_show_interstitial";
    public const string AD_SHOW_REWARDVIDEO = "ad_show_rewardvideo";
    public const string RV_CUE_LOAD_ADS = "RV_CUE_LOAD_ADS";
    public const string RV_FREE_CUE_LIST_REFRESH = "RV_FREE_CUE_LIST_REFRESH";
    public const string VIDEO_PLAY_MARKET1 = "VIDEO_PLAY_MARKET1";
    public const string VIDEO_REWARD_GO_CASH = "VIDEO_REWARD_GO_CASH";
    public const string VIDEO_REWARD_GO_COINS = "VIDEO_REWARD_GO_COINS";

    // Resource packs
    public const string NOTIFY_RESOUCE_KEY_CUE_BUNDLE = "NOTIFY_RESOUCE_KEY_CUE_BUNDLE";
    public const string NOTIFY_RESOURCE_KEY_AI_AVATAR = "NOTIFY_RESOURCE_KEY_AI_AVATAR";
    public const string NOTIFY_RESOURCE_KEY_AVATAR = "NOTIFY_RESOURCE_KEY_AVATAR";
    public const string NOTIFY_RESOURCE_KEY_CHAMPION_CLUB = "NOTIFY_RESOURCE_KEY_CHAMPION_CLUB";
    public const string NOTIFY_RESOURCE_KEY_CLUB = "NOTIFY_RESOURCE_KEY_CLUB";
    public const string NOTIFY_RESOURCE_KEY_COUNTRY = "NOTIFY_RESOURCE_KEY_COUNTRY";
    public const string NOTIFY_RESOURCE_KEY_CUE = "NOTIFY_RESOURCE_KEY_CUE";
    public const string NOTIFY_RESOURCE_KEY_FESTIVAL_CLUB = "NOTIFY_RESOURCE_KEY_FESTIVAL_CLUB";
    public const string NOTIFY_RESOURCE_KEY_LEVEL = "NOTIFY_RESOURCE_KEY_LEVEL";
    public const string NOTIFY_RESOURCE_KEY_MAINSALES = "NOTIFY_RESOURCE_KEY_MAINSALES";

    // Connection and login
    public const string FB_LOGIN_SUCCEED = "FB_LOGIN_SUCCEED";
    public const string NETWORK_CONNECTING = "NETWORK_CONNECTING";
    public const string NETWORK_REAL_TIME = "NETWORK_REAL_TIME";
    public const string NET_WORK_START_CHECK = "NET_WORK_START_CHECK";
    public const string RETRY_CONNECT = "retry_connect";
    public const string SPLASH_PLAY_OFFLINE = "SPLASH_PLAY_OFFLINE";

    // Overlays and tips
    public const string BG_CHANGE = "bg_change";
    public const string BOTTOM_TIPS = "bottom_tips";
    public const string CENTER_TIPS = "center_tips";
    public const string COMMON_TRANS_LOADING_FINISH = "COMMON_TRANS_LOADING_FINISH";
    public const string ERROR = "normal_error";
    public const string HIDE_LOADING = "HIDE_LOADING";
    public const string HIDE_NOTIFY_BARRAGE = "HIDE_NOTIFY_BARRAGE";
    public const string HIDE_TASK_RV_LOADING = "HIDE_TASK_RV_LOADING";
    public const string NORMAL_LOADING = "normal_loading";
    public const string SHOW_LOADING = "SHOW_LOADING";
    public const string SHOW_OR_HIDE_LOADING = "SHOW_OR_HIDE_LOADING";
    public const string SHOW_TASK_RV_LOADING = "SHOW_TASK_RV_LOADING";

    // The table's interface
    public const string CREATE_EFFECT_POT = "create_effect_pot";
    public const string UI_BATTLE_MODEL_DATA = "ui_battle_model_data";
    public const string UI_CONNECTING_ROD = "ui_connecting_rod";
    public const string UI_CUEPOWER_AND_ROTATE_DIALOG_CONTROLLER = "ui_cuepower_and_rotate_dialog_controller";
    public const string UI_CUE_POWER_RESET = "UI_CUE_POWER_RESET";
    public const string UI_GAMECONTROLLER_MESSAGE = "ui_gamecontroller_message";
    public const string UI_GAME_HIDE_BUBBLE = "ui_game_hide_bubble";
    public const string UI_GAME_RESET_TIMERS = "ui_game_reset_timers";
    public const string UI_GAME_STOP_SOUND = "ui_game_stop_sound";
    public const string UI_HIDE_POTED_BALLS = "ui_hide_poted_balls";
    public const string UI_INTO_BALLS = "ui_into_balls";
    public const string UI_MOVE_OTHRE_BALLS = "ui_move_other_balls";
    public const string UI_POTED_BALLS_VISIBLE = "ui_poted_balls_visible";
    public const string UI_SET_AI_SHOT_POWER = "ui_set_ai_shot_power";
    public const string UI_SET_HIT_POINT_POS = "ui_set_hit_point_pos";
    public const string UI_SET_OPPONENT_TURN = "ui_set_open_turn";
    public const string UI_SHOW_POTED_BALLS = "ui_show_poted_balls";
    public const string UI_UPDATE_HP_MES = "ui_update_hp_mes";
    public const string UI_UPDATE_POT_HAND = "ui_update_pot_hand";
    public const string UI_UPDATE_POT_HEART = "ui_update_pot_heart";
    public const string UI_UPDATE_PVP_BALLS = "ui_update_pvp_balls";
    public const string UI_WHITE_BALL_LIMITS = "ui_white_ball_limit";

    // Home, shop and daily events
    public const string ACTIVITY_FIRST_CHARGE_RESULT = "ACTIVITY_FIRST_CHARGE_RESULT";
    public const string AVATAR_LIST_REFRESH = "AVATAR_LIST_REFRESH";
    public const string CLOSE_AVATAR_MALL_PANEL = "close_avatar_mall_panel";
    public const string CLOSE_CHECK_IN_ADS_DIALOG = "CLOSE_CHECK_IN_ADS_DIALOG";
    public const string CLOSE_GAME_SALES_DIALOG = "CLOSE_GAME_SALES_DIALOG";
    public const string CLOSE_SPIN_DIALOG = "CLOSE_SPIN_DIALOG";
    public const string CLOSE_TASK_DIALOG = "CLOSE_TASK_DIALOG";
    public const string COLLECT_TASK_RV_REWARD = "COLLECT_TASK_RV_REWARD";
    public const string CUE_LIST_REFRESH = "CUE_LIST_REFRESH";
    public const string GAME_SALES_CHARGE_RESULT = "GAME_SALES_CHARGE_RESULT";
    public const string PAY_SPIN_SUCCEED = "PAY_SPIN_SUCCEED";
    public const string RANK_ME_SHOW_OR_HIDE = "RANK_ME_SHOW_OR_HIDE";
    public const string REDDOT_TASK_UPDATE = "REDDOT_TASK_UPDATE";
    public const string REFRESH_CHECK_IN_DATA = "REFRESH_CHECK_IN_DATA";
    public const string REFRESH_MAIN_BOX = "REFRESH_MAIN_BOX";
    public const string REFRESH_MAIN_CHECK_IN_DATA = "REFRESH_MAIN_CHECK_IN_DATA";
    public const string REFRESH_MAIN_SPIN_DATA = "REFRESH_MAIN_SPIN_DATA";
    public const string REFRESH_MALL_COINS_OR_CASH = "REFRESH_MALL_COINS_OR_CASH";
    public const string REFRESH_MALL_CUE_BAG = "REFRESH_MALL_CUE_BAG";
    public const string REFRESH_MALL_CUE_UI = "REFRESH_MALL_CUE_UI";
    public const string REFRESH_RED_DOT = "REFRESH_RED_DOT";
    public const string REFRESH_RED_NUMBER = "REFRESH_RED_NUMBER";
    public const string REFRESH_TASK_RV_LIST = "REFRESH_TASK_RV_LIST";
    public const string REFRESH_USER_COINS = "REFRESH_USER_COINS";
    public const string SHOW_CHECK_IN_EFFECT = "SHOW_CHECK_IN_EFFECT";
    public const string SPIN_COLLECT = "SPIN_COLLECT";
    public const string TASK_COLLECT = "TASK_COLLECT";
    public const string TASK_REWARD_REFRESH = "TASK_REWARD_REFRESH";
    public const string UI_GET_AWARD_DIGO = "ui_getAwarddigo";
    public const string UI_RECHAGE_OPEN = "UI_RECHAGE_OPEN";
    public const string USER_LV_UPDATE = "USER_LV_UPDATE";
}
