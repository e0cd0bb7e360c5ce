/*
 * Builds a small dialog of fixed texts that needs no data; GameSales.Open adds it by its PanelName
 * for STATUS_MORE, when the player's level suffices but there is no offer or no sales pack folder.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Events.Offers;

/// <summary>Says that no sale runs just now.</summary>
public sealed class GameSalesEmptyDialogScript : DialogLayer
{
    public const string PanelName = "Dialog/GameSalesEmptyDialog";

    [Template(UILayer.Folder + PanelName)]
    private DialogFrame Build() =>
        new(DialogSize.Small)
        {
            SortingOrder = SortingOrders.Dialog,
            Title = new Label(TextStyle.Title, "Sales"),
            Body = DialogParts.Illustrated(
                DialogParts.Subject(Icons.Sale),
                DialogParts.Message("No sale is running just now. New ones come every week!")
            ),
            Dismissed = () => Close(),
        };
}
