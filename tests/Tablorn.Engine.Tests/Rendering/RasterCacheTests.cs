using SkiaSharp;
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

    /// <summary>Plays a frame that draws more small artworks than the cache may keep.</summary>
    private static void ShowMoreThanTheBudgetHolds(RasterCache cache)
    {
        var shown = Enumerable.Range(0, MoreThanTheBudgetHolds).Select(_ => cache.Get(new Blank(), new(1, 1))).ToList();
        Assert.True(SpinWait.SpinUntil(() => shown.TrueForAll(raster => raster.IsReady), Patience));
        shown.ForEach(raster => raster.LastDrawn = cache.Frame);
        cache.EndFrame();
    }

    private sealed class Blank : IArtwork
    {
        public void Paint(SKCanvas canvas, SKSizeI pixels) { }
    }
}
