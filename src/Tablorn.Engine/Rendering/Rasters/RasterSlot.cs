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
    /// <param name="unseen">Whether the artwork is only asked for, faded out, and is not shown in this frame.</param>
    internal Raster? Resolve(
        RasterCache cache,
        IArtwork artwork,
        SKSizeI wanted,
        SKSizeI atRest,
        bool exact,
        bool unseen = false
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
            _next = new(artwork, cache.Get(artwork, isSettled ? wanted : atRest, unseen && !exact));
        if (!willDo && !unseen && _next is { Raster.IsReady: false } next)
            cache.Hasten(next.Raster);
        TakeNextIfReady(exact);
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

    /// <summary>What the slot holds and how long its size has held, for putting it back as it was.</summary>
    internal State Save() => new(this);

    /// <summary>Puts the slot back as it was when saved, as if it had not been resolved since.</summary>
    internal void Restore(State state) => state.Restore(this);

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

    internal readonly struct State
    {
        private readonly Hold? _shown;
        private readonly Hold? _next;
        private readonly SKSizeI _wanted;
        private readonly int _steadyFrames;

        internal State(RasterSlot slot) =>
            (_shown, _next, _wanted, _steadyFrames) = (slot._shown, slot._next, slot._wanted, slot._steadyFrames);

        internal void Restore(RasterSlot slot) =>
            (slot._shown, slot._next, slot._wanted, slot._steadyFrames) = (_shown, _next, _wanted, _steadyFrames);
    }
}
