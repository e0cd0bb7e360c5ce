using SkiaSharp;

namespace Tablorn.Engine.Rendering.Rasters;

/// <summary>
/// Something that is costly to draw, so is rendered once at its size on screen and then only copied. Equal artworks
/// share their rendering.
/// </summary>
public interface IArtwork
{
    /// <summary>Roughly how long <see cref="Paint"/> takes, counted in the pixels of a shaded box.</summary>
    int Effort(SKSizeI pixels) => pixels.Width * pixels.Height;

    /// <summary>
    /// Whether a large rendering may be shared out among threads, each painting the whole within a band of rows: so only
    /// where <see cref="Paint"/> costs by the pixels that it touches, as drawing does and decoding does not.
    /// </summary>
    bool PaintsInBands => false;

    /// <summary>Fills a clear canvas of the given size. It may be called on any thread, and on several at once.</summary>
    void Paint(SKCanvas canvas, SKSizeI pixels);
}
