namespace Tablorn.Game.Backend.Login;

public sealed partial class LogoutDialogScript
{
    [Template(GlobalConstant.UI_PATH + PanelName)]
    private Node Build() =>
        new DialogFrame(DialogSize.Small)
        {
            SortingOrder = SortingOrders.Dialog,
            ScrimClicked = backBtn,
            Title = new Label(TextStyle.Title, "Log out"),
            Body = DialogParts.Message("Your coins and cues stay with your account until you come back. Log out now?"),
            Buttons =
            [
                Button.Secondary("Cancel").Named("cancelBtn").OnClick(backBtn),
                Button.Danger("Log out").Named("logoutBtn").OnClick(Logout),
            ],
        };
}
