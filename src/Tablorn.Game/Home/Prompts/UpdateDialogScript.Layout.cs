/*
 * Builds the update dialog with a blank title and message, which OnStart fills from the saved
 * update settings.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Home.Prompts;

public sealed partial class UpdateDialogScript
{
    private Label _titleText = null!;
    private Label _contentText = null!;
    /// <summary>
    /// OnStart hides it when force_update is at or above the running version, which leaves Update
    /// as the only button.
    /// </summary>
    private RoundButton _closeObj = null!;

    /// <summary>
    /// Update opens the store page and leaves the dialog standing.
    /// </summary>
    [Template(UILayer.Folder + PanelName)]
    private DialogFrame Build() =>
        new(DialogSize.Small)
        {
            SortingOrder = SortingOrders.Dialog,
            Title = _titleText = new Label(TextStyle.Title),
            Body = DialogParts.Illustrated(DialogParts.Subject(Art.AppIcon), _contentText = DialogParts.Message()),
            Buttons = [Button.Primary("Update").Named("updateBtn").OnClick(OpenStorePage)],
            CloseButton = _closeObj = RoundButton.Close().OnClick(() => UILayer.instance.Remove(Node)),
        };
}
