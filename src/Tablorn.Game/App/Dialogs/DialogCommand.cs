/*
 * Prefixes the requested name to get a panel path, then has UILayer add or remove that panel.
 */
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;

namespace Tablorn.Game.App.Dialogs;

/// <summary>Shows or removes a dialog by its name.</summary>
public sealed class DialogCommand : Command<DialogCall>
{
    protected override void Execute(DialogCall call)
    {
        // "CommonTextDialog" becomes "Dialog/CommonTextDialog", the PanelName of that dialog.
        var name = $"Dialog/{call.Dialog}";
        if (call.Show)
            UILayer.instance.addPanel(name, call.Loaded);
        else
            UILayer.instance.removePanel(name);
    }
}
