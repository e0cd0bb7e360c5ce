using SkiaSharp;
using Tablorn.Engine.Rendering;
using Tablorn.Engine.Rendering.Stage;

namespace Tablorn.Game.Tests.Table.Cues;

public sealed class CueDrawingTests : CueTest
{
    // The stick is longer than the ball's way to the rail behind it: its butt would reach the HUD's side column.
    [Theory]
    [InlineData(3.5f, -3.5f)] // the butt towards the aim wheel and the tray
    [InlineData(-3.5f, 3.5f)] // towards the power bar
    public void The_cue_shows_on_the_table_and_nothing_of_it_beyond_the_rails(float ballX, float aimX)
    {
        OpenEightBall();
        Arrange((0, ballX, 0));
        AimAt(aimX, 0);
        Game.Step();

        using var withCue = Frame();
        Cue.Stick.Active = false;
        using var withoutCue = Frame();

        var (from, to) = TableSpace.OuterEdge;
        var (left, right) = (Camera.Main.WorldToPixel(new(from, 0)).X, Camera.Main.WorldToPixel(new(to, 0)).X);
        var (onTable, beside) = (0, 0);
        for (var y = 0; y < withCue.Height; y += 2)
        for (var x = 0; x < withCue.Width; x += 2)
        {
            if (withCue.GetPixel(x, y) == withoutCue.GetPixel(x, y))
                continue;
            if (x > left + 1 && x < right - 1)
                onTable++;
            else if (x < left - 1 || x > right + 1)
                beside++;
        }

        Assert.True(onTable > 0, "The cue should show on the table.");
        Assert.Equal(0, beside);
    }

    private SKBitmap Frame() => SKBitmap.Decode(World.Get<Renderer>().CapturePng());
}
