using SkiaSharp;
using Tablorn.Engine.Rendering.Inks;

namespace Tablorn.Engine.Rendering.Rasters;

/// <summary>An artwork rendered at one size, or on its way to being so.</summary>
internal sealed class Raster : IDisposable
{
    private const int BytesPerPixel = 4;

    private readonly Task<SKImage> _rendering;
    private int _copiesUnderway;

    public Raster(IArtwork artwork, SKSizeI pixels, bool inBackground)
    {
        Artwork = artwork;
        Pixels = pixels;
        _rendering = inBackground ? Task.Run(Render) : Task.FromResult(Render());
    }

    /// <summary>A recoloured copy of a rendering that is ready. The original is kept until the copy is made.</summary>
    public Raster(Raster original, Recolouring recolouring, bool inBackground)
    {
        (Artwork, Pixels, Recolouring) = (original.Artwork, original.Pixels, recolouring);
        if (!inBackground)
        {
            _rendering = Task.FromResult(recolouring.Apply(original.Image));
            return;
        }

        Interlocked.Increment(ref original._copiesUnderway);
        _rendering = Task.Run(() =>
        {
            try
            {
                return recolouring.Apply(original.Image);
            }
            finally
            {
                Interlocked.Decrement(ref original._copiesUnderway);
            }
        });
    }

    public IArtwork Artwork { get; }
    public Recolouring Recolouring { get; } = Recolouring.None;
    public SKSizeI Pixels { get; }
    public int Area => Pixels.Width * Pixels.Height;
    public long Bytes => (long)Area * BytesPerPixel;
    public long LastDrawn { get; set; }
    public bool IsReady => _rendering.IsCompleted;
    public bool IsDisposed { get; private set; }

    /// <summary>Whether a recoloured copy is being made of it, which needs its pixels until it is done.</summary>
    public bool IsBeingCopied => Volatile.Read(ref _copiesUnderway) > 0;

    /// <summary>The pixels; waits for them unless <see cref="IsReady"/>.</summary>
    public SKImage Image => _rendering.GetAwaiter().GetResult();

    public void Dispose()
    {
        IsDisposed = true;
        Image.Dispose();
    }

    private SKImage Render()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Pixels.Width, Pixels.Height));
        Artwork.Paint(surface.Canvas, Pixels);
        return surface.Snapshot();
    }
}
