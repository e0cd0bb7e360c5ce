using SkiaSharp;

namespace Tablorn.Engine.Rendering.Rasters;

/// <summary>
/// One drawer's hold on a rendered artwork. While its size on screen keeps changing, as under a tween, the rendering
/// that it has is stretched; a sharp one is made once the size has settled. A new artwork replaces the old one when it
/// is ready, so nothing blinks.
/// </summary>
public sealed class RasterSlot
{
    private const int SettleFrames = 8;
    private const int MaxStretch = 2;

    private Hold? _shown;
    private Hold? _next;
    private SKSizeI _wanted;
    private int _steadyFrames;

    /// <param name="wanted">The size on screen now.</param>
    /// <param name="atRest">The size to begin with, since things often grow from nothing as they appear.</param>
    /// <param name="exact">Whether to wait for the wanted size.</param>
    /// <param name="isShown">Whether the frame shows it, or only asks for it while it is faded out.</param>
    internal Raster? Resolve(
        RasterCache cache,
        IArtwork artwork,
        SKSizeI wanted,
        SKSizeI atRest,
        bool exact,
        bool isShown = true
    )
    {
        _steadyFrames = wanted == _wanted ? Math.Min(_steadyFrames + 1, SettleFrames) : 0;
        _wanted = wanted;
        if (_shown is { Raster.IsDisposed: true })
            _shown = null;
        if (exact || _next is { Raster.IsDisposed: true })
            _next = null;
        TakeNextIfReady(exact);

        var isSettled = exact || _steadyFrames == SettleFrames;
        var willDo =
            _shown is { Raster.Pixels: var pixels } shown
            && shown.Artwork == artwork
            && (isSettled ? pixels == wanted : pixels.Width * MaxStretch >= wanted.Width);

        // One request at a time: an artwork that changes in every frame must not bury the workers.
        if (!willDo && _next is null)
        {
            _next = new(artwork, cache.Get(artwork, isSettled ? wanted : atRest, isShown));
            TakeNextIfReady(exact);
        }
        if (_shown?.Artwork != artwork && cache.FindStandIn(artwork) is { } standIn)
            _shown = new(artwork, standIn);

        _shown?.Raster.LastDrawn = cache.Frame;
        _next?.Raster.LastDrawn = cache.Frame;
        return _shown?.Raster;
    }

    /// <summary>
    /// The rendering that <see cref="Resolve"/> would give for a frame that is not exact, when it would give it
    /// unchanged and ask for nothing: the size has settled on it and no other is on its way. Null otherwise.
    /// </summary>
    internal Raster? Settled(IArtwork artwork, SKSizeI wanted) =>
        _steadyFrames == SettleFrames
        && wanted == _wanted
        && _next is null
        && _shown is { Raster: { IsDisposed: false, IsReady: true } raster } shown
        && shown.Artwork == artwork
        && raster.Pixels == wanted
            ? raster
            : null;

    /// <summary>Whether a rendering that it asked for is still on its way.</summary>
    internal bool IsAwaiting => _next is { Raster.IsReady: false };

    /// <summary>Keeps the settled rendering for a frame that showed it without resolving it.</summary>
    internal void Keep(RasterCache cache) => _shown?.Raster.LastDrawn = cache.Frame;

    private void TakeNextIfReady(bool waits)
    {
        if (_next is { } next && (waits || next.Raster.IsReady))
            (_shown, _next) = (next, null);
    }

    /// <summary>A rendering and the very artwork that asked for it, which is quicker to compare than an equal one.</summary>
    private readonly record struct Hold(IArtwork Artwork, Raster Raster);
}
