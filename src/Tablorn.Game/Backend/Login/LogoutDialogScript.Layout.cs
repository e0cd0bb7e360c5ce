/*
 * Lays out the question asked before logging out. Cancel and a click on the scrim share backBtn,
 * while the danger button leads to Logout.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Backend.Login;

public sealed partial class LogoutDialogScript
{
    /// <summary>
    /// The message's promise about coins holds for a profile because Account.Logout keeps the local
    /// profile, whose id and token open the same account again.
    /// </summary>
    [Template(UILayer.Folder + PanelName)]
    private Node Build() =>
        new DialogFrame(DialogSize.Small)
        {
            SortingOrder = SortingOrders.Dialog,
            ScrimClicked = backBtn,
            Title = new Label(TextStyle.Title, "Log out"),
            Body = DialogParts.Illustrated(
                DialogParts.Subject(Icons.Key),
                DialogParts.Message(
                    "Log out to play as a guest or with a profile. Your coins and cues stay with this account until you come back."
                )
            ),
            Buttons =
            [
                Button.Secondary("Cancel").Named("cancelBtn").OnClick(backBtn),
                Button.Danger("Log out").Named("logoutBtn").OnClick(Logout),
            ],
        };
}
