using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;

namespace Tablorn.Game.App.Dialogs;

/// <summary>Shows or removes the yes-or-no dialog. Body: show, the answer's callback, and up to four texts.</summary>
public sealed class ConfirmPanelCommand() : OverlayCommand<ConfirmPanelScript>(ConfirmPanelScript.PanelName)
{
    protected override void SetUp(ConfirmPanelScript script, Notification notification)
    {
        script.handle(notification.ArgOr<Action<bool>?>(1, null), TextAt(2), TextAt(3), TextAt(4), TextAt(5));

        string? TextAt(int index) => notification.ArgOr<object?>(index, null)?.ToString();
    }
}
