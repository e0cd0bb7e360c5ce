/*
 * Offers settings and the way out over a running nine-ball table; either choice puts up its dialog
 * and then removes this menu, while dismissing it just removes it.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.Table.Menu;

namespace Tablorn.Game.Modes.Versus.NineBall;

/// <summary>The menu of a nine-ball table: settings, and the way out.</summary>
public sealed class NineBallGameMenuDialogScript : BaseLayer
{
    public const string PanelName = "Dialog/NineBallGameMenuDialog";

    public override void backBtn() => UILayer.instance.Remove(Node);

    [Template(UILayer.Folder + PanelName)]
    private TableMenu Build() =>
        new(
            openSettings: () => GiveWayTo($"Dialog/{UIPageNameConstant.DG_PVP_SETTING}"),
            leave: () => GiveWayTo(NineBallExitGameDialogScript.PanelName),
            dismiss: backBtn
        );

    private void GiveWayTo(string dialog)
    {
        // Adding the dialog comes first, because backBtn removes the node this menu lives on.
        UILayer.instance.addPanel(dialog, gameplay: true);
        backBtn();
    }
}
