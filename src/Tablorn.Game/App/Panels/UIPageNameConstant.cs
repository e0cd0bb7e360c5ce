/*
 * Holds the names that callers pass to UILayer, which uses such a name twice: as the end of the
 * template's path and as the key of its cache. Whatever opens a screen must therefore hide, find
 * or remove it by the same string. An ending matters too, as addPanel makes a name the current
 * panel only if it ends in "Panel".
 */
namespace Tablorn.Game.App.Panels;

/// <summary>Names of panels (PL), table scenes (GP), widgets (WT) and dialogs (DG).</summary>
public static class UIPageNameConstant
{
    public const string PL_PVP_MENU = "PvpMenuPanel";
    public const string PL_PVP_FESTIVAL_MENU = "PvpFestivalPanel";
    public const string PL_REALPVP_MATCH = "RealPvpMatchPanel";
    public const string PL_REALPVP_GAME = "RealPvpGamePanel";
    public const string PL_PVP_GAME = "PvpGamePanel";
    public const string PL_REALPVP_RESULT = "RealPvpResultPanel";
    public const string PL_PVP_MATCH = "PvpMatchPanel";
    public const string PL_PVP_RESULT = "PvpMatchPanel";
    public const string PL_GM_PANEL = "GMPanel";
    public const string PL_CUE_CTRL = "CueControllerPanel";
    public const string PL_REALPVP_DISCONNECT = "RealPvpDisconnectPanel";
    public const string GP_REALPVP_GAMEPLAY = "GamePlayPVP";
    public const string GP_GAMEPLAY = "GamePlay";
    public const string WT_CHAT_DIALOG = "Widget/ChatGroupPanel";
    public const string DG_REALPVP_GAMEMENU = "RealPvpGameMenuDialog";
    public const string DG_GAMEBAG = "GameBagDialog";
    public const string DG_PVP_SETTING = "PvpSettingsDialog";
    public const string DG_PVE_SETTING = "PveSettingsDialog";
    public const string DG_REALPVP_EXITGAME = "RealPvpExitGameDialog";
    public const string DG_USER_LEVEL_UP = "LevelUp";
    public const string DG_NO_COINS = "NoCoinsDialog";
    public const string DG_VIDEO_LOADING = "VideoRewardLoadingDialog";
    public const string DG_COMM_TEXT = "CommonTextDialog";
    public const string DG_REALPVP_DISCONNECT = "RealPvpDisconnectDialog";
    /// <summary>
    /// From here on the names bring their folder along, which suits addPanel: it puts only
    /// UILayer.Folder in front, whereas AddDialog adds the dialog folder itself.
    /// </summary>
    public const string DG_PRACTICE_GAME_OVER = "Dialog/PracticeGameOverDialog";
    public const string DG_FOLLOW_US = "Dialog/FollowUsDialog";
    public const string DG_RATE = "Dialog/RateDialog";
}
