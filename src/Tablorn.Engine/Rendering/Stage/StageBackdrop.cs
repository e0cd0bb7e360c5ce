using System.Numerics;
using SkiaSharp;
using Tablorn.Engine.Rendering.Pictures;
using Tablorn.Engine.Rendering.Rasters;

namespace Tablorn.Engine.Rendering.Stage;

/// <summary>A picture that covers the whole window behind everything else, wherever the camera is.</summary>
public sealed class StageBackdrop(Picture? picture = null) : Visual
{
    private readonly RasterSlot _slot = new();

    public Picture? Picture { get; set; } = picture;

    internal override float Depth => float.MaxValue;

    /// <summary>Has a picture rendered ahead at the size at which a backdrop shows it, for showing it at once later.</summary>
    public static void RenderAhead(Renderer renderer, Picture picture) =>
        renderer.RenderAhead(picture, viewport => picture.Covering(viewport.CanvasSize));

    internal override void Draw(Painter painter, StageView view)
    {
        if (Picture is not null)
            painter.Draw(_slot, Picture, Cover(painter, Picture));
    }

    internal override StillPicture? Still(Painter painter) =>
        Picture is not null
        && Cover(painter, Picture) is var area
        && painter.Settled(_slot, Picture, area) is { } raster
            ? new(this, _slot, raster, area, painter.Transform, painter.Ink)
            : null;

    /// <summary>Where the picture lies, so that it covers the window; sets the painter's transform to match.</summary>
    private static SKRect Cover(Painter painter, Picture picture)
    {
        var viewport = painter.Viewport;
        painter.Transform = Matrix3x2.CreateScale(1, -1) * viewport.CanvasToPixels;
        return picture.Covering(viewport.CanvasSize).Centred();
    }
}
