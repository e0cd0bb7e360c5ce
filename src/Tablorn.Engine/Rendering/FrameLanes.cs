using SkiaSharp;

namespace Tablorn.Engine.Rendering;

/// <summary>
/// The crew of painters, and for each of its lanes a canvas of its own over the frame's pixels: so that several cores
/// may paint one frame at once.
/// </summary>
internal sealed class FrameLanes : IDisposable
{
    private readonly bool _ownsCrew;
    private SKSurface[] _surfaces = [];
    private (nint Address, SKImageInfo Info, int RowBytes) _pixels;

    /// <param name="crew">A crew that other lanes share, to paint other pixels with; null for a crew of its own.</param>
    public FrameLanes(PaintCrew? crew = null) =>
        (Crew, _ownsCrew) = (crew ?? new(PaintCrew.LanesOfThisMachine), crew is null);

    public PaintCrew Crew { get; }

    /// <summary>The canvas of each lane, over the pixels last given to <see cref="Cover"/>.</summary>
    public SKCanvas[] Canvases { get; private set; } = [];

    /// <summary>Makes sure that each lane has a canvas over the pixels.</summary>
    /// <returns>Whether every lane has one.</returns>
    public bool Cover(SKPixmap pixels)
    {
        var wanted = (Address: pixels.GetPixels(), pixels.Info, pixels.RowBytes);
        if (_surfaces.Length > 0 && wanted == _pixels)
            return true;

        Drop();
        var surfaces = new List<SKSurface>();
        while (
            surfaces.Count < Crew.Lanes && SKSurface.Create(wanted.Info, wanted.Address, wanted.RowBytes) is { } surface
        )
            surfaces.Add(surface);
        (_surfaces, Canvases, _pixels) = ([.. surfaces], [.. surfaces.Select(surface => surface.Canvas)], wanted);
        if (surfaces.Count == Crew.Lanes)
            return true;

        Drop();
        return false;
    }

    public void Dispose()
    {
        if (_ownsCrew)
            Crew.Dispose();
        Drop();
    }

    private void Drop()
    {
        foreach (var surface in _surfaces)
            surface.Dispose();
        (_surfaces, Canvases) = ([], []);
    }
}
