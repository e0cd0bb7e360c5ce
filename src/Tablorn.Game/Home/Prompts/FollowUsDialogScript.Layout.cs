/*
 * Builds the offer's dialog and keeps the reward label and the Follow button in fields, because
 * setCoins writes the one and Follow disables the other.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Home.Prompts;

public sealed partial class FollowUsDialogScript
{
    /// <summary>
    /// The close button only closes the dialog, while Exit and a click on the scrim both run
    /// backBtn, which also quits the game.
    /// </summary>
    [Template(UILayer.Folder + PanelName)]
    private Node Build() =>
        new DialogFrame(DialogSize.Small)
        {
            SortingOrder = SortingOrders.Dialog,
            Title = new Label(TextStyle.Title, "Before you go"),
            CloseButton = RoundButton.Close().OnClick(() => Close()),
            ScrimClicked = backBtn,
            HasRays = true,
            Body = DialogParts.Illustrated(
                DialogParts.Subject(Icons.CoinPile),
                DialogParts.Message("Follow our community page, and these are yours:"),
                _rewardCoinsText = new Label(TextStyle.Prize)
            ),
            Buttons =
            [
                Button.Secondary("Exit").Named("exitBtn").OnClick(backBtn),
                _followBtn = Button.Primary("Follow").Named("followBtn").OnClick(Follow),
            ],
        };
}
