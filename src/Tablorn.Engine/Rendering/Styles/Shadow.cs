using SkiaSharp;

namespace Tablorn.Engine.Rendering.Styles;

/// <summary>A blurred copy of a shape, <paramref name="Y"/> lower down. With no offset it is a glow.</summary>
/// <param name="Blur">The blur's standard deviation; 0 gives a hard shadow.</param>
/// <param name="Spread">How far the shape grows before it is blurred.</param>
public readonly record struct Shadow(Color Color, float Blur, float Y = 0, float Spread = 0)
{
    private const float VisibleDeviations = 2.5f;

    /// <summary>How far beyond its shape the shadow can be seen.</summary>
    internal float Reach => Blur * VisibleDeviations + Math.Abs(Y) + Math.Max(0, Spread);

    internal SKPaint CreatePaint()
    {
        using var blur = Blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Blur) : null;
        return new SKPaint
        {
            IsAntialias = true,
            Color = Color.ToSkia(),
            MaskFilter = blur,
        };
    }
}
