/*
 * Checks what the renderer paints by spawning visuals into the world's scene and reading pixels
 * back. The tests of covering, clipping and rotation capture frames through ColorAt and look at
 * single points, which Camera.Main converts between world and pixel. The others call Renderer.Draw
 * on surfaces of their own, to compare two ways of painting byte for byte or to follow a picture
 * until it is ready. Skins and plain pictures are drawn in memory by the helpers at the end, so
 * the expected colours are known exactly.
 */
using System.Diagnostics;
using System.Numerics;
using SkiaSharp;
using Tablorn.Engine.Rendering;
using Tablorn.Engine.Rendering.Pictures;
using Tablorn.Engine.Rendering.Stage;

namespace Tablorn.Engine.Tests.Rendering;

public sealed class StageTests : WidgetTest
{
    /// <summary>
    /// Caps the polling for awaited art rather than setting its length: the loop ends as soon as
    /// nothing is awaited, and if this time runs out the test goes on to its assertions, which then
    /// decide.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>
    /// The pixels follow from the camera at (1, 1) being the middle of the view. At 1366 by 768 the
    /// middle is (683, 384), and (779, 336) lies 96 to the right and 48 up, which is (2, 1.5) at 96
    /// pixels a unit. At 2732 by 2000 the width has doubled and the height has grown more, but the
    /// scale follows the smaller ratio: 192 pixels a unit, hence (1366 + 192, 1000 - 96).
    /// </summary>
    [Theory]
    [InlineData(1366, 768, 779, 336)]
    [InlineData(2732, 2000, 1558, 904)]
    public void Nearer_visuals_cover_farther_ones_where_the_camera_says_they_are(int width, int height, int x, int y)
    {
        Camera.Main.Position = new(1, 1);
        Viewport.Current.Resize(width, height);
        var near = World.Scene.Spawn(
            new Disc
            {
                Position = new(2, 1.5f, -1),
                Radius = 0.05f,
                Tint = new(1, 0, 0),
            }
        );
        World.Scene.Spawn(new Disc { Position = new(2, 1.5f, 0) });

        Assert.Equal(SKColors.Red, ColorAt(new(x, y)));
        Assert.Equal(new(2, 1.5f, 0), Camera.Main.PixelToWorld(new(x, y)));
        // Turning the near disc off bares the untinted one at the same pixel, which shows that it
        // was covered and not missing.
        near.Active = false;
        Assert.Equal(SKColors.White, ColorAt(new(x, y)));
    }

    // A disc of radius 1 whose clip keeps its right half, turned however its corners are given.
    [Theory]
    [InlineData(0, -2, 2, 2)]
    [InlineData(2, 2, 0, -2)]
    public void A_clipped_visual_shows_nothing_beyond_its_world_rectangle(
        float fromX,
        float fromY,
        float toX,
        float toY
    )
    {
        var disc = World.Scene.Spawn(
            new Disc
            {
                Radius = 1,
                Tint = new(1, 0, 0),
                WorldClip = (new(fromX, fromY), new(toX, toY)),
            }
        );
        // Each of these points lies within the disc, (0.2, 0.8) being about 0.82 from its centre,
        // so only the clip can hide one. The outside points mirror the inside ones and turn red
        // once the clip is null.
        Vector2[] inside = [new(0.5f, 0), new(0.2f, 0.8f)];
        Vector2[] outside = [new(-0.5f, 0), new(-0.2f, -0.8f)];

        Assert.All(inside, point => Assert.Equal(SKColors.Red, WorldColourAt(point)));
        Assert.All(outside, point => Assert.NotEqual(SKColors.Red, WorldColourAt(point)));

        disc.WorldClip = null;
        Assert.All(outside, point => Assert.Equal(SKColors.Red, WorldColourAt(point)));
    }

