/*
 * Lays out the thank-you dialog for a bought offer, with an empty row that OnStart fills with
 * reward cards. The OK button and a dismissal both run Done, so either way out sounds the button
 * and closes.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Events.Offers;

public sealed partial class GetBigSaleDialogScript
{
    private readonly Row _groups = new(Spacing.Gap) { Name = "groups" };

    [Template(UILayer.Folder + PanelName)]
    private DialogFrame Build() =>
        new(DialogSize.Large)
        {
            SortingOrder = SortingOrders.Dialog,
            HasRays = true,
            Title = new Label(TextStyle.Title, "Thank you!"),
            Body = new Column(Spacing.Wide)
            {
                Children = [new Label(TextStyle.Heading, "Your offer has arrived:"), _groups],
            },
            Buttons = [Button.Primary("OK").Named("okBtn").OnClick(Done)],
            Dismissed = Done,
        };
}
