/*
 * Lays out the question, whose title, message and button captions come later from handle. Both
 * buttons end in Answer, which removes the dialog before it runs the callback.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.App.Dialogs;

public sealed partial class ConfirmPanelScript
{
    /// <summary>
    /// Null until Build assigns them; handle writes to all four unchecked.
    /// </summary>
    private Label _title = null!;
    private Label _content = null!;
    private Button _yesBtn = null!;
    private Button _noBtn = null!;

    [Template(UILayer.Folder + PanelName)]
    private DialogFrame Build() =>
        new(DialogSize.Small)
        {
            Title = _title = new Label(TextStyle.Title),
            Body = _content = DialogParts.Message(),
            Buttons =
            [
                _noBtn = Button.Secondary().Named("noBtn").OnClick(() => Answer(false)),
                _yesBtn = Button.Primary().Named("yesBtn").OnClick(() => Answer(true)),
            ],
        };
}
