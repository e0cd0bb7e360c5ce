using System.Collections.Concurrent;
using SkiaSharp;
using Tablorn.Engine.Rendering;
using Tablorn.Engine.Rendering.Pictures;
using Tablorn.Engine.Rendering.Rasters;
using Tablorn.Engine.Rendering.Styles;
using Tablorn.Engine.Ui;
using Tablorn.Engine.Ui.Graphics;
using Tablorn.Engine.Ui.Layout;

namespace Tablorn.Engine.Tests.Rendering;

/// <summary>What lies under a picture that covered the whole window in the frame before is gone through, not painted.</summary>
public sealed class CoveredDrawingTests : WidgetTest
{
    private static readonly SKColor Green = new(40, 150, 80);
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    [Fact]
    public void What_a_picture_covers_is_not_painted_yet_its_artwork_is_asked_for()
    {
        var beneath = new Witness();
        Show(new Widget { Children = [beneath, Curtain(Opaque())] });
        using var surface = CreateSurface();
        var renderer = World.Get<Renderer>();
        renderer.Draw(surface, complete: true);
        Assert.Contains(surface.Canvas.Handle, beneath.Canvases);

        // Art that first appears under the picture is rendered all the same, ready for when the picture goes.
        var late = new Witness();
        beneath.Add(late);
        Step();
        renderer.Draw(surface);
        Assert.True(SpinWait.SpinUntil(() => !late.RenderedWidths.IsEmpty, Patience));

        renderer.Draw(surface, complete: true);
        beneath.Canvases.Clear();
        Step();
        renderer.Draw(surface, complete: true);

        Assert.NotEmpty(beneath.Canvases);
        Assert.DoesNotContain(surface.Canvas.Handle, beneath.Canvases);
        Assert.Equal(FullDraw(renderer), Pixels(surface));
        Assert.Equal(Green, Pixel(surface, 100, 100));
    }

    // Each change leaves the window uncovered, or partly so, in the frame where it is made: that frame, begun on the
    // guess that the picture covers all again, is drawn once more whole.
    public static TheoryData<string> Changes => ["faded", "gone", "moved", "clipped", "with a hole"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_frame_in_which_the_picture_no_longer_covers_all_is_drawn_whole(string change)
    {
        var beneath = new Witness();
        var curtain = Curtain(Opaque());
        var frame = new Widget { Size = new(Viewport.DesignWidth, Viewport.DesignHeight), Children = [curtain] };
        Show(new Widget { Children = [beneath, frame] });
        using var surface = CreateSurface();
        var renderer = World.Get<Renderer>();
        renderer.Draw(surface, complete: true);
        renderer.Draw(surface, complete: true);
        Assert.Equal(Green, Pixel(surface, 5, 5));

        switch (change)
        {
            case "faded":
                curtain.Alpha = 0.5f;
                break;
            case "gone":
                curtain.Active = false;
                break;
            case "moved":
                curtain.Offset = new(40, 0);
                break;
            case "clipped":
                frame.Clip = Shape.Circle;
                break;
            case "with a hole":
                curtain.Picture = Opaque(clearPixel: 0);
                break;
        }
        Step();
        renderer.Draw(surface, complete: true);

        Assert.Equal(FullDraw(renderer), Pixels(surface));
        Assert.NotEqual(Green, Pixel(surface, 5, 5));
    }

    private static Image Curtain(Picture picture) =>
        new(picture)
        {
            Size = new(Viewport.DesignWidth, Viewport.DesignHeight),
            Fit = ImageFit.Stretch,
            Anchor = Anchor.TopLeft,
        };

    /// <summary>One colour over every pixel, or every pixel but the one given.</summary>
    private static Picture Opaque(int clearPixel = -1)
    {
        using var bitmap = new SKBitmap(32, 18);
        bitmap.Erase(Green);
        if (clearPixel >= 0)
            bitmap.SetPixel(clearPixel % bitmap.Width, clearPixel / bitmap.Width, SKColors.Transparent);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, quality: 100);
        return Picture.FromBytes(png.ToArray(), $"opaque {clearPixel}")!;
    }

    /// <summary>The same frame drawn again with everything painted, on a canvas of its own.</summary>
    private static byte[] FullDraw(Renderer renderer)
    {
        using var surface = CreateSurface();
        renderer.SkipsCovered = false;
        renderer.Draw(surface, complete: true);
        renderer.SkipsCovered = true;
        return Pixels(surface);
    }

    private static SKSurface CreateSurface() =>
        SKSurface.Create(new SKImageInfo(Viewport.DesignWidth, Viewport.DesignHeight));

    private static byte[] Pixels(SKSurface surface)
    {
        using var pixels = surface.PeekPixels();
        return pixels.GetPixelSpan().ToArray();
    }

    private static SKColor Pixel(SKSurface surface, int x, int y)
    {
        using var pixels = surface.PeekPixels();
        return pixels.GetPixelColor(x, y);
    }

    /// <summary>A red square that notes where it is painted, and the widths at which its artwork is rendered.</summary>
    private sealed class Witness : Widget, IArtwork
    {
        private readonly RasterSlot _slot = new();

        public Witness()
        {
            Size = new(200, 200);
            Anchor = Anchor.TopLeft;
        }

        /// <summary>The handles of the canvases that it was painted on.</summary>
        public List<nint> Canvases { get; } = [];
        public ConcurrentQueue<int> RenderedWidths { get; } = [];

        public void Paint(SKCanvas canvas, SKSizeI pixels)
        {
            canvas.Clear(SKColors.Red);
            RenderedWidths.Enqueue(pixels.Width);
        }

        protected override void Draw(Painter painter)
        {
            painter.Draw(_slot, this, Bounds);
            Canvases.Add(painter.Canvas.Handle);
        }
    }
}
