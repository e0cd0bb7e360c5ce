using Tablorn.Game.App.Dialogs;

namespace Tablorn.Game.Table.Menu;

public sealed partial class ExitDialogScript
{
    private Label _titleText = null!;
    private Label _contentText = null!;

    [Template(UILayer.Folder + PanelName)]
    private DialogFrame Build() =>
        new(DialogSize.Small)
        {
            SortingOrder = SortingOrders.Dialog,
            ScrimClicked = backBtn,
            Title = _titleText = new Label(TextStyle.Title, "Leave the game?"),
            Body = DialogParts.Illustrated(
                DialogParts.Subject(Icons.Warning),
                _contentText = DialogParts.Message("You will lose the game and your entry fee.")
            ),
            Buttons =
            [
                Button.Danger("Leave").Named("leaveBtn").OnClick(() => CloseWith(Leave)),
                Button.Primary("Keep playing").Named("keepGameBtn").OnClick(backBtn),
            ],
        };
}
