/*
 * Drives scrolling controls with simulated drags, wheel and taps, then waits for motion to settle
 * before it checks offsets, cells and choices. A drag released at once keeps its speed and coasts,
 * while one held for 20 frames before release has lost it, which lets a test separate plain
 * dragging from flicking. The list and the carousel are also checked for which cells they show and
 * where these stand.
 */
using Tablorn.Engine.Ui;
using Tablorn.Engine.Ui.Controls;
using Tablorn.Engine.Ui.Graphics;
using Tablorn.Engine.Ui.Layout;
using Tablorn.Engine.Ui.Scrolling;

namespace Tablorn.Engine.Tests.Ui;

public sealed class ScrollingTests : WidgetTest
{
    [Fact]
    public void A_flick_coasts_without_clicking_and_an_overpull_springs_back()
    {
        var clicks = 0;
        var content = new Pressable { Height = 3000, Clicked = () => clicks++ };
        var view = Show(new ScrollView { Size = new(200, 400), Children = [content] });

        // Pulls down by 200 while already at the top, so the view must return to 0.
        Drag(new(100, 100), new(100, 300));
        Wait(1);
        Assert.Equal(0, view.ScrollOffset);

        // Held before release, so the content moves by exactly the 100 dragged.
        Drag(new(100, 300), new(100, 200), holdFrames: 20);
        Wait(1);
        Assert.Equal(-100, content.PixelBounds.Top, tolerance: 0.1);

        Drag(new(100, 300), new(100, 200));
        Wait(2);
        // The drag itself brings the offset from 100 to 200; whatever lies beyond that is
        // coasting.
        Assert.InRange(view.ScrollOffset, 300, 500);
        Assert.Equal(0, clicks);

        // The wheel runs far past the end and the offset stops at 3000 - 400 = 2600. Of the two
        // taps, the one at y = 450 falls below the 400-high view and must not reach the content,
        // which extends under it.
        Input.Scroll(-100);
        Wait(1);
        Tap(100, 100);
        Tap(100, 450);
        Assert.Equal((2600, 1), (view.ScrollOffset, clicks));
    }

    [Fact]
    public void A_long_list_reuses_a_few_cells()
    {
        var list = Show(
            new RecyclingList<Label>(Axis.Y, 50, () => new(Body), (cell, i) => cell.Text = $"#{i}")
            {
                Size = new(200, 140),
                Count = 10_000,
            }
        );

        list.ScrollTo(5000, seconds: 0.5f);
        Wait(1);
        Assert.Equal(["#5000", "#5001", "#5002"], Shown());
        // A window of 140 shows at most four cells of 50 at once, however many items there are.
        Assert.InRange(list.Children.Count, 3, 4);

        // The list is scrolled to item 5000 when it shrinks, so it has to come back to the items
        // that remain.
        list.Count = 2;
        Wait(1);
        Assert.Equal(["#0", "#1"], Shown());

        // Sorts by position on screen because reused cells need not be in item order among the
        // children.
        IEnumerable<string> Shown() =>
            World
                .Get<WidgetTree>()
                .VisibleWidgets()
                .OfType<Label>()
                .OrderBy(cell => cell.PixelBounds.Top)
                .Select(cell => cell.Text);
    }

    // Three cards fit in the window: the row stops with its first or last card one place from the middle.
    [Theory]
    [InlineData(-60, 20, 2, 683)]
    [InlineData(-260, 20, 3, 683)]
    [InlineData(-120, 0, 3, 683)]
    [InlineData(1200, 0, 0, 283)]
    [InlineData(-1200, 0, 4, 1083)]
    public void A_carousel_rests_on_a_card(float dragged, int holdFrames, int expected, float expectedMidX)
    {
        Dictionary<Widget, (float Position, float FromChoice)> poses = [];
        var carousel = Show(
            new Carousel<Widget>(400, () => Block(380, 300), (_, _) => { })
            {
                Count = 5,
                CellMoved = (cell, position, fromChoice) => poses[cell] = (position, fromChoice),
            }
        );
        carousel.JumpTo(2);
        // SelectionChanged is attached after the jump, so this starts at the jumped-to card. It
        // stays right in the case where the drag returns to card 2.
        var announced = 2;
        carousel.SelectionChanged = index => announced = index;

        // Cards are 400 apart. Held, a drag of 60 falls back and one of 260, past the halfway 200,
        // moves on by a card. A flick of 120 also moves on, by its speed.
        Drag(new(300, 100), new(300 + dragged, 100), holdFrames: holdFrames);
        Wait(1);

        var card = Assert.IsType<Widget>(carousel.FindCell(expected));
        Assert.Equal((expected, expectedMidX, 0f), (announced, card.PixelBounds.MidX, poses[card].FromChoice));
        // Position is a fraction of the window's width, with 0.5 in the middle: a card at 283
        // gives 0.5 - 400 / 1366, about 0.207.
        Assert.Equal(0.5f + (expectedMidX - 683) / 1366, poses[card].Position, tolerance: 1e-4);
    }

    /// <summary>
    /// Two cards 400 apart stand 200 either side of the middle at 683, and choosing one or the
    /// other does not shift them.
    /// </summary>
    [Theory]
    [InlineData(2, 0, new[] { 483f, 883f })]
    [InlineData(2, 1, new[] { 483f, 883f })]
    [InlineData(1, 0, new[] { 683f })]
    public void A_row_that_fits_stands_centred_whoever_is_chosen(int count, int chosen, float[] midXs)
    {
        var carousel = Show(new Carousel<Widget>(400, () => Block(380, 300), (_, _) => { }) { Count = count });
        carousel.JumpTo(chosen);
        Wait(1);

        Assert.Equal(midXs, Enumerable.Range(0, count).Select(i => carousel.FindCell(i)!.PixelBounds.MidX));
    }
}
