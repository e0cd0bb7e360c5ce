/*
 * Builds the box shop's screen, with a free-rewards button above a fixed grid of cards and a
 * spinner over both. The cards are created once, empty, and Bind later fills them by index from
 * the server's or the cached list. The free-rewards button only sends a notice, so this screen
 * needs no knowledge of what answers it.
 */
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Money;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Events;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Shop.Boxes;

public sealed partial class MallBoxPanelScript
{
    /// <summary>
    /// Counts cards, not lines: 6 cards at 3 per line make two lines. It also caps how many boxes
    /// Bind can show.
    /// </summary>
    private const int Rows = 6;
    private const int PerLine = 3;

    private readonly MallBoxItemScript[] items =
    [
        .. Enumerable.Range(0, Rows).Select(index => new MallBoxItemScript(index)),
    ];
    /// <summary>
    /// Both are set while Build runs, this one through the out argument, so OnEnable may use them
    /// only afterwards.
    /// </summary>
    private TopMoneyGroupScript _topMoneyScript = null!;
    private Spinner _loading = null!;

    [Template(UILayer.Folder + PanelName)]
    private ScreenFrame Build() =>
        ShopFrame.Of(
            "Boxes",
            PanelName,
            backBtn,
            new Widget
            {
                Stretch = Axes.Both,
                Children =
                [
                    new Column(Spacing.Gap)
                    {
                        Children =
                        [
                            new Row(Spacing.Small)
                            {
                                Children =
                                [
                                    Button
                                        .Secondary("Free rewards", ButtonSize.Small)
                                        .Named("getFreeBtn")
                                        .OnClick(static () => Facade.Send(EventsSurface.TASK_DIALOG)),
                                ],
                            },
                            .. items.Chunk(PerLine).Select(line => new Row(Spacing.Gap) { Children = line }),
                        ],
                    },
                    _loading = new Spinner(64) { Active = false },
                ],
            },
            out _topMoneyScript
        );
}
