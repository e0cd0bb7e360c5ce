/*
 * Lays out the practice dialog with an empty message and a coin button, both of which setCoinsData
 * fills in once the fee is known. Dismissing it goes through backBtn, which does nothing while a
 * payment is under way.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Modes.Single.Practice;

public sealed partial class PracticeDialogScript
{
    private Label _contentText = null!;
    private Button _enterBtn = null!;

    [Template(UILayer.Folder + PanelName)]
    private DialogFrame Build() =>
        new(DialogSize.Small)
        {
            Title = new Label(TextStyle.Title, "Practice"),
            Body = DialogParts.Illustrated(DialogParts.Subject("Home/practice"), _contentText = DialogParts.Message()),
            Buttons = [_enterBtn = Button.Primary().WithIcon(Icons.Coin).Named("enterBtn").OnClick(Enter)],
            Dismissed = backBtn,
        };
}
