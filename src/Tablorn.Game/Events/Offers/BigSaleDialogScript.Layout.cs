/*
 * Lays out the first-charge offer as a dialog whose body holds both the offer's picture and a
 * fallback, of which OnStart shows just one, while the buy button stays in either case.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Events.Offers;

public sealed partial class BigSaleDialogScript
{
    /// <summary>The face's own size, 980 by 580, a little smaller.</summary>
    private static readonly Vector2 FaceSize = new(882, 522);

    /// <summary>
    /// FaceSize is nine tenths of the drawn size: 980 gives 882 and 580 gives 522. The picture is
    /// set in OnStart.
    /// </summary>
    private readonly Image _face = new() { Size = FaceSize, Name = "offerImage" };
    /// <summary>
    /// Has the face's size, so it fills the same area.
    /// </summary>
    private readonly Column _loadError = new(Spacing.Gap)
    {
        Size = FaceSize,
        Name = "loadErrorImage",
        Children =
        [
            new Icon(Icons.Gift, 160),
            new Label(TextStyle.Heading, "The offer's picture is on its way. You can buy it already."),
        ],
    };

    [Template(UILayer.Folder + PanelName)]
    private DialogFrame Build() =>
        new(DialogSize.Large)
        {
            SortingOrder = SortingOrders.Dialog,
            Title = new Label(TextStyle.Title, "Special Offer"),
            Body = new Widget { Size = FaceSize, Children = [_face, _loadError] },
            Buttons = [Button.Primary("Buy now", ButtonSize.Large).Named("buyBtn").OnClick(Buy)],
            Dismissed = () => Close(),
        };
}
