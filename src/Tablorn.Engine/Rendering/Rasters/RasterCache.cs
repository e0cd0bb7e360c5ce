using System.Diagnostics;
using SkiaSharp;
using Tablorn.Engine.Rendering.Inks;

namespace Tablorn.Engine.Rendering.Rasters;

/// <summary>
/// Keeps rendered artworks within a budget, dropping those that have gone longest without being drawn. A frame renders
/// a few small ones itself; the rest go to worker threads.
/// </summary>
internal sealed class RasterCache : IDisposable
{
    private const long BudgetBytes = 64 << 20;
    private const int BudgetCount = 2048;
    private const float ShareKeptByTrim = 0.75f;
    private const int SmallEffort = 60_000;
    private static readonly TimeSpan FrameAllowance = TimeSpan.FromMilliseconds(4);

    private readonly Dictionary<(IArtwork, SKSizeI, Recolouring), Raster> _rasters = [];
    private readonly Dictionary<IArtwork, Raster> _standIns = [];
    private readonly List<Raster> _idle = [];
    private readonly Stopwatch _spentInFrame = new();
    private long _bytes;

    public long Frame { get; private set; }

    public Raster Get(IArtwork artwork, SKSizeI pixels)
    {
        if (_rasters.TryGetValue((artwork, pixels, Recolouring.None), out var raster))
            return raster;

        var inBackground = artwork.Effort(pixels) > SmallEffort || _spentInFrame.Elapsed > FrameAllowance;
        _spentInFrame.Start();
        raster = Keep(new Raster(artwork, pixels, inBackground));
        _spentInFrame.Stop();
        _standIns.TryAdd(artwork, raster);
        return raster;
    }

    public Raster GetRecoloured(Raster original, Recolouring recolouring)
    {
        var raster =
            _rasters.GetValueOrDefault((original.Artwork, original.Pixels, recolouring))
            ?? Keep(new Raster(original, recolouring));
        raster.LastDrawn = Frame;
        return raster;
    }

    /// <summary>The artwork at some other size, to show until the right one is ready.</summary>
    public Raster? FindStandIn(IArtwork artwork) =>
        _standIns.GetValueOrDefault(artwork) is { IsReady: true } raster ? raster : null;

    public void EndFrame()
    {
        if (IsOver(1))
            Trim();
        _spentInFrame.Reset();
        Frame++;
    }

    public void Dispose()
    {
        foreach (var raster in _rasters.Values)
            Drop(raster);
    }

    private Raster Keep(Raster raster)
    {
        _rasters[(raster.Artwork, raster.Pixels, raster.Recolouring)] = raster;
        _bytes += raster.Bytes;
        return raster;
    }

    private bool IsOver(float share) => _bytes > BudgetBytes * share || _rasters.Count > BudgetCount * share;

    private void Trim()
    {
        // What this frame shows always stays, or a very large window would render it anew every frame.
        foreach (var raster in _rasters.Values)
        {
            if (raster.LastDrawn < Frame && raster.IsReady)
                _idle.Add(raster);
        }

        _idle.Sort(static (a, b) => a.LastDrawn.CompareTo(b.LastDrawn));
        for (var i = 0; i < _idle.Count && IsOver(ShareKeptByTrim); i++)
            Drop(_idle[i]);
        _idle.Clear();
    }

    private void Drop(Raster raster)
    {
        _rasters.Remove((raster.Artwork, raster.Pixels, raster.Recolouring));
        if (_standIns.GetValueOrDefault(raster.Artwork) == raster)
            _standIns.Remove(raster.Artwork);
        _bytes -= raster.Bytes;
        raster.Dispose();
    }
}
