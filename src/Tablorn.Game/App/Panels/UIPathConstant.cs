/*
 * Holds names with subfolders, each taken relative to UILayer.Folder, so they go to addPanel and
 * not to AddDialog, which starts from the dialog folder. The whole string, folders included, is
 * also the cache key, so the bare last part finds nothing.
 */
namespace Tablorn.Game.App.Panels;

/// <summary>Screens that lie in folders of their own, by the name that <see cref="UILayer"/> opens them under.</summary>
public static class UIPathConstant
{
    public const string DIALOG_MAIN_OPEN_BOX = "Box/Dialog/MainOpenBoxDialog";
    public const string DIALOG_CUE_UPGRADE = "Box/Dialog/CueUpgradeDialog";
    public const string DIALOG_BUY_BOX = "Box/Dialog/BuyBoxDialog";
    public const string DIALOG_BOX_REWARD_INFO = "Box/Dialog/BoxRewardInfoDialog";
    public const string DIALOG_COM_RULES = "Common/ComRulesDialog";
    public const string DIALOG_MINI_GAMES = "Main/MiniGamesDialog";
    public const string DIALOG_LUCKY_SHOT_START = "LuckyShot/LuckyShotStartDialog";
    public const string DIALOG_LUCKY_SHOT_REWARD = "LuckyShot/LuckyShotRewardDialog";
    /// <summary>
    /// The value ends in "Dialog", whatever the constant is called, so opening it through addPanel
    /// leaves curPanel at the screen beneath.
    /// </summary>
    public const string PANEL_BOX_EFFECT = "Box/Dialog/BoxEffectDialog";
    public const string CHOOSEPOT_PANEL = "Pvp/Widget/ChoosePotsPanel";
    public const string NINEBALL_MATCH = "NineBall/NineBallMatchPanel";
    public const string NINEBALL_RESULT = "NineBall/NineBallResultPanel";
    public const string NINEBALL_GAME_UI = "NineBall/NineBallGamePanel";
    public const string CHAMPIONSHIP_RESULT = "ChampionShip/PvpChampionResultPanel";
}
