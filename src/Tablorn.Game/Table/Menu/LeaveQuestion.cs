using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Table.Menu;

/// <summary>The layout of the dialogs that ask before a game is left.</summary>
public static class LeaveQuestion
{
    /// <param name="warning">What leaving costs.</param>
    public static DialogFrame Frame(Label warning, Action leave, Action stay, out Label title) =>
        new(DialogSize.Small)
        {
            SortingOrder = SortingOrders.Dialog,
            ScrimClicked = stay,
            Title = title = new Label(TextStyle.Title, "Leave the game?"),
            Body = DialogParts.Illustrated(DialogParts.Subject(Icons.Warning), warning),
            Buttons =
            [
                Button.Danger("Leave").Named("leaveBtn").OnClick(leave),
                Button.Primary("Keep playing").Named("keepGameBtn").OnClick(stay),
            ],
        };
}
