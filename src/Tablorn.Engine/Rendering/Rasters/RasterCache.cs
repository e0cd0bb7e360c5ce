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
    // Enough that what most screens share (the hall, the table, the frames of dialogs) stays between two visits: each
    // rendering again would keep a screen from showing while it is made.
    private const long BudgetBytes = 128 << 20;
    private const int BudgetCount = 2048;
    private const float ShareKeptByTrim = 0.75f;

    /// <summary>
    /// How many frames an artwork rendered ahead is kept unseen: some seconds, as long as a search or a dialog lasts
    /// before the screen that shows it.
    /// </summary>
    private const int AheadKeptFrames = 10 * 60;
    private const int SmallEffort = 60_000;
    private static readonly TimeSpan FrameAllowance = TimeSpan.FromMilliseconds(4);

    private readonly Dictionary<(IArtwork, SKSizeI, Recolouring), Raster> _rasters = [];
    private readonly Dictionary<IArtwork, Raster> _standIns = [];
    private readonly List<Raster> _idle = [];
    private readonly Stopwatch _spentInFrame = new();
    private long _bytes;

    public long Frame { get; private set; }

    /// <summary>What the renderings that it keeps take in memory.</summary>
    public long Bytes => _bytes;

    /// <param name="unseen">
    /// Whether nothing shows it yet, as while it is faded out: it is then rendered on a worker thread, and the frame
    /// keeps its allowance for what it shows.
    /// </param>
    public Raster Get(IArtwork artwork, SKSizeI pixels, bool unseen = false) =>
        Find(artwork, pixels, inBackground: unseen);

    /// <summary>
    /// Begins rendering an artwork on a worker thread for a frame to come, unless it is rendered already. Until it is
    /// drawn, or for some seconds, it is kept as if it were on screen: the screens before the one that shows it may
    /// fill the budget meanwhile, and would otherwise have it dropped first, as it is drawn least lately of all.
    /// </summary>
    public Raster GetAhead(IArtwork artwork, SKSizeI pixels)
    {
        var raster = Find(artwork, pixels, inBackground: true);
        raster.LastDrawn = Math.Max(raster.LastDrawn, Frame + AheadKeptFrames);
        return raster;
    }

    private Raster Find(IArtwork artwork, SKSizeI pixels, bool inBackground)
    {
        if (_rasters.TryGetValue((artwork, pixels, Recolouring.None), out var raster))
            return raster;

        inBackground = inBackground || artwork.Effort(pixels) > SmallEffort || _spentInFrame.Elapsed > FrameAllowance;
        _spentInFrame.Start();
        raster = Keep(new Raster(artwork, pixels, inBackground));
        _spentInFrame.Stop();
        _standIns.TryAdd(artwork, raster);
        return raster;
    }

    /// <summary>
    /// A recoloured copy of a rendering that is ready. While the frame's allowance lasts it is made at once, since
    /// drawing through a colour filter costs more than making the copy; after that, on a worker thread.
    /// </summary>
    /// <param name="waits">Whether it must be made now, whatever it takes.</param>
    public Raster GetRecoloured(Raster original, Recolouring recolouring, bool waits)
    {
        if (!_rasters.TryGetValue((original.Artwork, original.Pixels, recolouring), out var raster))
        {
            _spentInFrame.Start();
            raster = Keep(
                new Raster(original, recolouring, inBackground: !waits && _spentInFrame.Elapsed > FrameAllowance)
            );
            _spentInFrame.Stop();
        }
        raster.LastDrawn = Frame;
        return raster;
    }

    /// <summary>
    /// Renders a small artwork in this frame, while the frame's allowance lasts, if it waits for a worker that has not
    /// begun it yet: as one that was asked for ahead, or while it was faded out, and that the frame now shows.
    /// </summary>
    public void Hasten(Raster raster)
    {
        if (
            raster.IsReady
            || raster.Artwork.Effort(raster.Pixels) > SmallEffort
            || _spentInFrame.Elapsed > FrameAllowance
        )
            return;

        _spentInFrame.Start();
        raster.RenderUnlessBegun();
        _spentInFrame.Stop();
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
        // A copy still being made reads its original: each copy waits for itself as it is dropped, so copies go first.
        foreach (var raster in _rasters.Values.OrderBy(raster => raster.Recolouring == Recolouring.None).ToList())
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
            if (raster.LastDrawn < Frame && raster.IsReady && !raster.IsBeingCopied)
                _idle.Add(raster);
        }

        _idle.Sort(static (a, b) => a.LastDrawn.CompareTo(b.LastDrawn));
        var freed = new List<SKImage>();
        for (var i = 0; i < _idle.Count && IsOver(ShareKeptByTrim); i++)
        {
            Forget(_idle[i]);
            freed.Add(_idle[i].Retire());
        }
        _idle.Clear();

        // A trim lets go of tens of megabytes at once, and handing that much back to the system takes a frame's time.
        if (freed.Count > 0)
            Task.Run(() => freed.ForEach(image => image.Dispose()));
    }

    private void Drop(Raster raster)
    {
        Forget(raster);
        raster.Dispose();
    }

    private void Forget(Raster raster)
    {
        _rasters.Remove((raster.Artwork, raster.Pixels, raster.Recolouring));
        if (_standIns.GetValueOrDefault(raster.Artwork) == raster)
            _standIns.Remove(raster.Artwork);
        _bytes -= raster.Bytes;
    }
}
