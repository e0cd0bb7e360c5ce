using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Tips;
using Tablorn.Game.Backend.Caches;
using Tablorn.Game.Backend.Packs;

namespace Tablorn.Game.Table.Setup;

/// <summary>Takes the table away after a game, with its panel, its controls and its dialogs.</summary>
public sealed class RemoveGamePlayCommand : Command
{
    [Runs<RemoveGamePlayCommand>]
    public static readonly Notice REMOVE_GAME_PLAY = new("remove_game_play");

    /// <summary>Takes away the table and every panel, for a screen that starts afresh.</summary>
    public static void CloseEverything()
    {
        Facade.Send(RemoveGamePlayCommand.REMOVE_GAME_PLAY);
        UILayer.instance.removeAllDialogPanel();
    }

    protected override void Execute()
    {
        HeartListener.startEvent();
        ResourceManager.instance.remove(UIPageNameConstant.GP_GAMEPLAY);

        // A game can end with any of its dialogs open. The last three hang among the ordinary ones.
        UILayer.instance.RemoveGamePlayPanels();
        UILayer.instance.removePanel(UIPageNameConstant.WT_CHAT_DIALOG);
        UILayer.instance.removePanel(TipsPanelScript.PanelName);
        UILayer.instance.removePanel(UIPageNameConstant.DG_PRACTICE_GAME_OVER);
    }
}
