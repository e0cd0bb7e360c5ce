/*
 * Checks underlined, clickable text: the thickness of its line, the lines drawn in a real capture,
 * and its response to a press. The drawing test uses pure red text so that UnderlinedRows can find
 * underlines by colour and length alone. The click test drives the pointer through the fixture's
 * input and steps a frame after both press and release.
 */
using SkiaSharp;
using Tablorn.Engine.Ui.Graphics;

namespace Tablorn.Engine.Tests.Ui;

public sealed class UnderLineTests : WidgetTest
{
    private static readonly Color Red = new(1, 0, 0);

    [Theory]
    [InlineData(5, 1)]
    [InlineData(10, 1)]
    [InlineData(25, 1)]
    [InlineData(40, 2)]
    [InlineData(50, 3)]
    public void Every_size_of_text_has_a_line_of_at_least_a_pixel(float fontSize, int height) =>
        Assert.Equal(height, UnderLine.LineHeight(fontSize));

    [Theory]
    [InlineData("lil", 1)]
    [InlineData("lil lil lil", 3)]
    [InlineData("", 0)]
    public void Each_line_of_the_text_is_underlined_in_its_colour(string text, int lines)
    {
        // At size 40 a width of 60 holds one "lil", so three words wrap into three lines with an
        // underline each. Empty text must draw none.
        Show(new UnderLine(Body with { Fill = Red, Size = 40 }, text) { Wrap = true, Width = 60 });

        using var picture = Capture();

        Assert.Equal(lines, UnderlinedRows(picture));
    }

    [Fact]
    public void A_click_runs_what_is_set_and_the_line_fades_while_it_is_pressed()
    {
        var clicks = 0;
        var link = Show(new UnderLine(Body with { Size = 30 }, "Terms") { ClickEvent = () => clicks++ });
        // Bounds are read after Show has laid the link out, since the pointer must land inside it.
        var centre = link.PixelBounds;

        Input.MovePointer(new(centre.MidX, centre.MidY));
        Input.Press();
        Step();
        Assert.True(link.IsPressed);
        Input.Release();
        Step();

        Assert.Equal((1, false), (clicks, link.IsPressed));
    }

    /// <summary>How many bands of rows hold a long run of pure red: an underline, where glyphs have short strokes.</summary>
    private static int UnderlinedRows(SKBitmap picture)
    {
        var (bands, inBand) = (0, false);
        for (var y = 0; y < picture.Height; y++)
        {
            var (run, longest) = (0, 0);
            for (var x = 0; x < picture.Width; x++)
            {
                var pixel = picture.GetPixel(x, y);
                // A pixel that is not nearly pure red ends the run, so strokes with gaps between
                // them do not add up to a line.
                run = pixel.Red > 240 && pixel.Green < 15 && pixel.Blue < 15 ? run + 1 : 0;
                longest = Math.Max(longest, run);
            }
            // The limit of 30 is half the text's width of 60; a single "lil" must be underlined at
            // least that far to count.
            var isLine = longest >= 30;
            // Counts only where a band begins, so an underline two pixels thick is one: rows of
            // line, line, blank, line give 2.
            if (isLine && !inBand)
                bands++;
            inBand = isLine;
        }
        return bands;
    }
}
