using System.Numerics;
using SkiaSharp;
using Tablorn.Engine.Rendering.Pictures;
using Tablorn.Engine.Rendering.Rasters;

namespace Tablorn.Engine.Rendering.Stage;

/// <summary>A flat picture on the stage.</summary>
public class Sprite(Picture? picture = null) : Visual
{
    private readonly RasterSlot _slot = new();

    public Picture? Picture { get; set; } = picture;

    /// <summary>The size in world units; null for the picture's own.</summary>
    public Vector2? Size { get; set; }

    /// <summary>The point of the picture that lies on the node, from (0, 0) at the bottom left to (1, 1).</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    internal override void Draw(Painter painter, StageView view) => DrawPicture(painter);

    // Hidden, it is drawn all the same: the painter then only asks for the rendering.
    internal override void AskForArt(Painter painter) => DrawPicture(painter);

    internal override StillPicture? Still(Painter painter) =>
        Picture is not null && Area(Picture) is var area && painter.Settled(_slot, Picture, area) is { } raster
            ? new(this, _slot, raster, area, painter.Transform, painter.Ink)
            : null;

    private void DrawPicture(Painter painter)
    {
        if (Picture is not null)
            painter.Draw(_slot, Picture, Area(Picture));
    }

    private SKRect Area(Picture picture)
    {
        var size = Size * DrawingUnits ?? picture.Size;
        var area = size.Centred();
        area.Offset((0.5f - Pivot.X) * size.X, (Pivot.Y - 0.5f) * size.Y);
        return area;
    }
}
