using SkiaSharp;
using Tablorn.Engine.Rendering.Pictures;
using Tablorn.Engine.Rendering.Rasters;

namespace Tablorn.Engine.Tests.Rendering;

public sealed class RasterCacheTests
{
    private const int SecondsKeptAhead = 10;
    private const int MoreThanTheBudgetHolds = 2100;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    // A search screen that fills the budget drops whatever has gone longest undrawn, which the versus wings that it
    // asked for ahead have been, since they show only once it ends.
    [Fact]
    public void An_artwork_rendered_ahead_outlasts_trims_until_it_is_drawn_or_some_seconds_have_passed()
    {
        using var cache = new RasterCache();
        var ahead = cache.GetAhead(new Blank(), new(64, 64));
        Assert.True(SpinWait.SpinUntil(() => ahead.IsReady, Patience));

        cache.EndFrame();
        ShowMoreThanTheBudgetHolds(cache);
        Assert.False(ahead.IsDisposed);

        while (cache.Frame <= SecondsKeptAhead * 60)
            cache.EndFrame();
        ShowMoreThanTheBudgetHolds(cache);
        Assert.True(ahead.IsDisposed);
    }

    // Screens read the pictures of downloaded packs from their files each time they open.
    [Fact]
    public void A_picture_read_again_from_its_file_shares_its_rendering_until_the_file_changes()
    {
        var file = Path.Combine(Path.GetTempPath(), $"picture-{Guid.NewGuid():N}.png");
        try
        {
            WriteSquare(file, SKColors.Red, pixels: 8);
            using var cache = new RasterCache();
            var size = new SKSizeI(4, 4);
            var first = cache.Get(Picture.FromFile(file)!, size);

            Assert.Same(first, cache.Get(Picture.FromFile(file)!, size));
            WriteSquare(file, SKColors.Blue, pixels: 8);
            File.SetLastWriteTimeUtc(file, File.GetLastWriteTimeUtc(file).AddSeconds(1));
            var changed = cache.Get(Picture.FromFile(file)!, size);
            Assert.NotSame(first, changed);
            Assert.True(SpinWait.SpinUntil(() => changed.IsReady, Patience));
            using var pixels = SKBitmap.FromImage(changed.Image);
            Assert.Equal(SKColors.Blue, pixels.GetPixel(2, 2));
        }
        finally
        {
            File.Delete(file);
        }
    }

    // A frame that shows an artwork still waiting for a worker renders it itself, if it is small; one that a worker has
    // begun is left to that worker, and the frame does not wait for it.
    [Fact]
    public void A_rendering_that_a_frame_hastens_is_made_once_and_one_begun_by_a_worker_is_left_to_it()
    {
        using var gate = new ManualResetEventSlim();
        var held = new Counted { Gate = gate };
        var free = new Counted();
        using var cache = new RasterCache();

        var begun = cache.GetAhead(held, new(32, 32));
        Assert.True(SpinWait.SpinUntil(() => held.Begun > 0, Patience));
        cache.Hasten(begun);
        Assert.False(begun.IsReady);
        gate.Set();

        var waiting = cache.GetAhead(free, new(32, 32));
        cache.Hasten(waiting);
        Assert.True(SpinWait.SpinUntil(() => begun.IsReady && waiting.IsReady, Patience));
        Assert.Equal((1, 1), (held.Begun, free.Begun));
    }

    private static void WriteSquare(string file, SKColor colour, int pixels)
    {
        using var bitmap = new SKBitmap(pixels, pixels);
        bitmap.Erase(colour);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, quality: 100);
        File.WriteAllBytes(file, png.ToArray());
    }

    /// <summary>Plays a frame that draws more small artworks than the cache may keep.</summary>
    private static void ShowMoreThanTheBudgetHolds(RasterCache cache)
    {
        var shown = Enumerable.Range(0, MoreThanTheBudgetHolds).Select(_ => cache.Get(new Blank(), new(1, 1))).ToList();
        Assert.True(SpinWait.SpinUntil(() => shown.TrueForAll(raster => raster.IsReady), Patience));
        shown.ForEach(raster => raster.LastDrawn = cache.Frame);
        cache.EndFrame();
    }

    private sealed class Counted : IArtwork
    {
        private int _begun;

        public int Begun => Volatile.Read(ref _begun);

        /// <summary>Keeps the rendering from finishing until it is set.</summary>
        public ManualResetEventSlim? Gate { get; init; }

        public void Paint(SKCanvas canvas, SKSizeI pixels)
        {
            Interlocked.Increment(ref _begun);
            Gate?.Wait(Patience);
        }
    }

    private sealed class Blank : IArtwork
    {
        public void Paint(SKCanvas canvas, SKSizeI pixels) { }
    }
}