    [Theory]
    [InlineData(0, 0, 1, 0)]
    [InlineData(0, 0, 1, 100)]
    [InlineData(1, 0, 0, 50)]
    [InlineData(0, 1, 0, -40)]
    [InlineData(1, 2, 3, 310)]
    [InlineData(1, 2, 0.5f, 170)]
    public void A_mark_on_a_sphere_goes_where_its_rotation_takes_it(float x, float y, float z, float degrees)
    {
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(new(x, y, z)), float.DegreesToRadians(degrees));
        World.Scene.Spawn(
            new Sphere
            {
                Skin = MarkedSkin(),
                Scale = new(2),
                Rotation = rotation,
            }
        );

        // Each half has the mark, up and to the right as one faces it.
        Vector3[] marks = [new(0.48f, 0.36f, -0.8f), new(-0.48f, 0.36f, 0.8f)];
        // Both marks have length 1, the radius of a ball scaled to 2, so a rotated mark is itself
        // a point in the world. A smaller z is nearer the camera, so MinBy picks the mark that
        // faces it; unrotated, that is (0.48, 0.36, -0.8).
        var shown = marks.Select(mark => Vector3.Transform(mark, rotation)).MinBy(mark => mark.Z);
        Assert.Equal(SKColors.Red, ColorAt(Camera.Main.WorldToPixel(shown)));
    }

    // Painted side by side, the balls are cut into bands of rows. A large ball fades out within the circle that it
    // fills, so a cut across it changes nothing; a small one smooths its edge so widely that the cut would show.
    [Fact]
    public void Touching_balls_of_every_size_painted_side_by_side_match_those_painted_in_turn()
    {
        var skin = MarkedSkin();
        // Sizes run from 0.05 to 0.33 in eight steps while the centres stay 0.13 apart, so the
        // grid has balls that overlap and balls that don't. Row 0, column 0 gets 0.05; row 1,
        // column 2 gets (5 + 2) % 8 = 7, hence 0.33.
        for (var row = 0; row < 12; row++)
        for (var column = 0; column < 12; column++)
            World.Scene.Spawn(
                new Sphere
                {
                    Skin = skin,
                    Lighting = skin,
                    Scale = new(0.05f + 0.04f * ((row * 5 + column) % 8)),
                    Position = new(column * 0.13f - 0.8f, row * 0.13f - 0.8f, 0),
                    Rotation = Quaternion.CreateFromYawPitchRoll(row * 0.7f, column * 0.4f, row - column),
                }
            );
        var renderer = World.Get<Renderer>();
        using var inTurn = SKSurface.Create(new SKImageInfo(Viewport.DesignWidth, Viewport.DesignHeight));
        using var sideBySide = SKSurface.Create(new SKImageInfo(Viewport.DesignWidth, Viewport.DesignHeight));

        // Given only a canvas, the renderer paints the balls in turn; given the surface, it can
        // paint them side by side. The count of 144 rules out a match between two frames without
        // balls.
        renderer.Draw(inTurn.Canvas, complete: true);
        renderer.Draw(sideBySide, complete: true);

        Assert.Equal(144, World.Get<StageView>().Spheres.LastCount);
        using var expected = inTurn.Snapshot();
        using var actual = sideBySide.Snapshot();
        Assert.True(expected.PeekPixels().GetPixelSpan().SequenceEqual(actual.PeekPixels().GetPixelSpan()));
    }

    // A table that comes to rest over a room already held in the layer joins it there, and what shows stays the same.
    [Fact]
    public void Pictures_that_come_to_rest_over_those_already_held_still_join_the_layer()
    {
        World.Scene.Spawn(new StageBackdrop(Plain(SKColors.Navy)));
        var renderer = World.Get<Renderer>();
        var stills = World.Get<StageView>().Stills;
        using var frame = SKSurface.Create(new SKImageInfo(Viewport.DesignWidth, Viewport.DesignHeight));
        void Draw(int frames)
        {
            // The world steps before each draw, so that a picture at rest has a run of frames in
            // which to be taken into the layer.
            for (var i = 0; i < frames; i++)
            {
                Step();
                renderer.Draw(frame, complete: true);
            }
        }

        Draw(20);
        Assert.Equal(1, stills.Count);
        World.Scene.Spawn(new Sprite(Plain(SKColors.Green)) { Size = new(4, 3), Position = new(0, 0, -1) });
        Draw(20);
        Assert.Equal(2, stills.Count);

        using var copied = frame.Snapshot();
        // With reuse off the next frame is painted without the held pictures, so comparing it with
        // the copy shows that the layer changes no pixel. The earlier snapshot keeps its own
        // pixels although the surface is painted again.
        renderer.ReusesStills = false;
        Draw(1);
        using var drawn = frame.Snapshot();
        Assert.True(copied.PeekPixels().GetPixelSpan().SequenceEqual(drawn.PeekPixels().GetPixelSpan()));
    }

    // A sprite that grows from nothing, or fades in, has its picture rendered while it shows nothing: the frame in
    // which it appears is shown at once, not held back for the picture. Large, the picture is rendered on a worker.
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void A_hidden_sprite_has_its_picture_ready_for_the_frame_in_which_it_appears(float scale, float alpha)
    {
        var renderer = World.Get<Renderer>();
        var sprite = World.Scene.Spawn(new Sprite(Plain(SKColors.Green, 400)) { Scale = new(scale), Alpha = alpha });
        using var frame = SKSurface.Create(new SKImageInfo(Viewport.DesignWidth, Viewport.DesignHeight));
        // Without complete, a draw may leave art outstanding, so the frame is drawn again until
        // none is awaited. The sprite stays hidden all the while, by its scale or by its alpha.
        renderer.Draw(frame);
        for (var waited = Stopwatch.StartNew(); renderer.ArtAwaited > 0 && waited.Elapsed < Patience; )
            renderer.Draw(frame);

        (sprite.Scale, sprite.Alpha) = (Vector3.One, 1);
        // Only one draw follows the sprite's appearance, so the picture has to be ready by now for
        // the frame to be presentable.
        renderer.Draw(frame);
        Assert.True(renderer.IsPresentable);
        using var shown = frame.Snapshot();
        using var pixels = SKBitmap.FromImage(shown);
        var centre = Camera.Main.WorldToPixel(Vector3.Zero);
        Assert.Equal(SKColors.Green, pixels.GetPixel((int)centre.X, (int)centre.Y));
    }

    /// <summary>
    /// Encodes the painted square and reads it back, since a picture is made from the bytes of an
    /// image file. PNG is lossless, so the colour survives exactly.
    /// </summary>
    private static Picture? Plain(SKColor colour, int side = 64)
    {
        using var surface = SKSurface.Create(new SKImageInfo(side, side));
        surface.Canvas.Clear(colour);
        using var image = surface.Snapshot();
        using var png = image.Encode();
        return Picture.FromBytes(png.ToArray());
    }

    /// <summary>
    /// Puts the dot 32 pixels right of the skin's middle and 24 above it, the same 4 to 3 direction
    /// as a mark at x 0.48 and y 0.36. The radius of 6 leaves room for rounding when a single pixel
    /// is read.
    /// </summary>
    private static Picture? MarkedSkin()
    {
        using var surface = SKSurface.Create(new SKImageInfo(256, 256));
        using var red = new SKPaint { Color = SKColors.Red };
        surface.Canvas.Clear(SKColors.White);
        surface.Canvas.DrawCircle(160, 104, 6, red);
        using var image = surface.Snapshot();
        using var png = image.Encode();
        return Picture.FromBytes(png.ToArray());
    }

    private SKColor WorldColourAt(Vector2 point) => ColorAt(Camera.Main.WorldToPixel(new(point, 0)));

    /// <summary>
    /// Captures a new frame on each call, so a change made to the scene between two calls shows in
    /// the second. The casts drop the fraction, which picks the pixel that contains the point.
    /// </summary>
    private SKColor ColorAt(Vector2 pixel)
    {
        using var frame = Capture();
        return frame.GetPixel((int)pixel.X, (int)pixel.Y);
    }
}
