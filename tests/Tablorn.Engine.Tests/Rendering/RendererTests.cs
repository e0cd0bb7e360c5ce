/*
 * Draws widget trees, rasters and single painters to bitmaps in memory and checks the pixels, and
 * also when, how often and at what width artwork is rendered. Many tests draw one scene in two
 * ways, in bands or whole, stretched or at full size, and compare the results. The timing tests
 * use Probe, which logs each rendering and can be held at a gate. They read the renderer's state
 * before opening that gate, since a rendering on another thread may finish at any moment after.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using SkiaSharp;
using Tablorn.Engine.Rendering;
using Tablorn.Engine.Rendering.Pictures;
using Tablorn.Engine.Rendering.Rasters;
using Tablorn.Engine.Rendering.Styles;
using Tablorn.Engine.Ui;
using Tablorn.Engine.Ui.Controls;
using Tablorn.Engine.Ui.Graphics;
using Tablorn.Engine.Ui.Layout;
using Tablorn.Engine.Ui.Scrolling;

namespace Tablorn.Engine.Tests.Rendering;

public sealed class RendererTests : WidgetTest
{
    private static readonly Color Red = new(1, 0, 0);
    /// <summary>
    /// Bounds each wait for work on other threads, so that a rendering that never comes fails a
    /// test and does not hang it.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    [Fact]
    public void Clips_fills_fades_and_sorting_show_in_the_frame()
    {
        Show(
            new Row
            {
                Children =
                [
                    new Widget { Clip = Shape.Circle, Children = [new Image(RedPicture()) { Height = 100 }] },
                    new Box(Red)
                    {
                        Size = new(100, 100),
                        FillMode = FillMode.Clockwise,
                        FillAmount = 0.25f,
                    },
                    new Widget
                    {
                        Alpha = 0.2f,
                        Tint = Red,
                        Children = [new Box(Color.White) { Size = new(100, 100) }],
                    },
                    new Box(Red) { Size = new(100, 100), SortingOrder = 1 },
                    new Box(Color.White) { Size = new(100, 100), X = -50 },
                ],
            }
        );

        using var frame = Capture();

        (int X, int Y)[] probes = [(50, 50), (5, 5), (175, 25), (125, 25), (175, 75), (250, 50), (375, 50), (425, 50)];
        // By position: the clip circle's middle and its cut corner; the filled top right quarter
        // and two empty ones; white tinted red at 0.2 over black, 255 × 0.2 = 51; the overlap from
        // 350 to 400, where the higher sorting order keeps red on top of the shifted white box;
        // and that white box alone.
        Assert.Equal(
            [
                SKColors.Red,
                SKColors.Black,
                SKColors.Red,
                SKColors.Black,
                SKColors.Black,
                new(51, 0, 0),
                SKColors.Red,
                SKColors.White,
            ],
            probes.Select(probe => frame.GetPixel(probe.X, probe.Y))
        );
    }

    // A large picture is recoloured once into a copy, off the frame; the first frame filters its colours meanwhile.
    [Theory]
    [InlineData(20)]
    [InlineData(201)]
    public void Small_and_large_pictures_are_recoloured_alike_from_the_first_frame_on(float size)
    {
        var picture = RedPicture();
        Show(
            new Row
            {
                Children =
                [
                    new Image(picture) { Width = size, Brightness = 0.4f },
                    new Image(picture) { Width = size, Greyscale = true },
                    new Image(picture) { Width = size },
                ],
            }
        );
        // Drawn without asking for completeness, this is the frame that shows while a large
        // picture's recoloured copy may still be in the making. Capture comes after it and shows
        // the settled state.
        using var surface = CreateSurface();
        World.Get<Renderer>().Draw(surface);
        using var snapshot = surface.Snapshot();
        using var first = SKBitmap.FromImage(snapshot);

        using var complete = Capture();

        // Brightness gives 255 × 0.4 = 102, and greyscale weighs red at about 0.21, which gives
        // 54. Each probe is the last pixel of its picture's bottom right corner, so a picture that
        // falls short of its size fails too.
        foreach (var frame in new[] { first, complete })
            Assert.Equal(
                [new(102, 0, 0), new(54, 54, 54), SKColors.Red],
                Enumerable.Range(0, 3).Select(i => frame.GetPixel((int)((i + 1) * size) - 1, (int)size - 1))
            );
    }

    // Turned, stretched as it grows, faded and recoloured under a clip, each large picture is shared out among the
    // painters in bands of rows, and every pixel comes out as it does when one thread draws the whole: under a rounded
    // clip within a turned one too, which each painter's canvas takes on.
    [Fact]
    public void Pictures_drawn_in_bands_on_several_cores_match_those_drawn_whole()
    {
        // A flat colour would hide a row sampled slightly off; this pattern changes at each pixel.
        var picture = PatternPicture();
        var growing = new Image(picture) { Width = 300, Alpha = 0.6f };
        Show(
            new Row
            {
                Children =
                [
                    new Image(picture) { Width = 420, Angle = 17 },
                    growing,
                    new Widget
                    {
                        Size = new(300, 500),
                        Clip = Shape.Rectangle,
                        Children =
                        [
                            new Image(picture)
                            {
                                Width = 520,
                                Angle = -40,
                                Tint = new(1, 0.5f, 0.8f),
                            },
                        ],
                    },
                    new Widget
                    {
                        Size = new(360, 420),
                        Clip = Shape.Rectangle,
                        Angle = 8,
                        Children =
                        [
                            new Widget
                            {
                                Size = new(340, 400),
                                Clip = Shape.Rounded(60),
                                Children = [new Image(picture) { Width = 480, Angle = 23 }],
                            },
                        ],
                    },
                ],
            }
        );
        var renderer = World.Get<Renderer>();
        using var whole = CreateSurface();
        using var banded = CreateSurface();
        // Given a canvas alone, the renderer draws whole; given the surface, as below, it may
        // share the work out. The complete frame and the ten after it let the renderings settle
        // before anything changes.
        renderer.Draw(whole.Canvas, complete: true);
        for (var frame = 0; frame < 10; frame++)
            renderer.Draw(whole.Canvas);

        // Unequal factors on the two axes, set just before the compared frames, so that the
        // picture is drawn stretched from a rendering made for its former size.
        growing.Scale = new(new System.Numerics.Vector2(1.37f, 1.21f), 1);
        renderer.Draw(banded);
        // Read before the next draw, so that the count speaks of the banded frame. It must be 4,
        // one for each picture in the row; otherwise the comparison could pass without bands
        // having been used.
        var drawnInBands = renderer.ImagesDrawnInBands;
        renderer.Draw(whole.Canvas);

        Assert.Equal(4, drawnInBands);
        using var expected = whole.Snapshot();
        using var actual = banded.Snapshot();
        // No tolerance here: a single channel that is off by one fails.
        Assert.True(expected.PeekPixels().GetPixelSpan().SequenceEqual(actual.PeekPixels().GetPixelSpan()));
    }

    // Painted band by band on several threads, a large box with a glow, a shadow within and a border shows no seam
    // where two bands meet: it is the box painted whole, but for the rounding of an edge that a band cuts.
    [Fact]
    public void A_large_box_rendered_in_bands_matches_one_painted_whole()
    {
        var style = new BoxStyle
        {
            Shape = Shape.Rounded(40),
            Fill = Brush.Vertical(Red, new Color(0.1f, 0.2f, 0.9f)),
            Shadows = [new(Color.Black, 12, Y: 9), new(new Color(1, 0.8f, 0.1f), 20, Spread: 6)],
            InnerShadows = [new(Color.White, 8, Y: -5)],
            Border = new(Brush.Horizontal(Color.White, Red), 5),
        };
        var box = new BoxArtwork(style, new(900, 600));
        var pixels = new SKSizeI(1000, 700);
        // Rendered before the constructor returns, so Image can be read below without waiting.
        using var raster = new Raster(box, pixels, inBackground: false);

        using var whole = SKSurface.Create(new SKImageInfo(pixels.Width, pixels.Height));
        box.Paint(whole.Canvas, pixels);
        using var expected = whole.Snapshot();

        // A seam would put a whole row out; a cut edge, a few pixels of the outline.
        var rowBytes = pixels.Width * 4;
        var painted = expected.PeekPixels().GetPixelSpan();
        var rendered = raster.Image.PeekPixels().GetPixelSpan();
        for (var row = 0; row < pixels.Height; row++)
        {
            var differing = 0;
            // A channel counts as differing when it is off by more than 1. A row has 1000 × 4 =
            // 4000 channels, so 39 differing ones pass and 40 fail, which is ten whole pixels.
            for (var i = row * rowBytes; i < (row + 1) * rowBytes; i++)
                differing += Math.Abs(painted[i] - rendered[i]) > 1 ? 1 : 0;
            Assert.True(differing < rowBytes / 100, $"Row {row} differs in {differing} channels.");
        }
    }

    // A rendering that hides all under it is copied over a frame where another is blended, so it may be taken for one
    // only where every pixel is opaque: here a clear one in the first whole vector or in the last pixels past them.
    [Theory]
    [InlineData(-1, true)]
    [InlineData(0, false)]
    [InlineData(98, false)]
    public void A_rendering_is_taken_as_opaque_only_where_every_pixel_is_and_draws_the_same_either_way(
        int clearPixel,
        bool isOpaque
    )
    {
        var cover = new Cover(clearPixel);
        // 33 × 3 makes 99 pixels, so index 98 is the very last one, and the odd count leaves some
        // over after vectors of any even width.
        var pixels = new SKSizeI(33, 3);
        using var raster = new Raster(cover, pixels, inBackground: false);
        Assert.Equal(isOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul, raster.Image.AlphaType);

        using var painted = SKSurface.Create(new SKImageInfo(pixels.Width, pixels.Height));
        cover.Paint(painted.Canvas, pixels);
        using var expected = painted.Snapshot();
        // The opaque raster may be copied and the other must be blended; over blue, both have to
        // equal the artwork painted directly.
        Assert.Equal(OverBlue(expected), OverBlue(raster.Image));

        static byte[] OverBlue(SKImage image)
        {
            // The target is premultiplied for both images, so that a difference can come only from
            // how the source is drawn.
            using var surface = SKSurface.Create(image.Info.WithAlphaType(SKAlphaType.Premul));
            surface.Canvas.Clear(SKColors.Blue);
            surface.Canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default);
            using var drawn = surface.Snapshot();
            return drawn.PeekPixels().GetPixelSpan().ToArray();
        }
    }

    // A glow shown larger than its own image looks the same stretched from that image as rendered at its size, and a
    // single rendering at the image's size serves every size above it.
    [Fact]
    public void A_soft_picture_shown_larger_than_its_image_is_stretched_from_one_rendering_that_looks_the_same()
    {
        var glow = GlowPicture();
        // Each painter has its own cache, so the bytes counted below belong to one way of drawing
        // only.
        using var soft = new Painter(Viewport.Current);
        using var sharp = new Painter(Viewport.Current);
        using var drawnSoft = PaintGlows((slot, area) => soft.DrawSoft(slot, glow, area), soft);
        using var drawnSharp = PaintGlows((slot, area) => sharp.Draw(slot, glow, area), sharp);

        // One 64 × 64 rendering of four bytes a pixel, 16,384 bytes, serves all three slots. The
        // sharp painter keeps one for each size, 120, 480 and 766 square, about 3.3 million bytes
        // or some 200 times as much.
        Assert.Equal(GlowSide * GlowSide * 4, soft.Cache.Bytes);
        Assert.True(sharp.Cache.Bytes > 100 * soft.Cache.Bytes);
        var expected = drawnSharp.PeekPixels().GetPixelSpan();
        var actual = drawnSoft.PeekPixels().GetPixelSpan();
        var worst = 0;
        for (var i = 0; i < expected.Length; i++)
            worst = Math.Max(worst, Math.Abs(expected[i] - actual[i]));
        // The lower bound matters too: with no difference at all, both painters would probably
        // have drawn the same way, and the test would show nothing.
        Assert.InRange(worst, 1, 3);

        // Glows side by side, each four times larger than the last.
        static SKImage PaintGlows(Action<RasterSlot, SKRect> draw, Painter painter)
        {
            using var surface = CreateSurface();
            painter.BeginFrame(surface.Canvas, surface, exact: true, mayBeHeldBack: false, mayReuse: false);
            draw(new RasterSlot(), SKRect.Create(0, 0, 120, 120));
            draw(new RasterSlot(), SKRect.Create(120, 0, 480, 480));
            draw(new RasterSlot(), SKRect.Create(600, 0, 766, 766));
            painter.EndFrame();
            // The snapshot stays valid after the surface is disposed of, so the caller owns it and
            // must dispose of it.
            return surface.Snapshot();
        }
    }

    // A large soft picture, turned, is turned at half the window's resolution and stretched back: it lies where it
    // lies drawn whole, within the window and cut by its edge, and looks the same.
    [Fact]
    public void A_large_turned_soft_picture_drawn_at_half_resolution_looks_as_drawn_whole()
    {
        var glow = GlowPicture();
        using var half = new Painter(Viewport.Current);
        using var whole = new Painter(Viewport.Current);
        RasterSlot[] wholeSlots = [new(), new()];
        RasterSlot[] halfSlots = [new(), new()];
        using var drawnWhole = PaintTurned(whole, wholeSlots, exact: true);
        // An inexact frame does not wait for its art, so it is drawn again until none is awaited.
        // The slots are passed in each time, since they carry the renderings from one attempt to
        // the next.
        var drawnHalf = PaintTurned(half, halfSlots, exact: false);
        for (var waited = Stopwatch.StartNew(); half.ArtAwaited > 0 && waited.Elapsed < Patience; )
        {
            // Each attempt's image is dropped before the next replaces it; the last one is
            // disposed of by the using block below.
            drawnHalf.Dispose();
            Thread.Sleep(10);
            drawnHalf = PaintTurned(half, halfSlots, exact: false);
        }

        using (drawnHalf)
        {
            var expected = drawnWhole.PeekPixels().GetPixelSpan();
            var actual = drawnHalf.PeekPixels().GetPixelSpan();
            var worst = 0;
            for (var i = 0; i < expected.Length; i++)
                worst = Math.Max(worst, Math.Abs(expected[i] - actual[i]));
            // At least 1, so that the half resolution path is known to have been taken; at most 4,
            // so that the eye sees no change.
            Assert.InRange(worst, 1, 4);
        }

        SKImage PaintTurned(Painter painter, RasterSlot[] slots, bool exact)
        {
            using var surface = CreateSurface();
            painter.BeginFrame(surface.Canvas, surface, exact, mayBeHeldBack: false, mayReuse: false);
            // The glow reaches 333 from its centre. Around (301, 97) it is cut by the left and top
            // edges; around (1021, 333) it just touches the top.
            foreach (var (slot, (x, y, angle)) in slots.Zip(new[] { (301f, 97f, 23f), (1021f, 333f, -61f) }))
            {
                // The rotation must come first: the square is centred on the origin, so it turns
                // about its own middle and is then moved. The other way round, it would swing
                // about the window's corner.
                painter.Transform =
                    System.Numerics.Matrix3x2.CreateRotation(angle * MathF.PI / 180)
                    * System.Numerics.Matrix3x2.CreateTranslation(x, y);
                painter.Draw(slot, glow, SKRect.Create(-333, -333, 666, 666));
            }
            painter.EndFrame();
            return surface.Snapshot();
        }
    }

    [Fact]
    public void A_missing_picture_is_a_fault_and_a_damaged_one_is_refused()
    {
        Show(new Image("Icons/nothing"));
        // The missing picture must not make drawing throw; it is reported through Faults alone.
        Capture().Dispose();

        Assert.Contains("Icons/nothing", Faults.Dequeue().Message);
        Assert.Null(Picture.FromBytes([1, 2, 3]));
    }

    [Fact]
    public void An_artwork_is_rendered_again_only_once_its_scale_has_settled()
    {
        var probe = Show(new Probe { Size = new(100, 100) });
        using var surface = CreateSurface();

        // The scale grows by 0.05 a frame from 0.5 and reaches 2 at about frame 30, then rests.
        // The first rendering is 100 wide although only 50 is shown; the growth in between is
        // stretched from it, and 200 is rendered once at rest.
        for (var frame = 0; frame < 60; frame++)
        {
            probe.Scale = new(Math.Min(2, 0.5f + frame * 0.05f));
            World.Get<Renderer>().Draw(surface.Canvas);
        }

        Assert.Equal([100, 200], probe.RenderedWidths);
    }

    [Fact]
    public void An_artwork_that_rested_as_a_dot_is_not_blown_up_from_it()
    {
        // 100 × 0.03 makes a rendering 3 pixels wide. At scale 0.5 the probe shows 50 pixels, and
        // stretching 3 that far would blur, so the very next frame renders afresh, at 100.
        var probe = Show(new Probe { Size = new(100, 100), Scale = new(0.03f) });
        using var surface = CreateSurface();
        World.Get<Renderer>().Draw(surface.Canvas, complete: true);

        probe.Scale = new(0.5f);
        World.Get<Renderer>().Draw(surface.Canvas);

        Assert.Equal([3, 100], probe.RenderedWidths);
    }

    /// <summary>
    /// The cases are a visible probe, a faded one and one far to the side. Despite its name,
    /// isShown is what IsPresentable must say of the frame: false only where the missing art would
    /// leave a visible gap.
    /// </summary>
    [Theory]
    [InlineData(1, 0, false)]
    [InlineData(0, 0, true)]
    [InlineData(1, 2000, true)]
    public void A_large_artwork_is_rendered_off_the_frame_which_is_held_back_only_if_it_would_show(
        float alpha,
        float x,
        bool isShown
    )
    {
        // Closed from the start: were the art rendered within the frame, Draw would sit in Paint
        // until the wait ran out.
        using var gate = new ManualResetEventSlim();
        var probe = Show(
            new Probe
            {
                Size = new(600, 600),
                Alpha = alpha,
                X = x,
                Gate = gate,
            }
        );
        using var surface = CreateSurface();
        var renderer = World.Get<Renderer>();

        renderer.Draw(surface.Canvas);
        // Must be read before the gate opens, because after that the rendering may complete.
        var wasPresentable = renderer.IsPresentable;
        gate.Set();
        SpinWait.SpinUntil(() => !probe.RenderedWidths.IsEmpty, Patience);

        Assert.Equal(isShown, wasPresentable);
        Assert.Equal([600], probe.RenderedWidths);
        renderer.Draw(surface.Canvas, complete: true);
        Assert.True(renderer.IsPresentable);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void A_small_artwork_is_rendered_in_the_frame_that_shows_it_and_off_the_frame_while_it_is_faded_out(
        float alpha,
        bool isInFrame
    )
    {
        // Open from the start where the frame itself renders: Paint then runs during Draw, before
        // the test could reach the line that sets the gate. Closed in the faded case, so that no
        // width can be logged until Draw has returned.
        using var gate = new ManualResetEventSlim(initialState: isInFrame);
        var probe = Show(
            new Probe
            {
                Size = new(100, 100),
                Alpha = alpha,
                Gate = gate,
            }
        );
        using var surface = CreateSurface();
        var renderer = World.Get<Renderer>();

        renderer.Draw(surface.Canvas);
        var wasRenderedInFrame = !probe.RenderedWidths.IsEmpty;
        gate.Set();
        SpinWait.SpinUntil(() => !probe.RenderedWidths.IsEmpty, Patience);

        Assert.Equal(isInFrame, wasRenderedInFrame);
        Assert.Equal([100], probe.RenderedWidths);
    }

    [Fact]
    public void An_artwork_rendered_ahead_shows_in_the_first_frame_that_has_it_and_is_not_rendered_again()
    {
        using var gate = new ManualResetEventSlim();
        var probe = new Probe { Size = new(400, 300), Gate = gate };
        using var surface = CreateSurface();
        var renderer = World.Get<Renderer>();

        // The size asked for equals the probe's own, 400 by 300, so that the frame that later
        // shows it can take up this rendering.
        renderer.RenderAhead(probe, viewport => new(400, 300));
        renderer.Draw(surface.Canvas);
        // Art still being rendered ahead does not hold the frame back, as nothing on screen needs
        // it yet.
        Assert.True(renderer.IsPresentable);
        gate.Set();
        SpinWait.SpinUntil(() => renderer.HasRenderedAhead, Patience);
        Show(probe);
        renderer.Draw(surface.Canvas);

        Assert.True(renderer.IsPresentable);
        Assert.Equal([400], probe.RenderedWidths);
    }

    [Fact]
    public void A_tree_rendered_ahead_leaves_the_frame_alone_and_its_art_is_ready_when_it_shows()
    {
        var probe = new Probe { Size = new(200, 200) };
        var tree = new Column { Children = [probe, new Box(Red) { Size = new(50, 50) }] };
        using var surface = CreateSurface();
        var renderer = World.Get<Renderer>();
        // The tree is not shown yet, so nothing else has laid it out; this comes first because its
        // art is rendered at the size that layout gives it.
        World.Get<WidgetTree>().LayOutAhead(tree);

        renderer.RenderAhead(tree);
        renderer.Draw(surface.Canvas);
        SpinWait.SpinUntil(() => !probe.RenderedWidths.IsEmpty, Patience);
        Assert.Equal([200], probe.RenderedWidths);
        using (var image = surface.Snapshot())
        using (var frame = SKBitmap.FromImage(image))
            Assert.All(frame.Pixels, pixel => Assert.Equal(SKColors.Black, pixel));

        Show(tree);
        renderer.Draw(surface.Canvas);
        Assert.True(renderer.IsPresentable);
        Assert.Equal([200], probe.RenderedWidths);
    }

    [Fact]
    public void A_frame_in_which_nothing_changes_allocates_nothing()
    {
        var style = new BoxStyle
        {
            Shape = Shape.Pill,
            Fill = Brush.Vertical(Red, Color.White),
            Shadows = [new(Color.Black, 4)],
        };
        // The tree mixes recolouring, text, a clip, a partial fill, a turn, a carousel and a
        // scrolled text field, so that each of them is held to the rule.
        Show(
            new Column
            {
                Children =
                [
                    new Pressable
                    {
                        Brightness = 1.1f,
                        Children = [new Box(style) { Children = [new Label(Body, "Play on") { Wrap = true }] }],
                    },
                    new Image(RedPicture())
                    {
                        Clip = Shape.Circle,
                        FillMode = FillMode.Clockwise,
                        FillAmount = 0.4f,
                        Angle = 10,
                    },
                    new Carousel<Box>(100, () => new(style) { Size = new(90, 90) }, (_, _) => { }) { Count = 9 },
                    new ScrollView { Height = 50, Children = [new TextInputBase(Body, Body) { Text = "name" }] },
                ],
            }
        );
        Input.MovePointer(new(450, 10));
        using var surface = CreateSurface();
        var (canvas, renderer) = (surface.Canvas, World.Get<Renderer>());
        renderer.Draw(canvas, complete: true);
        // A run that is not measured, so that one-time costs such as compiling methods and filling
        // caches are over before counting begins.
        Play(20);

        // Counts this thread only, so tests running in parallel do not disturb it, and allocations
        // on worker threads are not seen by it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Play(20);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // A local function that is called directly needs no delegate, so calling it adds nothing
        // to the count.
        void Play(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                Step();
                renderer.Draw(canvas);
            }
        }
    }

    /// <summary>
    /// At the design size one unit of layout is one pixel, which lets tests probe pixels by layout
    /// positions.
    /// </summary>
    private static SKSurface CreateSurface() =>
        SKSurface.Create(new SKImageInfo(Viewport.DesignWidth, Viewport.DesignHeight));

    private static Picture? RedPicture()
    {
        using var bitmap = new SKBitmap(16, 16);
        bitmap.Erase(SKColors.Red);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, quality: 100);
        return Picture.FromBytes(png.ToArray());
    }

    /// <summary>
    /// Also the size of the only rendering that the soft painter should keep, so the cache
    /// assertion depends on it.
    /// </summary>
    private const int GlowSide = 64;

    /// <summary>A pool of white light, opaque in the middle and gone at the rim, as the kit's glow is.</summary>
    private static Picture GlowPicture()
    {
        using var bitmap = new SKBitmap(GlowSide, GlowSide);
        using var canvas = new SKCanvas(bitmap);
        using var shader = SKShader.CreateRadialGradient(
            new SKPoint(GlowSide / 2f, GlowSide / 2f),
            GlowSide / 2f,
            [SKColors.White, SKColors.White.WithAlpha(107), SKColors.White.WithAlpha(26), SKColors.Transparent],
            [0, .38f, .72f, 1],
            SKShaderTileMode.Clamp
        );
        using var paint = new SKPaint { Shader = shader };
        // Cleared first, because the gradient is blended over what the bitmap holds. Its corners
        // lie about 45 from the centre, beyond the radius of 32, and clamping leaves them
        // transparent.
        canvas.Clear(SKColors.Transparent);
        canvas.DrawPaint(paint);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, quality: 100);
        return Picture.FromBytes(png.ToArray())!;
    }

    /// <summary>Colours and opacities that change from each pixel to the next, so that any sampling shows.</summary>
    private static Picture? PatternPicture()
    {
        using var bitmap = new SKBitmap(97, 89);
        // The colour products wrap around as bytes: 7 × 37 = 259 becomes 3. The opacity is 128
        // plus a remainder below 128, so it stays between 128 and 255.
        for (var y = 0; y < bitmap.Height; y++)
        for (var x = 0; x < bitmap.Width; x++)
            bitmap.SetPixel(
                x,
                y,
                new SKColor((byte)(x * 37), (byte)(y * 53), (byte)((x ^ y) * 11), (byte)(128 + x * y % 128))
            );
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, quality: 100);
        return Picture.FromBytes(png.ToArray());
    }

    /// <summary>An opaque colour over every pixel but one, if it is given.</summary>
    private sealed record Cover(int ClearPixel) : IArtwork
    {
        public void Paint(SKCanvas canvas, SKSizeI pixels)
        {
            canvas.Clear(new SKColor(40, 150, 80));
            if (ClearPixel < 0)
                return;
            // Drawing a transparent colour the usual way would change nothing; the Clear blend
            // mode erases what is there.
            using var clear = new SKPaint { BlendMode = SKBlendMode.Clear };
            // The index counts row by row: in a 33 wide image, 98 is column 32 of row 2.
            var (x, y) = (ClearPixel % pixels.Width, ClearPixel / pixels.Width);
            canvas.DrawRect(new SKRect(x, y, x + 1, y + 1), clear);
        }
    }

    private sealed class Probe : Widget, IArtwork
    {
        private readonly RasterSlot _slot = new();

        /// <summary>
        /// Paint may run on a worker while the test reads this, hence a concurrent queue.
        /// </summary>
        public ConcurrentQueue<int> RenderedWidths { get; } = [];

        /// <summary>Keeps the rendering from finishing until it is set.</summary>
        public ManualResetEventSlim? Gate { get; init; }

        public void Paint(SKCanvas canvas, SKSizeI pixels)
        {
            // Waits before logging, so a logged width means that the gate was open or the wait ran
            // out. Without a gate it goes straight on.
            Gate?.Wait(Patience);
            RenderedWidths.Enqueue(pixels.Width);
        }

        /// <summary>
        /// The slot lasts as long as the widget, which lets a later frame draw from an earlier
        /// rendering.
        /// </summary>
        protected override void Draw(Painter painter) => painter.Draw(_slot, this, Bounds);
    }
}
