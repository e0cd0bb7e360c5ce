using Tablorn.Game.App.Messaging;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Shop.Cues;

/// <summary>Opens the cue shop on the tab that the body's second value names, or on the first.</summary>
public sealed class MallCueStartCommand() : MallCommand<MallCuePanelScript>(MallCuePanelScript.PanelName)
{
    public override void Execute(Notification notification)
    {
        Saves.SaveEnterCueDefaultTab(notification.ArgOr(1, MallCuePanelScript.TAB_STANDARD));
        base.Execute(notification);
    }
}
