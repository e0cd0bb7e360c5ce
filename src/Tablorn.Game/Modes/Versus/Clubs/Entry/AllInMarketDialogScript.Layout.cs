/*
 * Lays out the all-in confirmation, whose one button runs OnYesBtnClick while dismissing it runs
 * backBtn.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Modes.Versus.Clubs.Entry;

public sealed partial class AllInMarketDialogScript
{
    /// <summary>
    /// Filled in by Build, so Build has to run before OnStart writes the balance into it; null!
    /// only quiets the compiler until then.
    /// </summary>
    private Label _coinsText = null!;

    /// <summary>
    /// The path ends in PanelName, the same constant that addPanel is given to open the dialog.
    /// </summary>
    [Template(UILayer.Folder + PanelName)]
    private DialogFrame Build() =>
        new(DialogSize.Small)
        {
            SortingOrder = SortingOrders.Dialog,
            Title = new Label(TextStyle.Title, "All in?"),
            HasRays = true,
            Body = DialogParts.Illustrated(
                DialogParts.Subject(Icons.CoinPile),
                new Label(TextStyle.Label, "Your coins"),
                _coinsText = new Label(TextStyle.Prize),
                DialogParts.Message("You may be staking them all. Win two games of three and your stake is doubled.")
            ),
            Buttons = [Button.Primary("Go all in").Named("yesBtn").OnClick(OnYesBtnClick)],
            Dismissed = backBtn,
        };
}
