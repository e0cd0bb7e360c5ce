/*
 * Renders an artwork into an image of one fixed size, on a pool thread or within the constructor,
 * and hands it out through a task in both cases.
 */
using SkiaSharp;

namespace Tablorn.Engine.Rendering;

/// <summary>An artwork rendered at one size, or on its way to being so.</summary>
internal sealed class Raster : IDisposable
{
    private const int BytesPerPixel = 4;

    private readonly Task<SKImage> _rendering;

    public Raster(IArtwork artwork, SKSizeI pixels)
    {
        Artwork = artwork;
        Pixels = pixels;
        // Render reads Artwork and Pixels, so both must be set before this.
        _rendering = artwork.PaintsOffFrame ? Task.Run(Render) : Task.FromResult(Render());
    }

    public IArtwork Artwork { get; }
    public SKSizeI Pixels { get; }
    public long Bytes => (long)Pixels.Width * Pixels.Height * BytesPerPixel;
    public long LastDrawn { get; set; }
    public bool IsReady => _rendering.IsCompleted;
    public bool IsDisposed { get; private set; }

    /// <summary>The pixels; waits for them unless <see cref="IsReady"/>.</summary>
    public SKImage Image => _rendering.GetAwaiter().GetResult();

    public void Dispose()
    {
        IsDisposed = true;
        // Waits for an unfinished rendering, as there is no image to free until then; a failed one
        // throws here, with IsDisposed already true.
        Image.Dispose();
    }

    private SKImage Render()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Pixels.Width, Pixels.Height));
        Artwork.Paint(surface.Canvas, Pixels);
        return surface.Snapshot();
    }
}
