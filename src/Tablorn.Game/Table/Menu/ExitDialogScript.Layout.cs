/*
 * Builds the exit dialog's frame and keeps its title and message labels in fields, so that OnStart
 * can reword them for the game being left.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Frames;

namespace Tablorn.Game.Table.Menu;

public sealed partial class ExitDialogScript
{
    private Label _titleText = null!;
    private Label _contentText = null!;

    [Template(UILayer.Folder + PanelName)]
    private DialogFrame Build() =>
        LeaveQuestion.Frame(
            _contentText = DialogParts.Message("You will lose the game and your entry fee."),
            leave: () => CloseWith(Leave),
            stay: backBtn,
            out _titleText
        );
}
