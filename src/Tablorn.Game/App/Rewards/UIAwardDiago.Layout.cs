/*
 * Builds the widgets of the reward dialog and keeps the two that the script fills later, the title
 * line and the column of cards. The template's path equals the one addPanel forms from PanelName,
 * so the two must change together.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.App.Rewards;

public sealed partial class UIAwardDiago
{
    /// <summary>
    /// With at most six cards shown, this makes two rows; five cards split into 3 and 2.
    /// </summary>
    private const int CardsInRow = 3;

    private Label _uiTitle = null!;
    private Column _cards = null!;

    /// <summary>
    /// The title line starts hidden, until a caller supplies text. Button and scrim both end in
    /// backBtn, so either way of closing runs the callback.
    /// </summary>
    [Template(UILayer.Folder + PanelName)]
    private DialogFrame Build() =>
        new(DialogSize.Small)
        {
            Title = new Label(TextStyle.Title, "Your reward"),
            HasRays = true,
            Body = new Column(Spacing.Medium)
            {
                Children = [_uiTitle = DialogParts.Message().Hidden(), _cards = new Column(Spacing.Large)],
            },
            Buttons = [Button.Primary("OK").Named("okButton").OnClick(backBtn)],
            ScrimClicked = backBtn,
        };
}
