/*
 * Lays out the avatar shop's screen and owns the row widgets it shows. Build puts the scrolling
 * grid and the spinner into the shop frame and sets the fields that OnEnable reads, so it has to
 * run first. Fill and Redraw then take their rows from Rows, which makes new ones only for a new
 * count.
 */
using Tablorn.Game.App.Money;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Shop.Avatars;

public sealed partial class MallAvatarPanelScript
{
    private const int PerLine = 4;

    private readonly Column mListView = new(Spacing.Large) { Anchor = Anchor.Top, Align = Anchor.Left };
    private readonly List<MallAvatarItemScript> _rows = [];
    private LateContent _grid = null!;
    private ScrollPane _scroll = null!;
    private Spinner loading = null!;
    private TopMoneyGroupScript _topMoneyScript = null!;

    [Template(UILayer.Folder + PanelName)]
    private ScreenFrame Build() =>
        ShopFrame.Of(
            "Avatars",
            PanelName,
            backBtn,
            new Widget
            {
                Width = PerLine * (MallAvatarItemScript.Side + Spacing.Large) + Spacing.Large,
                Stretch = Axes.Y,
                Margin = new() { Top = Spacing.Wide, Bottom = Spacing.Large },
                Children =
                [
                    _scroll = new ScrollPane(_grid = new LateContent { Stretch = Axes.X, Children = [mListView] }),
                    loading = new Spinner(64) { Active = false },
                ],
            },
            out _topMoneyScript
        );

    /// <summary>
    /// The first <paramref name="count"/> rows of the grid, which is built and laid out anew, and fades in once its
    /// artwork is ready, when the count changes.
    /// </summary>
    private IReadOnlyList<MallAvatarItemScript> Rows(int count)
    {
        // With an equal count the same widgets come back still holding their old data, so Fill
        // sets every row again.
        if (_rows.Count == count)
            return _rows;

        _grid.Arrive();
        mListView.DestroyChildren();
        _rows.Clear();
        // Stored before they are chunked, so the widgets on screen are the ones returned; 10 rows
        // make lines of 4, 4 and 2.
        _rows.AddRange(Enumerable.Range(0, count).Select(_ => new MallAvatarItemScript()));
        mListView.AddAll(_rows.Chunk(PerLine).Select(line => new Row(Spacing.Large) { Children = line }));
        return _rows;
    }
}
