/*
 * Reduces an ink to a gain per channel and a greyscale flag, then applies them through a Skia
 * filter, to a single colour or to an image's pixels. All three routes take the luminance first
 * where grey is wanted, then multiply by the gain, and leave alpha alone. Of rounds the gain, so
 * inks that differ slightly give equal values.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tablorn.Engine.Rendering;

/// <summary>What an <see cref="Ink"/> does to colours, in steps coarse enough for a tween to meet only a few.</summary>
internal readonly record struct Recolouring(Vector3 Gain, bool Greyscale)
{
    private const float GainSteps = 50;

    public static Recolouring None => new(Vector3.One, Greyscale: false);

    private static Vector3 Luminance => new(0.2126f, 0.7152f, 0.0722f);

    /// <summary>
    /// Gains land on multiples of 0.02: a product of 0.333 scales to 16.65, rounds to 17 and gives
    /// 0.34.
    /// </summary>
    public static Recolouring Of(in Ink ink) =>
        new(
            Vector3.Round(new Vector3(ink.Tint.R, ink.Tint.G, ink.Tint.B) * ink.Brightness * GainSteps) / GainSteps,
            ink.Greyscale
        );

    public SKColorFilter CreateFilter()
    {
        const int RowLength = 5;
        var matrix = new float[4 * RowLength];
        for (var channel = 0; channel < 3; channel++)
        {
            // A row weighs red, green, blue and alpha, then adds an offset: at gain 0.5, red's row
            // starts 0.5, 0, 0, or 0.1063, 0.3576, 0.0361 in greyscale.
            var source = Greyscale ? Luminance : Vector3.Zero.WithElement(channel, 1);
            (source * Gain[channel]).CopyTo(matrix, channel * RowLength);
        }
        matrix[3 * RowLength + 3] = 1;
        return SKColorFilter.CreateColorMatrix(matrix);
    }

    public Color Apply(Color color)
    {
        var rgb = new Vector3(color.R, color.G, color.B);
        rgb = Vector3.Min((Greyscale ? new(Vector3.Dot(rgb, Luminance)) : rgb) * Gain, Vector3.One);
        return new(rgb.X, rgb.Y, rgb.Z, color.A);
    }

    /// <summary>A recoloured copy of a premultiplied image.</summary>
    public SKImage Apply(SKImage image)
    {
        using var copy = SKBitmap.FromImage(image);
        var isBlueFirst = copy.ColorType == SKColorType.Bgra8888;
        var (gain, luminance) = (InPixelOrder(Gain), InPixelOrder(Luminance));
        foreach (ref var pixel in MemoryMarshal.Cast<byte, Pixel>(copy.GetPixelSpan()))
        {
            var color = new Vector3(pixel.First, pixel.Second, pixel.Third);
            if (Greyscale)
                color = new(Vector3.Dot(color, luminance));
            // A premultiplied channel may not exceed its alpha, so that is the ceiling: 100 at
            // gain 1.5 gives 150, cut to 120 where alpha is 120.
            color = Vector3.MinNative(color * gain, new(pixel.Alpha));
            pixel = new(ToByte(color.X), ToByte(color.Y), ToByte(color.Z), pixel.Alpha);
        }
        copy.SetImmutable();
        return SKImage.FromBitmap(copy);

        Vector3 InPixelOrder(Vector3 rgb) => isBlueFirst ? new(rgb.Z, rgb.Y, rgb.X) : rgb;
        static byte ToByte(float value) => (byte)float.ConvertToIntegerNative<int>(value);
    }

    private readonly record struct Pixel(byte First, byte Second, byte Third, byte Alpha);
}
