/*
 * Lays out the small prize dialog, whose tile, message and button text OnBindData fills in. The
 * button and a click on the scrim both run Collect, so neither closes the dialog without taking
 * the prize.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Modes.Single.LuckyShot;

public sealed partial class LuckyShotRewardDialog
{
    private readonly RewardTile _prize = new(Hue.Amber) { Size = new(180, 200), Subject = { Size = new(120) } };
    private readonly Label _contentText = DialogParts.Message();
    /// <summary>
    /// Null until Build assigns it within the button list, so OnBindData must come after that.
    /// </summary>
    private Button _collectBtn = null!;

    [Template(UILayer.Folder + PanelName)]
    private DialogFrame Build() =>
        new(DialogSize.Small)
        {
            SortingOrder = SortingOrders.Dialog,
            Title = new Label(TextStyle.Title, "Well Done!"),
            HasRays = true,
            Body = new Column(Spacing.Large) { Children = [_prize, _contentText] },
            Buttons = [_collectBtn = Button.Primary("Collect").Named("collectBtn").OnClick(Collect)],
            ScrimClicked = Collect,
        };
}
