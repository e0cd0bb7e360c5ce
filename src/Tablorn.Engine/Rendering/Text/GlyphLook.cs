using SkiaSharp;
using Tablorn.Engine.Rendering.Pictures;

namespace Tablorn.Engine.Rendering.Text;

/// <summary>What a run of glyphs has in common.</summary>
internal sealed record GlyphLook(SKTypeface Face, float Size, Color? Color, Picture? Icon)
{
    // Unhinted outlines keep their proportions, so text that is laid out once fits at any window size.
    public SKFont CreateFont() =>
        new(Face, Size)
        {
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
            Subpixel = true,
        };
}
