/*
 * Turns a CONFIRM_PANEL notice into a yes-or-no dialog, handing the callback and texts of the
 * Confirmation to the panel's script.
 */
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;

namespace Tablorn.Game.App.Dialogs;

/// <summary>Shows or removes the yes-or-no dialog.</summary>
public sealed class ConfirmPanelCommand()
    : OverlayCommand<ConfirmPanelScript, Confirmation>(ConfirmPanelScript.PanelName)
{
    [Runs<ConfirmPanelCommand>]
    public static readonly Notice<Confirmation> CONFIRM_PANEL = new("confirm_panel");

    /// <summary>
    /// The four texts are all strings, so a swapped pair would still compile.
    /// </summary>
    protected override void SetUp(ConfirmPanelScript script, Confirmation question) =>
        script.handle(question.Answer, question.Title, question.Content, question.Confirm, question.Cancel);
}
