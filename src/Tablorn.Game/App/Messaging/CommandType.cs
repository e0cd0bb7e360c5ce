namespace Tablorn.Game.App.Messaging;

/// <summary>The notifications that open a screen or an overlay, bound in the game's command table.</summary>
public static class CommandType
{
    public const string GAME_START = "game_start";
    public const string MAIN_START = "MenuPanel";
    public const string SEND_NOTIFY = "BarragePanel";
    public const string LUCKY_SHOT_START = "LuckyShotGamePanel";
    public const string PVE_START = "PveGamePanel";
    public const string PVP_START = "PvpGamePanel";
    public const string PVP_PRACTICE = "PvpPractice";
    public const string PVP_CHAMPION_MENU = "PvpChampionMenuPanel";
    public const string PVP_CHAMPIONSHIP = "PvpChampionShipGamePanel";
    public const string PVP_CHAMPION_MATCH = "PvpChampionMatchPanel";
    public const string PVP_CHAMPION_PROGRESS = "PvpChampionProgressPanel";
    public const string PVP_CHAMPION_RESULT = "PvpChampionResultPanel";
    public const string PVP_MENU = "PvpMenuPanel";
    public const string PVP_FESTIVAL = "PvpFestivalPanel";
    public const string PVP_MATCH = "PvpMatchPanel";
    public const string PVP_GAME_RESULT = "pvp_game_result";
    public const string PVE_MAP_START = "PveMapPanel";
    public const string SETTINGS_START = "SettingsPanel";
    public const string MALL_START = "MallPanel";
    public const string MALL_CUE_START = "MallCuePanel";
    public const string MALL_BOX_START = "MallBoxPanel";
    public const string MALL_CASH_START = "MallCashPanel";
    public const string MALL_COIN_START = "MallCoinsPanel";
    public const string LOADING_NORMAL = "loading_normal";
    public const string LOADING_MASK = "loading_mask";
    public const string PVP_TRANSITION = "PVP_TRANSITION";
    public const string COMMON_TRANSITION = "COMMON_TRANSITION";
    public const string WEB_START = "web_start";
    public const string MY_PROFILE_START = "MyProfilePanel";
    public const string MALL_AVATAR_START = "MallAvatarPanel";
    public const string REMOVE_GAME_PLAY = "remove_game_play";
    public const string NO_NETWORK = "NO_NETWORK";
    public const string NO_NETWORK_PLAY_OFFLINE = "NO_NETWORK_PLAY_OFFLINE";
    public const string NEW_PLAYER = "new_player";
    public const string CONFIRM_PANEL = "confirm_panel";

    /// <summary>Opens the dialog that unlocks a box or opens it at once. Body: a <c>BoxOpening</c>.</summary>
    public const string BOX_OPEN_DIALOG = "MainOpenBoxDialog";

    /// <summary>Plays the opening show of a box. Body: a <c>BoxShow</c>.</summary>
    public const string BOX_EFFECT = "BoxEffectDialog";

    /// <summary>A purchase has credited coins or cash, a <c>StorePurchase</c>: the notice shows the amount.</summary>
    public const string PURCHASE_CREDITED = "purchase_credited";
    public const string RV_CUE_LIST_PANEL = "FreeCuesPanel";

    /// <summary>Body: the club or festival menu that asks for a cue to be recommended.</summary>
    public const string CUE_RECOMMEND = "CueRecommend";
    public const string RANK_START = "Rank/RankPanel";
    public const string UI_RECHARGE_PANEL = "RechargePanel";
    public const string UI_EMAIL_PANEL = "UIEmailPanel";
    public const string UI_ACTIVE_CHRISTMAS = "ChristmasPanel";
    public const string PVP_UNREALNINEBALL_START = "pvp_unrealnineball_start";
    public const string PVP_NINEBALL_MENU = "PvpNineBallMenuPanel";
    public const string PVP_NINEBALL_RESULT = "pvpNineBallResult";
    public const string PVP_NINEBALL_MATCH = "pvpNineBallMatch";
    public const string UI_DIALOG = "ui_dialog";
    public const string REALPVP_START_MATCH = "realpvp_start_match";
    public const string REALPVP_START_GAME = "realpvp_start_game";
    public const string REALPVP_START_GAME_WITH_AI = "realpvp_start_game_with_ai";
    public const string REALPVP_GAME_RESULT = "realpvp_game_result";
    public const string REALPVP_REMOVE_GAMEPLAY = "realpvp_remove_gameplay";
    public const string REALPVP_DISCONNECT = "realpvp_disconnect";
    public const string GOTO_TASK = "goto_task";
}
