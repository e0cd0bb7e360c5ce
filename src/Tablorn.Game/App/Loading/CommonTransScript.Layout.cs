/*
 * Lays out the loading screen and keeps hold of the two parts that change: the script's OnUpdate
 * fills the bar, and ShowTip replaces the advice.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Effects;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.App.Loading;

public sealed partial class CommonTransScript
{
    /// <summary>
    /// Null until Build assigns it, so Build must run before the first update.
    /// </summary>
    private ProgressBar _slider = null!;
    private Label _tipsText = null!;

    /// <summary>
    /// Built from the same PanelName that CommonTransCommand passes on, so both follow a rename.
    /// </summary>
    [Template(UILayer.Folder + PanelName)]
    private Canvas Build() =>
        new()
        {
            SortingOrder = SortingOrders.Loading,
            BlocksInput = true,
            Children =
            [
                new Backdrop(),
                new Rays(640) { Y = 60 },
                new Image(Art.Logo) { Width = 520, Y = 60 },
                new Column(Spacing.Gap)
                {
                    Anchor = Anchor.Bottom,
                    Margin = 2 * Spacing.Margin,
                    Children =
                    [
                        _slider = new ProgressBar { Size = new(560, 28) },
                        _tipsText = new Label(TextStyle.Body),
                    ],
                },
            ],
        };
}
