/*
 * Builds the window that asks for a test purchase. Show fills in the icon, name and price after
 * the dialog is made. Both buttons and dismissal end in Answer, which closes the dialog and hands
 * yes or no to the caller.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Services.Store;

public sealed partial class SandboxPurchaseDialogScript
{
    /// <summary>
    /// The gift is only the starting picture; Show replaces it with the currency's pile when the
    /// product credits one.
    /// </summary>
    private readonly Icon _icon = DialogParts.Subject(Icons.Gift);
    private readonly Label _product = new(TextStyle.Prize);
    private readonly Label _price = DialogParts.Message();

    [Template(UILayer.Folder + PanelName)]
    private DialogFrame Build() =>
        new(DialogSize.Small)
        {
            SortingOrder = SortingOrders.Dialog,
            Title = new Label(TextStyle.Title, "Test purchase"),
            Body = DialogParts.Illustrated(_icon, _product, _price, DialogParts.Message(NoMoneyTaken)),
            Buttons =
            [
                Button.Secondary("Cancel").Named("cancelBtn").OnClick(() => Answer(false)),
                Button.Primary("Buy").Named("confirmBuyBtn").OnClick(() => Answer(true)),
            ],
            Dismissed = backBtn,
        };
}
