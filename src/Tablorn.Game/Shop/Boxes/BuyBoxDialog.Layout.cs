/*
 * Lays out the dialog that offers one chest for cash, with its picture, a message and a buy
 * button. OnStart fills in the picture, price and title from the box, and the button runs Buy.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Shop.Boxes;

public sealed partial class BuyBoxDialog
{
    /// <summary>
    /// This wording stays when there is no box or its grade has no name.
    /// </summary>
    private readonly Label _titleText = new(TextStyle.Title, "Master Chest");
    private readonly Image _boxScript = new() { Size = new(180) };
    private Button _buyObj = null!;

    [Template(UILayer.Folder + PanelName)]
    private DialogFrame Build() =>
        new(DialogSize.Small)
        {
            SortingOrder = SortingOrders.Dialog,
            Title = _titleText,
            HasRays = true,
            Body = DialogParts.Illustrated(
                _boxScript,
                DialogParts.Message("Pieces of a Master cue of this grade, and more")
            ),
            Buttons = [_buyObj = Button.Primary().Named("buyBoxBtn").OnClick(Buy).WithIcon(Icons.Cash)],
            Dismissed = backBtn,
        };
}
