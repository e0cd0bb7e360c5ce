/*
 * Holds the panel names as compile-time constants, so that commands, openers and panels agree on
 * one spelling. A name serves as the key under which a panel is added, hidden or removed, and
 * ScreenCommand compares names as plain strings to avoid dismissing the panel it has just opened.
 * A changed value therefore has to reach every place that spells the name out.
 */
using Tablorn.Game.App.Messaging;

namespace Tablorn.Game.App.Panels;

/// <summary>
/// The names of the screens that a command of the same name opens. A screen's name is a constant, for patterns,
/// attributes and the panels' own <c>PanelName</c>; <see cref="CommandType"/> declares the command, with its body.
/// </summary>
public static class PanelNames
{
    /// <summary>
    /// Shares the value of UILayer.HomePanel, which is also where BaseLayer's mLastPanel starts.
    /// </summary>
    public const string MAIN_START = UILayer.HomePanel;
    public const string SEND_NOTIFY = "BarragePanel";
    public const string LUCKY_SHOT_START = "LuckyShotGamePanel";
    public const string PVE_START = "PveGamePanel";
    public const string PVP_START = "PvpGamePanel";
    public const string PVP_CHAMPION_MENU = "PvpChampionMenuPanel";
    public const string PVP_CHAMPIONSHIP = "PvpChampionShipGamePanel";
    public const string PVP_CHAMPION_MATCH = "PvpChampionMatchPanel";
    public const string PVP_CHAMPION_PROGRESS = "PvpChampionProgressPanel";
    public const string PVP_CHAMPION_RESULT = "PvpChampionResultPanel";
    public const string PVP_MENU = "PvpMenuPanel";
    public const string PVP_FESTIVAL = "PvpFestivalPanel";
    public const string PVP_MATCH = "PvpMatchPanel";
    public const string PVE_MAP_START = "PveMapPanel";
    public const string SETTINGS_START = "SettingsPanel";
    public const string MALL_START = "MallPanel";
    public const string MALL_CUE_START = "MallCuePanel";
    public const string MALL_BOX_START = "MallBoxPanel";
    /// <summary>
    /// NoCoinsDialogScript opens this one by name alone, but sends a command with a body for the
    /// coin shop, because that also takes the club.
    /// </summary>
    public const string MALL_CASH_START = "MallCashPanel";
    public const string MALL_COIN_START = "MallCoinsPanel";
    public const string MY_PROFILE_START = "MyProfilePanel";
    public const string MALL_AVATAR_START = "MallAvatarPanel";
    /// <summary>
    /// The constant and its value need not resemble each other, so search for both when tracing a
    /// panel.
    /// </summary>
    public const string RV_CUE_LIST_PANEL = "FreeCuesPanel";
    public const string RANK_START = "Rank/RankPanel";
    public const string UI_RECHARGE_PANEL = "RechargePanel";
    public const string UI_EMAIL_PANEL = "UIEmailPanel";
    public const string UI_ACTIVE_CHRISTMAS = "ChristmasPanel";
    public const string PVP_NINEBALL_MENU = "PvpNineBallMenuPanel";
    public const string KIT_SHEET = "KitSheet";
    public const string GUIDE_GAME = "GuideGamePanel";
    /// <summary>
    /// The part before the slash belongs to the name and must be kept wherever the panel is named.
    /// </summary>
    public const string SPIN_DIALOG = "Spin/SpinDialog";
    public const string PRACTICE_DIALOG = "Dialog/PracticeDialog";
}
