/*
 * Shows a notice that the sales are locked, with the level that opens them and a Play button.
 * Build lays it out, and the button runs Go, which finds the first club in the cached list, clears
 * the dialogs and sends that club with the match command.
 */
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Events.Offers;

/// <summary>Tells a player below the sales' level how to reach it, and leads to the first club.</summary>
public sealed class GameSalesLockDialogScript : DialogLayer
{
    public const string PanelName = "Dialog/GameSalesLockDialog";

    private const int FirstClub = 1;

    private void Go()
    {
        // With no cached clubs, or none whose order_num is 1, the tap does nothing and the dialog
        // stays open.
        if (Saves.GetCachePvpClubs()?.data?.data.Find(club => club.order_num == FirstClub) is not { } club)
            return;

        UILayer.instance.removeAllDialogPanel();
        Facade.Send(CommandType.PVP_MATCH, new(Node.Name, club));
    }

    [Template(UILayer.Folder + PanelName)]
    private DialogFrame Build() =>
        new(DialogSize.Small)
        {
            SortingOrder = SortingOrders.Dialog,
            Title = new Label(TextStyle.Title, "Sales"),
            Body = DialogParts.Illustrated(
                DialogParts.Subject(Icons.Lock),
                DialogParts.Message(
                    $"The sales open at level {GameSales.SalesLevel}. Win games in the clubs to get there!"
                )
            ),
            Buttons = [Button.Primary("Play").Named("goBtn").OnClick(Go)],
            Dismissed = () => Close(),
        };
}
