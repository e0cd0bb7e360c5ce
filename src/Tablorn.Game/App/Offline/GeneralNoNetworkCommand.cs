using Tablorn.Game.App.Diagnostics;
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;

namespace Tablorn.Game.App.Offline;

/// <summary>Shows or removes the no-network dialog. Body: show, the callback of its Retry button.</summary>
public sealed class GeneralNoNetworkCommand()
    : OverlayCommand<GeneralNoNetWorkDialogScript>(GeneralNoNetWorkDialogScript.PanelName)
{
    protected override void SetUp(GeneralNoNetWorkDialogScript script, Notification notification)
    {
        LogUtils.Loaded(script.Node);
        script._defineAction = notification.ArgOr<Action<bool>?>(1, null);
    }
}
