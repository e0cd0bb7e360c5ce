/*
 * Checks how text is parsed, measured, laid out and cached. Parsing is read from Label.PlainText,
 * while layout and colour are judged from pixels: a test shows a label, scans the frame with
 * Colours or LitPixels, then compares the result with the label's bounds or with a second scan
 * after changing it. The scans go row by row, so two lists are equal only when the same places are
 * lit. The caching test works below the labels and drives a Painter itself, reading the size of
 * its cache after each frame.
 */
using SkiaSharp;
using Tablorn.Engine.Rendering;
using Tablorn.Engine.Rendering.Rasters;
using Tablorn.Engine.Rendering.Text;
using Tablorn.Engine.Ui.Graphics;

namespace Tablorn.Engine.Tests.Rendering;

public sealed class TextTests : WidgetTest
{
    /// <summary>
    /// What isn't a valid tag stays as text: a lone less-than sign, a colour of two digits, a size
    /// of 0, an icon path with dots. Colour names are matched by case, so yellow is taken while
    /// Yellow and gold stay visible. A closing tag is dropped even when nothing valid opened it,
    /// which is why the gold case keeps its opening tag and loses its closing one.
    /// </summary>
    [Theory]
    [InlineData("<color=#FFCB4A>5</color> <b><size=20>coins</size></b>", "5 coins")]
    [InlineData("1 < 2 <color=#12> <size=0> <icon=../x>", "1 < 2 <color=#12> <size=0> <icon=../x>")]
    [InlineData("</b></color>unopened<b>", "unopened")]
    [InlineData("<color=yellow>3</color> points", "3 points")]
    [InlineData("<color=gold>3</color> <color=Yellow>", "<color=gold>3 <color=Yellow>")]
    public void Rich_text_drops_only_well_formed_tags(string markup, string shown) =>
        Assert.Equal(shown, new Label(Body, markup) { Rich = true }.PlainText);

    [Theory]
    [InlineData("yellow", "FFFF00")]
    [InlineData("red", "FF0000")]
    [InlineData("white", "FFFFFF")]
    public void A_colour_given_by_name_draws_as_its_hex_digits(string name, string digits)
    {
        var label = Show(new Label(Body, $"<color={name}>Named</color>") { Rich = true });
        var named = Colours();
        label.Text = $"<color=#{digits}>Named</color>";

        // Two empty lists would be equal as well, so this makes sure first that something was
        // drawn.
        Assert.NotEmpty(named);
        Assert.Equal(Colours(), named);
    }

    [Fact]
    public void A_name_is_never_read_as_tags()
    {
        const string Name = "<size=99><lt>Bo<icon=Nothing>";

        // The name has to come through whole both ways: read literally while Rich is off, and
        // passed through RichText.Escape when it is placed inside markup.
        Assert.Equal(Name, new Label(Body, Name).PlainText);
        Assert.Equal(Name, new Label(Body, $"<b>{RichText.Escape(Name)}</b>") { Rich = true }.PlainText);
    }

    [Fact]
    public void A_name_in_any_script_is_measured_and_drawn_without_its_invisible_marks()
    {
        const string Name = "李 مها 🎱\U0010FFFD";
        // The half surrogate pair at the end is not a character by itself; the capture checks only
        // that drawing it doesn't throw.
        Show(new Label(Body, Name + "\ud83c"));
        Capture().Dispose();

        // The name contains two spaces, so being wider than two spaces means that its other
        // characters take up room. The direction override, joiner and variation selector must then
        // add no width.
        Assert.True(Body.Measure(Name) > Body.Measure("  "));
        Assert.Equal(Body.Measure(Name), Body.Measure($"\u202E{Name}\u200D\uFE0F"));
    }

