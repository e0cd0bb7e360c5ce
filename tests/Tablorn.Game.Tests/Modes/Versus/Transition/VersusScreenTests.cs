using SkiaSharp;
using Tablorn.Engine.Rendering;
using Tablorn.Engine.Ui.Layout;
using Tablorn.Game.Modes.Versus.Transition;

namespace Tablorn.Game.Tests.Modes.Versus.Transition;

public sealed class VersusScreenTests : ShellTest
{
    // A computer that breaks begins on the screen's end, which it would miss if its table were still loading.
    [Fact]
    public void The_versus_screen_parts_only_once_the_game_behind_it_is_ready()
    {
        var (covered, isReady) = (0, false);
        var ends = Hear(NoticeType.PVP_TRANSITION_END.Name);
        PvpTransitionCommand.Show(() => covered++, () => isReady, new() { name = "Ann" }, new() { name = "Bo" });

        Game.Wait(10);
        Assert.Equal((1, 0), (covered, ends.Count));
        Assert.True(UILayer.instance.existPanel(PvpTransitionPanelScript.PanelName));

        isReady = true;
        Game.Until(() => !UILayer.instance.existPanel(PvpTransitionPanelScript.PanelName), "the versus screen to go");
        Assert.Single(ends);
        Assert.False(UILayer.instance.existPanel(PvpTransitionPanelScript.PanelName));
    }

    // Met, the wings leave nothing of the screen beneath them to be seen, which is then not painted, on windows of any
    // shape from the canvas's own size up. On a smaller one a seam of pixels between them lets a little of it through.
    // Either way the frame is the one that painting everything gives; as the wings part, all is painted again, once.
    [Theory]
    [InlineData(1366, 768, true)]
    [InlineData(1440, 900, true)]
    [InlineData(1600, 900, true)]
    [InlineData(1920, 1080, true)]
    [InlineData(2560, 1600, true)]
    [InlineData(3840, 1080, true)]
    [InlineData(1280, 720, false)]
    [InlineData(1024, 768, false)]
    public void Closed_wings_hide_the_screen_beneath_which_is_then_not_painted(int width, int height, bool hidden)
    {
        Game.Resize(width, height);
        var beneath = World.Scene.Spawn(new Witness());
        var isReady = false;
        PvpTransitionCommand.Show(() => { }, () => isReady, new() { name = "Ann" }, new() { name = "Bo" });
        Game.Wait(2);
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        var renderer = World.Get<Renderer>();

        renderer.Draw(surface, complete: true);
        beneath.Canvases.Clear();
        Game.Step();
        renderer.Draw(surface, complete: true);
        Assert.NotEmpty(beneath.Canvases);
        Assert.Equal(!hidden, beneath.Canvases.Contains(surface.Canvas.Handle));
        Assert.Equal(FullDraw(renderer, width, height), Pixels(surface));

        // Parting, they say so before the frame is drawn: it is not begun on the guess that they cover again.
        isReady = true;
        Game.Wait(1.3f);
        beneath.Canvases.Clear();
        renderer.Draw(surface, complete: true);
        Assert.Equal([surface.Canvas.Handle], beneath.Canvases);
        Assert.Equal(FullDraw(renderer, width, height), Pixels(surface));
    }

    private static byte[] FullDraw(Renderer renderer, int width, int height)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        renderer.SkipsCovered = false;
        renderer.Draw(surface, complete: true);
        renderer.SkipsCovered = true;
        return Pixels(surface);
    }

    private static byte[] Pixels(SKSurface surface)
    {
        using var pixels = surface.PeekPixels();
        return pixels.GetPixelSpan().ToArray();
    }

    /// <summary>A screen of one bright colour that notes the canvases that it is painted on.</summary>
    private sealed class Witness : Widget
    {
        public Witness() => Stretch = Axes.Both;

        public List<nint> Canvases { get; } = [];

        protected override void Draw(Painter painter)
        {
            painter.Fill(Bounds, new(1, 0, 1));
            Canvases.Add(painter.Canvas.Handle);
        }
    }
}
