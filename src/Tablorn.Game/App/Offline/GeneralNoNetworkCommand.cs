using Tablorn.Game.App.Diagnostics;
using Tablorn.Game.App.Panels;

namespace Tablorn.Game.App.Offline;

/// <summary>Shows or removes the no-network dialog.</summary>
public sealed class GeneralNoNetworkCommand()
    : OverlayCommand<GeneralNoNetWorkDialogScript, NoNetwork>(GeneralNoNetWorkDialogScript.PanelName)
{
    protected override void SetUp(GeneralNoNetWorkDialogScript script, NoNetwork dialog)
    {
        LogUtils.Loaded(script.Node);
        script._defineAction = dialog.Retry;
    }
}
