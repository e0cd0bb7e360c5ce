/*
 * Lays out the offer to open a locked club for one game by watching a video; the button runs
 * Accept, and dismissing the dialog runs backBtn.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Modes.Versus.Clubs.Entry;

public sealed partial class UnlockClubDialogScript
{
    /// <summary>
    /// Built from PanelName, so renaming the panel moves this path along with it.
    /// </summary>
    [Template(UILayer.Folder + PanelName)]
    private DialogFrame Build() =>
        new(DialogSize.Small)
        {
            SortingOrder = SortingOrders.Dialog,
            Title = new Label(TextStyle.Title, "Unlock club"),
            Body = DialogParts.Illustrated(
                DialogParts.Subject(Icons.Key),
                DialogParts.Message("Watch a video to play one game in this club now.")
            ),
            Buttons = [Button.Primary("Watch").WithIcon(Icons.Video).Named("yesBtn").OnClick(Accept)],
            Dismissed = backBtn,
        };
}
