using SkiaSharp;

namespace Tablorn.Engine.Rendering;

/// <summary>
/// Something that is costly to draw, so is rendered once at its size on screen and then only copied. Equal artworks
/// share their rendering.
/// </summary>
public interface IArtwork
{
    /// <summary>Whether <see cref="Paint"/> is slow, and safe, enough to run on another thread.</summary>
    bool PaintsOffFrame => false;

    /// <summary>Fills a clear canvas of the given size.</summary>
    void Paint(SKCanvas canvas, SKSizeI pixels);
}
