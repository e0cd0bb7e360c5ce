using SkiaSharp;
using Tablorn.Engine.Ui.Graphics;

namespace Tablorn.Engine.Tests.Ui;

public sealed class FlowLightTests : WidgetTest
{
    [Fact]
    public void The_light_sweeps_across_and_leaves_the_rest_of_the_time_dark()
    {
        Show(new FlowLight { Size = new(200, 60) });
        var lit = new List<int>();

        for (var frame = 0; frame < 4 * 60; frame += 6)
        {
            using var picture = Capture();
            lit.Add(BrightColumn(picture));
            Step(6);
        }

        Assert.Contains(-1, lit);
        var columns = lit.Where(column => column >= 0).ToList();
        Assert.True(columns.Distinct().Count() > 3, string.Join(",", lit));
        Assert.All(columns, column => Assert.InRange(column, 0, 200));
    }

    /// <summary>The leftmost column with a bright pixel in the middle row; -1 for none.</summary>
    private static int BrightColumn(SKBitmap picture)
    {
        for (var x = 0; x < picture.Width; x++)
        {
            if (picture.GetPixel(x, 30).Red > 128)
                return x;
        }
        return -1;
    }
}
