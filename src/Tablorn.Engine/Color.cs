/*
 * Holds a colour as four floats, none of them clamped, and makes new colours from packed hex, by
 * blending or by replacing alpha.
 */
namespace Tablorn.Engine;

/// <summary>A colour with straight alpha; each channel runs from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);

    /// <summary>The colour written 0xRRGGBB.</summary>
    public static Color Hex(uint rgb, float alpha = 1) =>
        new((rgb >> 16 & 0xFF) / 255f, (rgb >> 8 & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    /// <summary>
    /// An amount outside 0 to 1 extrapolates: black to white at 1.5 gives 1.5 in R, G and B.
    /// </summary>
    public static Color Lerp(Color from, Color to, float amount) =>
        new(
            float.Lerp(from.R, to.R, amount),
            float.Lerp(from.G, to.G, amount),
            float.Lerp(from.B, to.B, amount),
            float.Lerp(from.A, to.A, amount)
        );

    public Color WithAlpha(float alpha) => this with { A = alpha };
}
