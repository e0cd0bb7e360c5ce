using SkiaSharp;

namespace Tablorn.Engine.Rendering;

/// <summary>
/// One drawer's hold on a rendered artwork. While its size on screen keeps changing, as under a tween, the rendering
/// that it has is stretched; a sharp one is made once the size has settled.
/// </summary>
public sealed class RasterSlot
{
    private const int SettleFrames = 8;

    private IArtwork? _artwork;
    private Raster? _previous;
    private Raster? _shown;
    private Raster? _next;
    private SKSizeI _wanted;
    private int _steadyFrames;

    /// <param name="wanted">The size on screen now.</param>
    /// <param name="atRest">The size to begin with, since things often grow from nothing as they appear.</param>
    /// <param name="exact">Whether to wait for the wanted size.</param>
    internal Raster? Resolve(RasterCache cache, IArtwork artwork, SKSizeI wanted, SKSizeI atRest, bool exact)
    {
        if (artwork != _artwork)
            (_artwork, _previous, _shown, _next) = (artwork, _shown ?? _previous, null, null);
        if (_shown is { IsDisposed: true })
            _shown = null;
        if (_next is { IsDisposed: true })
            _next = null;

        _steadyFrames = wanted == _wanted ? Math.Min(_steadyFrames + 1, SettleFrames) : 0;
        _wanted = wanted;

        if (exact || _steadyFrames == SettleFrames)
        {
            if (_shown?.Pixels == wanted)
                _next = null;
            else if (_next?.Pixels != wanted)
                _next = cache.Get(artwork, wanted);
        }
        else if (_shown is null)
        {
            _next ??= cache.Get(artwork, atRest);
        }

        if (_next is not null && (exact || _next.IsReady))
            (_shown, _next) = (_next, null);
        _shown ??= cache.FindStandIn(artwork);

        _shown?.LastDrawn = cache.Frame;
        _next?.LastDrawn = cache.Frame;

        // Swapping one picture for another must not blink while the new one is decoded.
        if (_shown is not null || _previous is { IsDisposed: true })
            _previous = null;
        return _shown ?? _previous;
    }
}
