using Tablorn.Game.Modes.Single.Practice;
using Tablorn.Game.Table.BallInHand;

namespace Tablorn.Game.Table.Setup;

/// <summary>Takes the table away after a game, with its panel, its controls and its dialogs.</summary>
public sealed class RemoveGamePlayCommand : SimpleCommand
{
    public override void Execute(Notification notification)
    {
        HeartListener.startEvent();
        ResourceManager.instance.remove(UIPageNameConstant.GP_GAMEPLAY);

        // A game can end with any of its dialogs open. The last three hang among the ordinary ones.
        UILayer.instance.RemoveGamePlayPanels();
        UILayer.instance.removePanel(UIPageNameConstant.WT_CHAT_DIALOG);
        UILayer.instance.removePanel(FreeBallScript.TipsPanel);
        UILayer.instance.removePanel(PracticeGameOverDialogScript.Path);
    }
}