    [Theory]
    [InlineData(TextOverflow.Visible, false, true)]
    [InlineData(TextOverflow.Visible, true, true)]
    [InlineData(TextOverflow.Shrink, false, false)]
    [InlineData(TextOverflow.Shrink, true, false)]
    [InlineData(TextOverflow.Ellipsis, false, false)]
    [InlineData(TextOverflow.Ellipsis, true, false)]
    public void Text_stays_in_its_rectangle_unless_it_may_overflow(TextOverflow overflow, bool wrap, bool spills)
    {
        var label = Show(
            new Label(Body, "Unpronounceablewordiness and many more words after it")
            {
                Size = new(100, 44),
                Margin = 100,
                Wrap = wrap,
                Overflow = overflow,
            }
        );

        var lit = LitPixels();

        // Text that vanished would also stay within its bounds, so Shrink and Ellipsis have to
        // leave something lit before the bounds are checked.
        Assert.NotEmpty(lit);
        Assert.Equal(spills, lit.Exists(pixel => !label.PixelBounds.Contains(pixel.x, pixel.y)));
    }

    [Theory]
    [InlineData(
        "You know the controls. Now take them to a table!",
        "You know the controls.\nNow take them to a table!"
    )]
    [InlineData("Unpronounceablewordinessandthensome is it so", "Unpronounceablewordinessandthensome\nis it so")]
    public void Centred_text_wraps_evenly_and_splits_no_word(string text, string expected)
    {
        // Draws the text wrapped, then the same label with the breaks written in and wrapping off;
        // equal pixels mean equal breaks. The first case splits into lines of 22 and 25
        // characters, and in the second the long word keeps a line to itself.
        var label = Show(new Label(Body, text) { Width = 350, Wrap = true });
        var wrapped = LitPixels();

        (label.Text, label.Wrap) = (expected, false);

        Assert.Equal(LitPixels(), wrapped);
    }

    // A screen that is built anew, with labels of its own, finds the texts that it showed before already rendered.
    [Fact]
    public void Texts_that_paint_alike_share_one_rendering_and_others_have_their_own()
    {
        using var painter = new Painter(Viewport.Current);
        using var surface = SKSurface.Create(new SKImageInfo(400, 100));
        var play = BytesAfterDrawing("Play", Body);

        Assert.Equal(play, BytesAfterDrawing("Play", Body));
        var pool = BytesAfterDrawing("Pool", Body);
        Assert.True(pool > play);
        Assert.True(BytesAfterDrawing("Play", Body with { Size = 20 }) > pool);

        // Each call makes a new block and a new slot, so a rendering can be shared only through
        // the painter's cache. The bytes add up over the calls, so their order matters: no growth
        // means that a rendering was reused, growth that one was added.
        long BytesAfterDrawing(string text, TextStyle style)
        {
            var block = new TextBlock(new(text, style, rich: false), new(400, 50), false, TextOverflow.Visible, 0);
            painter.BeginFrame(surface.Canvas, surface, exact: true, mayBeHeldBack: false, mayReuse: false);
            painter.Draw(new RasterSlot(), block, block.Extent);
            painter.EndFrame();
            return painter.Cache.Bytes;
        }
    }

    /// <summary>
    /// Returns places along with colours, so equal lists mean equal shapes too. Pixels whose
    /// channels add up to 128 or less are left out as dark.
    /// </summary>
    private List<(int x, int y, SKColor colour)> Colours()
    {
        using var frame = Capture();
        return
        [
            .. from y in Enumerable.Range(0, 300)
            from x in Enumerable.Range(0, 400)
            let colour = frame.GetPixel(x, y)
            where colour.Red + colour.Green + colour.Blue > 128
            select (x, y, colour),
        ];
    }

    /// <summary>
    /// Looks at the red channel alone, which is enough for light text but would miss pure green or
    /// blue.
    /// </summary>
    private List<(int x, int y)> LitPixels()
    {
        using var frame = Capture();
        return
        [
            .. from y in Enumerable.Range(0, 300)
            from x in Enumerable.Range(0, 400)
            where frame.GetPixel(x, y).Red > 128
            select (x, y),
        ];
    }
}
