using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Texts;

namespace Tablorn.Game.App.Dialogs;

/// <summary>A yes-or-no question, which its two buttons answer; the way back answers no.</summary>
public sealed partial class ConfirmPanelScript : BaseLayer
{
    public const string PanelName = "Dialog/ConfirmPanelDialog";

    private Action<bool>? _callback;

    /// <summary>Puts the question. A text that is null or empty takes its default.</summary>
    public void handle(Action<bool>? callback, string? title, string? content, string? confirm, string? cancel)
    {
        _callback = callback;
        _title.Text = OrDefault(title, "confirm_title");
        _content.Text = OrDefault(content, "confirm_content");
        _yesBtn.Text = OrDefault(confirm, "confirm_yes");
        _noBtn.Text = OrDefault(cancel, "confirm_no");
    }

    public override void backBtn() => Answer(false);

    private static string OrDefault(string? text, string key) => string.IsNullOrEmpty(text) ? I18N.getText(key) : text;

    private void Answer(bool yes)
    {
        // Removed first, so that the callback is free to ask another question.
        Facade.Send(ConfirmPanelCommand.CONFIRM_PANEL, new(false));
        _callback?.Invoke(yes);
    }
}
