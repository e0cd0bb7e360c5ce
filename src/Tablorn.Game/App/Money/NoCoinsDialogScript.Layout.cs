/*
 * Builds the dialog for a player short of coins: a picture beside an offer, a button to the shop
 * and one to buy. Build and Offer store the parts that change in fields while they create them, so
 * those fields are usable only once Build has run. The dialog starts in a waiting state, with a
 * spinner, empty labels and a disabled buy button.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.App.Money;

public sealed partial class NoCoinsDialogScript
{
    private Label _titleText = null!;
    private Image _iconImage = null!;
    /// <summary>
    /// Starts hidden, as does _realCoinsNum beside it, so an offer without a first-purchase bonus
    /// needs no change to either.
    /// </summary>
    private Widget _payTagGroup = null!;
    private Label _CoinsNum = null!;
    private Label _realCoinsNum = null!;
    private Spinner _loading = null!;
    /// <summary>
    /// Created with a name but no caption, unlike the buy button, so its text has to be set after
    /// Build.
    /// </summary>
    private Button _moreCoinsBtn = null!;
    /// <summary>
    /// Starts with Interactable false, so Buy cannot be clicked until the button is enabled.
    /// </summary>
    private Button _buyImage = null!;

    [Template(UILayer.Folder + PanelName)]
    private DialogFrame Build() =>
        new(DialogSize.Small)
        {
            SortingOrder = SortingOrders.Dialog,
            Title = _titleText = new Label(TextStyle.Title),
            HasRays = true,
            Body = DialogParts.Illustrated(_iconImage = DialogParts.Subject(Icons.CoinPile), Offer()),
            Buttons =
            [
                _moreCoinsBtn = Button.Secondary().Named("moreCoinsBtn").OnClick(OpenShop),
                _buyImage = new Button(ButtonLook.Primary)
                {
                    Name = "buyBtn",
                    Text = "Buy",
                    Interactable = false,
                    Clicked = Buy,
                },
            ],
            Dismissed = backBtn,
        };

    // It keeps its height, so the dialog does not jump when the offer arrives.
    private Widget Offer() =>
        new()
        {
            Height = 100,
            Children =
            [
                _loading = new Spinner(48),
                new Column(Spacing.Tiny)
                {
                    Children =
                    [
                        _CoinsNum = new Label(TextStyle.Prize),
                        new Row(Spacing.Medium)
                        {
                            Children =
                            [
                                _realCoinsNum = StruckOut().Hidden(),
                                _payTagGroup = new Badge("First purchase x2", Palette.Danger).Hidden(),
                            ],
                        },
                    ],
                },
            ],
        };

    /// <summary>
    /// Draws the strike as a child box, 2 high and stretched along X, so its length follows the
    /// label's width whatever number is shown.
    /// </summary>
    private static Label StruckOut() =>
        new(TextStyle.Heading)
        {
            Color = Palette.Mist,
            Children =
            [
                new Box(Palette.Ember)
                {
                    Floating = true,
                    Stretch = Axes.X,
                    Height = 2,
                },
            ],
        };
}
