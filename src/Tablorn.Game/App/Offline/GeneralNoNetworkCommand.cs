/*
 * Carries out NO_NETWORK through the base class, which opens the dialog and calls SetUp, or
 * removes it when the body's Show is false.
 */
using Tablorn.Game.App.Diagnostics;
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;

namespace Tablorn.Game.App.Offline;

/// <summary>Shows or removes the no-network dialog.</summary>
public sealed class GeneralNoNetworkCommand()
    : OverlayCommand<GeneralNoNetWorkDialogScript, NoNetwork>(GeneralNoNetWorkDialogScript.PanelName)
{
    [Runs<GeneralNoNetworkCommand>]
    public static readonly Notice<NoNetwork> NO_NETWORK = new("NO_NETWORK");

    protected override void SetUp(GeneralNoNetWorkDialogScript script, NoNetwork dialog)
    {
        LogUtils.Loaded(script.Node);
        // Assigned even when null, which clears a callback left from an earlier showing.
        script._defineAction = dialog.Retry;
    }
}
