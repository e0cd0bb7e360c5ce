/*
 * Checks an animated band of light by capturing the rendered picture at intervals over four
 * seconds of frames. One test follows the leftmost bright column to see the light move and go
 * dark. The other renders each sampled frame twice, with and without the restriction to lit
 * columns, and needs identical bytes.
 */
using SkiaSharp;
using Tablorn.Engine.Rendering.Styles;
using Tablorn.Engine.Ui.Graphics;

namespace Tablorn.Engine.Tests.Ui;

public sealed class FlowLightTests : WidgetTest
{
    [Fact]
    public void The_light_sweeps_across_and_leaves_the_rest_of_the_time_dark()
    {
        Show(new FlowLight { Size = new(200, 60) });
        var lit = new List<int>();

        // Takes 40 samples, one for each 6 frames, so that both the sweep and the dark pause are
        // seen.
        for (var frame = 0; frame < 4 * 60; frame += 6)
        {
            using var picture = Capture();
            lit.Add(BrightColumn(picture));
            Step(6);
        }

        Assert.Contains(-1, lit);
        var columns = lit.Where(column => column >= 0).ToList();
        // More than three different positions show that the light travels and does not merely
        // blink. On failure the message lists all samples, with -1 for the dark ones.
        Assert.True(columns.Distinct().Count() > 3, string.Join(",", lit));
        Assert.All(columns, column => Assert.InRange(column, 0, 200));
    }

    // Only the columns under the bands are shaded, and the light adds nothing that shows outside them.
    [Theory]
    [InlineData(1, 1, 0, 0)]
    [InlineData(0.3f, 0.8f, 0.5f, 0.1f)]
    public void Shading_only_the_lit_columns_changes_no_pixel(float width, float height, float left, float bottom)
    {
        var light = new FlowLight
        {
            Size = new(300, 80),
            Power = 1,
            Rates = new(width, height, left, bottom),
        };
        // The box is larger than the light and has a fill of its own, so a change to the
        // background beside the bands would show too.
        Show(new Box(new BoxStyle { Fill = new Color(0.2f, 0.3f, 0.4f) }) { Size = new(320, 100), Children = [light] });

        for (var frame = 0; frame < 4 * 60; frame += 5)
        {
            // No step comes between the two captures, so the flag is the only thing that differs.
            // Stepping in between would move the light and make the comparison meaningless.
            light.ShadesOnlyLitColumns = true;
            using var clipped = Capture();
            light.ShadesOnlyLitColumns = false;
            using var whole = Capture();
            Assert.True(clipped.GetPixelSpan().SequenceEqual(whole.GetPixelSpan()), $"frame {frame}");
            Step(5);
        }
    }

    /// <summary>The leftmost column with a bright pixel in the middle row; -1 for none.</summary>
    private static int BrightColumn(SKBitmap picture)
    {
        for (var x = 0; x < picture.Width; x++)
        {
            // Row 30 is the middle of the 60-pixel-high light in the sweep test, so this helper
            // depends on that size.
            if (picture.GetPixel(x, 30).Red > 128)
                return x;
        }
        return -1;
    }
}
