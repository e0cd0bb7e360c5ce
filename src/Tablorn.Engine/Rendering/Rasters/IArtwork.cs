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

    /// <summary>Fills a clear canvas of the given size. It may be called on any thread.</summary>
    void Paint(SKCanvas canvas, SKSizeI pixels);
}
