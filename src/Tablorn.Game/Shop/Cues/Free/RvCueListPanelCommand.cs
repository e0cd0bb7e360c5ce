using Tablorn.Game.App.Panels;

namespace Tablorn.Game.Shop.Cues.Free;

/// <summary>Opens the free cues in place of the screen that the body names, which it removes.</summary>
public sealed class RvCueListPanelCommand()
    : ScreenCommand<FreeCuePanelScript>(FreeCuePanelScript.PanelName, Leaving.Remove);
