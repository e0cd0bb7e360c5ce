using Tablorn.Game.Modes.Single.Practice;
using Tablorn.Game.Table.Menu;

namespace Tablorn.Game.Table.Setup;

/// <summary>Takes the table and its controls away after a game.</summary>
public sealed class RemoveGamePlayCommand : SimpleCommand
{
    public override void Execute(Notification notification)
    {
        HeartListener.startEvent();
        ResourceManager.instance.remove(UIPageNameConstant.GP_GAMEPLAY);
        UILayer.instance.removePanel(UIPageNameConstant.PL_CUE_CTRL);
        UILayer.instance.removePanel(UIPathConstant.CHOOSEPOT_PANEL);
        UILayer.instance.removePanel(UIPageNameConstant.WT_CHAT_DIALOG);

        // A game can end while its menu is open, and there is then nothing left to leave.
        UILayer.instance.removePanel(GameMenuDialogScript.PanelName);
        UILayer.instance.removePanel(ExitDialogScript.PanelName);
        UILayer.instance.removePanel(PracticeGameOverDialogScript.Path);
    }
}
