/*
 * Lays out the offer to trade cash for the missing coins, with the two amounts under a picture of
 * the exchange; its button runs Buy and dismissing it runs backBtn.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Modes.Versus.Clubs.Entry;

public sealed partial class ExchangeCashs2CoinsDialogScript
{
    /// <summary>
    /// Both labels are created with the dialog object and not in Build, so setCoinsAndCashs can
    /// write to them whether or not the layout has been built.
    /// </summary>
    private readonly Label _coinsText = new(TextStyle.Title);
    private readonly Label _cashText = new(TextStyle.Title);

    /// <summary>
    /// Puts the currency icon after the words, so the texts need not name the currency.
    /// </summary>
    private static Row Amount(Label words, string currency) =>
        new(Spacing.Small) { Children = [words, new Icon(currency, 40)] };

    /// <summary>
    /// Shares PanelName with the code that opens the dialog, so the two paths change together.
    /// </summary>
    [Template(UILayer.Folder + PanelName)]
    private DialogFrame Build() =>
        new(DialogSize.Small)
        {
            SortingOrder = SortingOrders.Dialog,
            Title = new Label(TextStyle.Title, "Exchange cash"),
            Body = DialogParts.Illustrated(
                new Row(Spacing.Large)
                {
                    Children =
                    [
                        DialogParts.Subject(Icons.CashPile),
                        new Icon(Icons.Next, 36),
                        DialogParts.Subject(Icons.CoinPile),
                    ],
                },
                Amount(_coinsText, Icons.Coin),
                Amount(_cashText, Icons.Cash)
            ),
            Buttons = [Button.Primary("Buy and play").Named("buyBtn").OnClick(Buy)],
            Dismissed = backBtn,
        };
}
