/*
 * Ties the GM_PANEL notice to the developer panel, so that sending a GMPanelCall shows or removes
 * it.
 */
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;

namespace Tablorn.Game.Developer;

/// <summary>Shows or removes the developer panel.</summary>
public sealed class GMPanelCommand() : OverlayCommand<GMPanelScript, GMPanelCall>(GMPanelScript.PanelName)
{
    [Runs<GMPanelCommand>]
    public static readonly Notice<GMPanelCall> GM_PANEL = new("GMPanel");

    /// <summary>
    /// OnStart reads the index to choose the visible groups, so it must be set before then.
    /// </summary>
    protected override void SetUp(GMPanelScript script, GMPanelCall call) => script.ShowMemu(call.MenuIndex);
}
