/*
 * Lays out the dialog that asks for a profile name. Build stores the text input and the confirm
 * button in fields, and OnStart in the class's other half wires their events, fills in the saved
 * name and sets the focus, so Build has to run before it.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Backend.Login;

public sealed partial class LocalProfileDialogScript
{
    private const float NameWidth = 320;

    private TextInput _nameInput = null!;
    private Button _confirmBtn = null!;

    /// <summary>
    /// The input takes its limit of 20 from LocalProfile. A blank name is stopped elsewhere:
    /// RefreshButton disables the button, and Confirm returns while it is disabled.
    /// </summary>
    [Template(UILayer.Folder + PanelName)]
    private Node Build() =>
        new DialogFrame(DialogSize.Small)
        {
            SortingOrder = SortingOrders.SignIn,
            Title = new Label(TextStyle.Title, "Local profile"),
            CloseButton = RoundButton.Close().OnClick(backBtn),
            Body = DialogParts.Illustrated(
                DialogParts.Subject(Icons.Key),
                DialogParts.Message(
                    "This is a local profile, kept on this computer. It needs no password, only a name."
                ),
                _nameInput = new TextInput
                {
                    Name = "nameInput",
                    Width = NameWidth,
                    Placeholder = "Your name",
                    MaxLength = LocalProfile.MaxNameLength,
                }
            ),
            Buttons = [_confirmBtn = Button.Primary("Continue").Named("confirmBtn").OnClick(Confirm)],
        };
}
