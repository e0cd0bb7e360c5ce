/*
 * Builds the rename dialog and fills the four fields that its logic works with; the heading,
 * button text and price icon stay unset here because UpdateView chooses them from the terms.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Home.Profile;

public sealed partial class EditNameDialogScript
{
    private const float NameWidth = 340;

    private Label _titleText = null!;
    private TextInput _nameInput = null!;
    private Button _okBtn = null!;
    /// <summary>
    /// Doubles as the busy flag: Submit returns while it is active, so a second request can't start
    /// before the first is answered.
    /// </summary>
    private Spinner mLoadingObj = null!;

    [Template(UILayer.Folder + PanelName)]
    private Node Build() =>
        new DialogFrame(DialogSize.Small)
        {
            Title = new Label(TextStyle.Title, "Change name"),
            CloseButton = RoundButton.Close().OnClick(backBtn),
            Body = DialogParts.Illustrated(
                DialogParts.Subject(Icons.Edit),
                _titleText = new Label(TextStyle.Heading) { Name = "titleText" },
                _nameInput = new TextInput
                {
                    Name = "nameInput",
                    Width = NameWidth,
                    Placeholder = "Your name",
                },
                mLoadingObj = new Spinner(40) { Active = false }
            ),
            Buttons = [_okBtn = Button.Primary().Named("okBtn").OnClick(Submit)],
        };
}
