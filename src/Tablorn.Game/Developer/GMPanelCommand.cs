using Tablorn.Game.App.Diagnostics;
using Tablorn.Game.App.Panels;

namespace Tablorn.Game.Developer;

/// <summary>Shows or removes the developer panel.</summary>
public sealed class GMPanelCommand() : OverlayCommand<GMPanelScript, GMPanelCall>(GMPanelScript.PanelName)
{
    protected override void SetUp(GMPanelScript script, GMPanelCall call) => script.ShowMemu(call.MenuIndex);
}
