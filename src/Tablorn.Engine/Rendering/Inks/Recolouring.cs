/*
 * Reduces an ink to a rounded gain and a greyscale flag, which compare by value and so can serve
 * as a cache key. The same change can then be made as a colour filter, on a single colour, or on
 * the pixels of a whole image.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tablorn.Engine.Rendering.Inks;

/// <summary>What an <see cref="Ink"/> does to colours, in steps coarse enough for a tween to meet only a few.</summary>
internal readonly record struct Recolouring(Vector3 Gain, bool Greyscale)
{
    private const float GainSteps = 50;

    public static Recolouring None => new(Vector3.One, Greyscale: false);

    private static Vector3 Luminance => new(0.2126f, 0.7152f, 0.0722f);

    /// <summary>
    /// Tint 0.75 at brightness 1.25 gives 0.9375, or 46.875 steps, which rounds to 47 and is kept
    /// as 0.94. A gain of 0.999 rounds to 1, so such an ink equals None if it is not greyscale.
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
            var source = Greyscale ? Luminance : Vector3.Zero.WithElement(channel, 1);
            (source * Gain[channel]).CopyTo(matrix, channel * RowLength);
        }
        // Alpha passes through unchanged.
        matrix[3 * RowLength + 3] = 1;
        return SKColorFilter.CreateColorMatrix(matrix);
    }

    public Color Apply(Color color)
    {
        var rgb = new Vector3(color.R, color.G, color.B);
        // A gain above 1 can push a channel past full, hence the cap.
        rgb = Vector3.Min((Greyscale ? new(Vector3.Dot(rgb, Luminance)) : rgb) * Gain, Vector3.One);
        return new(rgb.X, rgb.Y, rgb.Z, color.A);
    }

    /// <summary>A recoloured copy of a premultiplied image.</summary>
    public SKImage Apply(SKImage image)
    {
        using var copy = SKBitmap.FromImage(image);
        var isBlueFirst = copy.ColorType == SKColorType.Bgra8888;
        // Puts the factors in the order of the pixel's bytes, or red and blue would swap their
        // gains and weights.
        var (gain, luminance) = (InPixelOrder(Gain), InPixelOrder(Luminance));

        var pixels = MemoryMarshal.Cast<byte, int>(copy.GetPixelSpan());
        // The pixels left over after the last whole vector: with 8 to a vector, 21 pixels leave 5.
        // They are recoloured in a padded vector of their own, and only those 5 are copied back.
        var rest = pixels[^(pixels.Length % Vector<int>.Count)..];
        Span<int> padded = stackalloc int[Vector<int>.Count];
        rest.CopyTo(padded);
        Apply(pixels, gain, luminance);
        Apply(padded, gain, luminance);
        padded[..rest.Length].CopyTo(rest);

        // Lets the image share the bitmap's pixels, where a mutable bitmap would be copied.
        copy.SetImmutable();
        return SKImage.FromBitmap(copy);

        Vector3 InPixelOrder(Vector3 rgb) => isBlueFirst ? new(rgb.Z, rgb.Y, rgb.X) : rgb;
    }

    /// <summary>Recolours as many pixels as fill whole vectors. Its very first call is already in a frame, and large.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Apply(Span<int> pixels, Vector3 gain, Vector3 luminance)
    {
        var channel = new Vector<int>(byte.MaxValue);
        foreach (ref var group in MemoryMarshal.Cast<int, Vector<int>>(pixels))
        {
            // The unsigned shift keeps an alpha of 128 or more from turning negative.
            var alpha = group >>> 24;
            var first = Vector.ConvertToSingle(group & channel);
            var second = Vector.ConvertToSingle(group >> 8 & channel);
            var third = Vector.ConvertToSingle(group >> 16 & channel);
            if (Greyscale)
                first = second = third = first * luminance.X + second * luminance.Y + third * luminance.Z;
            // A premultiplied channel may not exceed its alpha: at alpha 128, a channel of 100
            // with gain 1.5 gives 150 and is held to 128.
            group =
                Vector.Min(Vector.ConvertToInt32Native(first * gain.X), alpha)
                | Vector.Min(Vector.ConvertToInt32Native(second * gain.Y), alpha) << 8
                | Vector.Min(Vector.ConvertToInt32Native(third * gain.Z), alpha) << 16
                | alpha << 24;
        }
    }
}
