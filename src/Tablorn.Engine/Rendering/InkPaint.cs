/*
 * Turns an ink and a colour into settings on a single shared SKPaint. Tint and brightness become a
 * colour filter, cached by its rounded gain, while opacity goes into the paint's alpha. The paint
 * that For returns holds only until the next call, which overwrites it.
 */
using System.Numerics;
using SkiaSharp;

namespace Tablorn.Engine.Rendering;

/// <summary>One reusable paint, set up for each <see cref="Ink"/> in turn.</summary>
internal sealed class InkPaint : IDisposable
{
    private const int MaxFilters = 256;
    private const float GainSteps = 128;

    private readonly SKPaint _paint = new();
    private readonly Dictionary<(Vector3 Gain, bool Greyscale), SKColorFilter> _filters = [];

    public SKPaint For(in Ink ink, Color color)
    {
        // Rounding lets close gains share a filter: tint 0.5 at brightness 1.1 gives 0.55, or 70.4
        // steps, stored as 70/128. A gain within half a step of 1 becomes exactly 1 and needs no
        // filter.
        var gain =
            Vector3.Round(new Vector3(ink.Tint.R, ink.Tint.G, ink.Tint.B) * ink.Brightness * GainSteps) / GainSteps;
        _paint.Color = (color with { A = color.A * ink.Opacity }).ToSkia();
        _paint.ColorFilter = gain == Vector3.One && !ink.Greyscale ? null : FilterFor(gain, ink.Greyscale);
        _paint.BlendMode = ink.Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        return _paint;
    }

    public void Dispose()
    {
        _paint.Dispose();
        DropFilters();
    }

    private SKColorFilter FilterFor(Vector3 gain, bool greyscale)
    {
        if (_filters.TryGetValue((gain, greyscale), out var filter))
            return filter;
        if (_filters.Count == MaxFilters)
            DropFilters();

        const int RowLength = 5;
        var luminance = new Vector3(0.2126f, 0.7152f, 0.0722f);
        var matrix = new float[4 * RowLength];
        for (var channel = 0; channel < 3; channel++)
        {
            // Each row of five weighs red, green, blue, alpha and a constant for one output
            // channel. In greyscale all three rows hold the luminance weights, each scaled by its
            // own channel's gain.
            var source = greyscale ? luminance : Vector3.Zero.WithElement(channel, 1);
            (source * gain[channel]).CopyTo(matrix, channel * RowLength);
        }
        matrix[3 * RowLength + 3] = 1;
        return _filters[(gain, greyscale)] = SKColorFilter.CreateColorMatrix(matrix);
    }

    private void DropFilters()
    {
        foreach (var filter in _filters.Values)
            filter.Dispose();
        _filters.Clear();
    }
}
