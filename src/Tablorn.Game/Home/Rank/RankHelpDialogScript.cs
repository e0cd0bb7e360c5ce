/*
 * Shows the fixed rules of the weekly board; the close button and OK both leave through the
 * inherited backBtn.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Home.Rank;

/// <summary>How the week, the ranking and the prizes work.</summary>
public sealed class RankHelpDialogScript : DialogLayer
{
    public const string PanelName = "Rank/RankHelpDialog";

    /// <summary>
    /// The week's start and the prizes of 100, 50 and 25 cash are plain text here, whereas the
    /// leaderboard draws its prizes from the server's reward_list. A change to the prizes or the
    /// week therefore needs this text changed by hand as well.
    /// </summary>
    private const string Rules =
        "Every coin that you win as a club prize counts on the leaderboard: in the coin clubs, the festival, the all-in club and the championship. First-win rewards do not count.\n\n"
        + "The week runs from Monday 00:00 to the next Monday. Then the board starts again from nothing, and last week's stays to be seen.\n\n"
        + "The first three places of the week win 100, 50 and 25 cash. The prize waits for you when you next open the leaderboard.";

    [Template(UILayer.Folder + PanelName)]
    private Node Build() =>
        new DialogFrame(DialogSize.Medium)
        {
            Title = new Label(TextStyle.Title, "Rules"),
            CloseButton = RoundButton.Close().OnClick(backBtn),
            Body = DialogParts.Illustrated(DialogParts.Subject(Icons.Trophy), DialogParts.Message(Rules)),
            Buttons = [Button.Primary("OK").Named("okBtn").OnClick(backBtn)],
        };
}
