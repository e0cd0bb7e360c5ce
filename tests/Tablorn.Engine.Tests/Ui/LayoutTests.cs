/*
 * Checks where widgets end up, mostly in window pixels, after a real layout pass. Each test builds
 * a small tree, passes it to Show and compares bounds or sizes with numbers that follow from the
 * sizes, gaps and margins it sets. The cases cover anchoring, rows, columns, grids, text,
 * transforms and the listing of visible widgets. Pixel bounds have their origin at the top left
 * with y running down, while a widget's own offset runs up.
 */
using SkiaSharp;
using Tablorn.Engine.Rendering;
using Tablorn.Engine.Rendering.Styles;
using Tablorn.Engine.Rendering.Text;
using Tablorn.Engine.Scenes;
using Tablorn.Engine.Ui;
using Tablorn.Engine.Ui.Graphics;
using Tablorn.Engine.Ui.Layout;

namespace Tablorn.Engine.Tests.Ui;

public sealed class LayoutTests : WidgetTest
{
    /// <summary>
    /// The canvas scales by the smaller of width / 1366 and height / 768. At 683 x 1000 that is
    /// 0.5, so the 100 x 50 corner is 50 x 25 pixels with a margin of 5: left is 683 - 5 - 50 = 628
    /// and top is 1000 - 5 - 25 = 970.
    /// </summary>
    [Theory]
    [InlineData(1366, 768, 1256, 708, 100)]
    [InlineData(2732, 1536, 2512, 1416, 200)]
    [InlineData(2000, 768, 1890, 708, 100)]
    [InlineData(683, 1000, 628, 970, 50)]
    public void A_corner_follows_the_window(int width, int height, float left, float top, float pixelsWide)
    {
        Viewport.Current.Resize(width, height);
        var corner = new Widget
        {
            Size = new(100, 50),
            Anchor = Anchor.BottomRight,
            Margin = 10,
        };
        // The plain Node between canvas and corner has no size of its own, and the corner must
        // still be anchored to the canvas.
        Show(new Canvas { Children = [new Node { Children = [corner] }] });

        Assert.Equal(SKRect.Create(left, top, pixelsWide, pixelsWide / 2), corner.PixelBounds);
    }

    [Fact]
    public void A_tree_laid_out_ahead_has_the_sizes_that_its_first_frame_gives_it()
    {
        var label = new Label(Body, "Laid out ahead") { Wrap = true, MaxWidth = 60 };
        var root = new Column { Children = [label, Block(30, 20)] };
        World.Get<WidgetTree>().LayOutAhead(root);
        // The sizes are copied out before Show lays the tree out again, so the last assertion
        // compares two separate results.
        var ahead = (root.ActualSize, label.ActualSize);
        Assert.True(label.ActualSize.Y > Body.Size * Body.LineHeight, "The text wraps ahead as it does on screen.");

        Show(root);
        Assert.Equal(ahead, (root.ActualSize, label.ActualSize));
    }

    /// <summary>
    /// Padding leaves 520 of the 540. The fixed block takes 100 and two gaps take 20, and the
    /// remaining 400 is shared 1 to 3: narrow gets 100 and wide 300. The hidden block and the
    /// floating badge take neither room nor a gap.
    /// </summary>
    [Fact]
    public void A_row_shares_what_its_fixed_and_active_children_leave()
    {
        var narrow = new Widget { Stretch = Axes.Both };
        var wide = new Widget
        {
            Stretch = Axes.X,
            Height = 10,
            Weight = 3,
            Anchor = Anchor.Bottom,
        };
        var badge = new Widget
        {
            Size = new(90, 90),
            Floating = true,
            Anchor = Anchor.TopRight,
        };
        var row = Show(
            new Row(10)
            {
                Width = 540,
                Padding = 10,
                Children = [Block(100, 40), Block(70, 70).Hidden(), narrow, badge, wide],
            }
        );

        // The tallest child that counts is 40 high, plus 10 of padding on both sides. The hidden
        // 70 and the floating 90 do not raise it.
        Assert.Equal(60, row.ActualSize.Y);
        Assert.Equal(SKRect.Create(120, 10, 100, 40), narrow.PixelBounds);
        // Wide is anchored to the bottom inside the padding: 60 - 10 - 10 = 40.
        Assert.Equal(SKRect.Create(230, 40, 300, 10), wide.PixelBounds);
        // The badge is placed against the row's outer edge, not its padding: 540 - 90 = 450.
        Assert.Equal(SKRect.Create(450, 0, 90, 90), badge.PixelBounds);
    }

