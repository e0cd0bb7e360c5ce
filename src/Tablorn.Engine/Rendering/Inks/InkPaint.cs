/*
 * Sets up one shared SKPaint for each draw, with opacity from the ink and a colour filter from the
 * recolouring that the caller passes in. Filters are cached by recolouring, so equal ones reuse
 * the same native object until the cache is dropped or disposed.
 */
using SkiaSharp;

namespace Tablorn.Engine.Rendering.Inks;

/// <summary>One reusable paint, set up for each <see cref="Ink"/> in turn.</summary>
internal sealed class InkPaint : IDisposable
{
    private const int MaxFilters = 256;

    private readonly SKPaint _paint = new();
    private readonly Dictionary<Recolouring, SKColorFilter> _filters = [];

    public SKPaint For(in Ink ink, Color color, Recolouring recolouring)
    {
        _paint.Color = (color with { A = color.A * ink.Opacity }).ToSkia();
        _paint.ColorFilter = recolouring == Recolouring.None ? null : FilterFor(recolouring);
        _paint.IsAntialias = false;
        return _paint;
    }

    public void Dispose()
    {
        _paint.Dispose();
        DropFilters();
    }

    private SKColorFilter FilterFor(Recolouring recolouring)
    {
        if (_filters.TryGetValue(recolouring, out var filter))
            return filter;
        // A full cache is emptied as a whole, and the filters still in use are built again when
        // next asked for.
        if (_filters.Count == MaxFilters)
            DropFilters();
        return _filters[recolouring] = recolouring.CreateFilter();
    }

    private void DropFilters()
    {
        foreach (var filter in _filters.Values)
            filter.Dispose();
        _filters.Clear();
    }
}
