/*
 * Lays out the dialog that lists the cue pieces a box can hold. Build makes a scrolling list under
 * a title, with a message for a box that has none, and Row draws one cue. OnStart reads the bound
 * cues once, adds a row for each and shows the message only when there are none, so OnBindData has
 * to come before it.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.Backend.Packs;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;
using Tablorn.Protocol.Shop;

namespace Tablorn.Game.Shop.Boxes;

public sealed partial class BoxRewardInfoDialog
{
    /// <summary>
    /// The with expression copies the shared panel style, so the rounder corners stay with these
    /// rows.
    /// </summary>
    private static readonly BoxStyle RowStyle = Surfaces.Panel with { Shape = Shape.Rounded(12) };

    /// <summary>
    /// Blank until SetTitle gives it the box's name.
    /// </summary>
    private readonly Label _titleText = new(TextStyle.Title);
    private readonly Label _empty = DialogParts.Message("This box holds no cue pieces.");
    private readonly Column _mListView = new(Spacing.Small) { Stretch = Axes.X };

    /// <summary>
    /// The Close button and a dismissal both end in backBtn. The list has a fixed height of 300,
    /// and five rows of 64 already take 320, so it scrolls from the fifth row on.
    /// </summary>
    [Template(UILayer.Folder + PanelName)]
    private DialogFrame Build() =>
        new(DialogSize.Small)
        {
            SortingOrder = SortingOrders.Dialog,
            Title = _titleText,
            Body = new Column(Spacing.Small)
            {
                Stretch = Axes.X,
                Children =
                [
                    _empty,
                    new ScrollView(Axis.Y)
                    {
                        Stretch = Axes.X,
                        Height = 300,
                        Children = [_mListView],
                    },
                ],
            },
            Buttons = [Button.Secondary("Close").Named("closeInfoBtn").OnClick(backBtn)],
            Dismissed = backBtn,
        };

    /// <summary>A cue of the box: its picture, name and grade, and the pieces that the box may hold.</summary>
    private static Widget Row(CueModel cue) =>
        new Row(Spacing.Medium)
        {
            Stretch = Axes.X,
            Height = 64,
            Padding = new(Spacing.Medium, 0),
            Children =
            [
                Surfaces.Backing(RowStyle),
                new Image(ResourcesUtils.GetCues($"{cue.cue_id}", "ic_cues_default")) { Size = new(200, 24) },
                new Column(2)
                {
                    Align = Anchor.Left,
                    Children =
                    [
                        new Label(TextStyle.Strong, cue.name),
                        new Label(TextStyle.Caption, MallUtils.getCueLevel(cue.rank).ToUpperInvariant()),
                    ],
                },
                new Spacer(),
                new Label(TextStyle.Heading, $"x{cue.count}"),
            ],
        };
}
