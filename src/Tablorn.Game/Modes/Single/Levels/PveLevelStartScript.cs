/*
 * Fills the level's start dialog and answers its play button. The caller hands setData a table
 * layout, the level's rewards if it has them, and the action that starts the level. That action is
 * kept until Play runs it, so a dialog that is dismissed starts nothing.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Texts;
using Tablorn.Game.App.Timing;
using Tablorn.Game.Kit.Theme;
using Tablorn.Game.Table;
using Tablorn.Game.Table.Setup;
using Tablorn.Protocol.Levels;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Modes.Single.Levels;

/// <summary>The start of a level: what it asks, what it allows, what each star pays, and the button that plays it.</summary>
public sealed partial class PveLevelStartScript : DialogLayer
{
    public const string PanelName = "Dialog/PveLevelStartDialog";

    /// <summary>
    /// Null until setData has run, in which case Play only closes the dialog.
    /// </summary>
    private Action? _callback;

    /// <summary>
    /// Without a config, the default rewards of the level id stand in, so the coin texts are filled
    /// either way.
    /// </summary>
    public void setData(TableBaseModel layout, PveConfigModel? config, Action start)
    {
        _callback = start;
        var level = layout.LevelConfig;
        var rewards = config ?? LevelRewards.Default(level.LevelId);
        // Rendering the cloth and preparing the play panel while the player is still reading
        // spares that work when the level opens.
        TableModel.RenderAhead(World.Get<Renderer>(), TableArt.LevelCloth(TableModel.LevelTable(level.TableId)));
        UILayer.instance.Prepare(PvePanelScript.PanelName);
        _titleText.Text = I18N.getText("pve_level_title", $"{level.LevelId}");
        _tipsText.Text = I18N.getText(level.IsCountDown ? "pve_goal_time" : "pve_goal_cues");
        _limitIcon.Picture = level.IsCountDown ? Icons.Clock : Icons.Cues;
        _limitText.Text = level.IsCountDown
            ? TimeUtils.SecondFormatMmSs(level.Timer)
            : I18N.getText(level.Blood == 1 ? "pve_limit_cue" : "pve_limit_cues", $"{level.Blood}");
        // One ball of the list is left out of the count: a list of 7 shows 6, and a list of 2
        // shows 1 with the singular text.
        var balls = level.BallList.Count - 1;
        _ballsText.Text = I18N.getText(balls == 1 ? "pve_limit_ball" : "pve_limit_balls", $"{balls}");
        _star1Text.Text = I18N.getText("pve_star_coins", $"{rewards.coins1}");
        _star2Text.Text = I18N.getText("pve_star_coins", $"{rewards.coins2}");
        _star3Text.Text = I18N.getText("pve_star_coins", $"{rewards.coins3}");
        // The gift shows only for a level beyond the cleared count: with 4 cleared, level 5 can
        // show it and level 4 cannot.
        _giftTile.Active = rewards.gift_packages.Count > 0 && Saves.GetPveGateCount() < level.LevelId;
    }

    private void Play()
    {
        // A second tap while the dialog is closing would otherwise run the start action twice.
        if (IsClosing)
            return;

        UILayer.instance.Remove(Node);
        _callback?.Invoke();
    }
}
