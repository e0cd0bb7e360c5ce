using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;

namespace Tablorn.Game.Shop.Cues.Free;

/// <summary>Opens the free cues in place of the screen that the body names, which it removes.</summary>
public sealed class RvCueListPanelCommand()
    : ScreenCommand<FreeCuePanelScript>(FreeCuePanelScript.PanelName, Leaving.Remove)
{
    [Runs<RvCueListPanelCommand>]
    public static readonly Notice<string?> RV_CUE_LIST_PANEL = new(PanelNames.RV_CUE_LIST_PANEL);
}