    [Fact]
    public void A_grid_fills_row_by_row()
    {
        var last = Block(10, 10);
        Show(new Grid(2) { Gap = new(4, 6), Children = [Block(50, 30), Block(20, 20), last] });

        // The third child opens the second row, at 30 + 6 = 36. It is centred in a cell of 50 x
        // 30, not one of its own size, which gives x = (50 - 10) / 2 = 20 and y = 36 + (30 - 10) /
        // 2 = 46.
        Assert.Equal(SKRect.Create(20, 46, 10, 10), last.PixelBounds);
    }

    [Fact]
    public void Position_moves_a_widget_from_its_place_and_scale_keeps_its_pivot()
    {
        var moved = new Widget
        {
            Size = new(40, 20),
            Pivot = Anchor.TopLeft,
            Offset = new(5, -7),
            Scale = new(2),
        };
        var next = Block(40, 20);
        Show(new Column { Children = [moved, next] });

        // An offset of -7 moves the widget 7 pixels down. With its pivot at the top left, doubling
        // the size leaves that corner in place.
        Assert.Equal(SKRect.Create(5, 7, 80, 40), moved.PixelBounds);
        // Offset and scale do not touch the layout: the next widget still starts below the
        // unscaled height of 20.
        Assert.Equal(SKRect.Create(0, 20, 40, 20), next.PixelBounds);
        // CanvasPosition is that of the pivot, here the middle of the block: 0 + 20 and 20 + 10.
        Assert.Equal(new(20, 30), Viewport.Current.ToPixel(next.CanvasPosition));
    }

    [Fact]
    public void Text_gives_way_to_its_room_and_pushes_what_follows_down()
    {
        const string Long = "a sentence that is far too long for so narrow a column";
        var name = new Label(Body, Long) { Overflow = TextOverflow.Ellipsis };
        var story = new Label(Body, Long) { Wrap = true };
        var footer = Block(10, 10);
        Show(
            new Widget
            {
                Width = 200,
                Children = [new Column { Children = [new Row { Children = [Block(50, 10), name] }, story, footer] }],
            }
        );

        // The block takes 50 of the 200, and the name is cut to one line of 21 in the remaining
        // 150.
        Assert.Equal(new(150, 21), name.ActualSize);
        // The same text wraps into three lines of 21, so the footer starts at 21 + 63 = 84.
        Assert.Equal(new(200, 63), story.ActualSize);
        Assert.Equal(84, footer.PixelBounds.Top);
    }

    [Fact]
    public void Only_what_can_be_seen_is_visible()
    {
        // Lies outside the window's 100 x 100 clip, like the unnamed widget at the same X, but its
        // own sorting order takes it out of that clip, so it counts as visible.
        var lifted = new Widget("lifted")
        {
            Size = new(9, 9),
            X = 200,
            SortingOrder = 1,
        };
        Show(
            new Widget("window")
            {
                Size = new(100, 100),
                Clip = Shape.Rectangle,
                Children =
                [
                    Block(9, 9).Named("plain"),
                    Block(9, 9).Hidden(),
                    new Widget { Size = new(9, 9), X = 200 },
                    new Widget { Alpha = 0, Children = [Block(9, 9)] },
                    lifted,
                ],
            }
        );

        Assert.Equal(
            ["window", "plain", "lifted"],
            World.Get<WidgetTree>().VisibleWidgets().Select(widget => widget.Name)
        );
        // A list kept from an earlier frame holds what it showed then; it is refilled, not added to.
        var kept = new List<Widget> { lifted, new Widget("gone") };
        World.Get<WidgetTree>().VisibleWidgets(kept);
        Assert.Equal(["window", "plain", "lifted"], kept.Select(widget => widget.Name));
    }
}
