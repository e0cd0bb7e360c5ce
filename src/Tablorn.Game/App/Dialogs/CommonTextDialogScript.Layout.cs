/*
 * Lays out the notice and keeps the widgets that setText and ShowWait later write to. Build has to
 * run before either of them, because they use the fields without a null check.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.App.Dialogs;

public sealed partial class CommonTextDialogScript
{
    private Label _title = null!;
    private Label _content = null!;
    private Button _yesBtn = null!;
    private Spinner _loading = null!;

    /// <summary>
    /// The spinner starts hidden and shows only while setIsFromCoinsMarket waits for the server's
    /// time.
    /// </summary>
    [Template(UILayer.Folder + PanelName)]
    private DialogFrame Build() =>
        new(DialogSize.Small)
        {
            SortingOrder = SortingOrders.Dialog,
            Title = _title = new Label(TextStyle.Title),
            Body = new Column(Spacing.Small)
            {
                Children = [_content = DialogParts.Message(), _loading = new Spinner(32).Hidden()],
            },
            Buttons = [_yesBtn = Button.Primary().Named("yesBtn").OnClick(backBtn)],
            Dismissed = backBtn,
        };
}
