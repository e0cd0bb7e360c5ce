using System.Numerics;
using SkiaSharp;
using Tablorn.Engine.Rendering;
using Tablorn.Engine.Rendering.Pictures;
using Tablorn.Engine.Rendering.Rasters;
using Tablorn.Engine.Rendering.Styles;
using Tablorn.Engine.Ui.Layout;

namespace Tablorn.Engine.Ui.Graphics;

/// <summary>Shows a picture, by default at its natural size. Given one side, it takes the other from the picture's shape.</summary>
public class Image(Picture? picture = null) : Graphic
{
    private readonly RasterSlot _slot = new();

    public Picture? Picture { get; set; } = picture;
    public ImageFit Fit { get; set; }

    /// <summary>Borders, in canvas units, that keep their size while the middle stretches. They override the fit.</summary>
    public Insets? Slices { get; set; }

    /// <summary>
    /// Whether the picture has no sharp detail, as a glow has not: shown larger than its own image, it is then stretched
    /// from that as it is drawn, which looks the same as rendering it larger and keeps one rendering for every size.
    /// </summary>
    public bool IsSoft { get; init; }

    protected override Demand MeasureContent(Axis axis)
    {
        var children = base.MeasureContent(axis);
        if (Picture is null || Stretch.Has(axis))
            return children;

        var other = axis.Other();
        var given =
            axis == Axis.Y ? ActualSize.X
            : Stretch.Has(other) ? ActualSize.Y
            : Height ?? Picture.Size.Y;
        var scale = Slices is null && Fit is ImageFit.Contain or ImageFit.Cover ? given / Picture.Size.Along(other) : 1;
        return Demand.Max(children, Picture.Size.Along(axis) * scale - Padding.Total.Along(axis));
    }

    protected override void DrawSurface(Painter painter)
    {
        if (Picture is null)
            return;

        if (Slices is { } borders)
            painter.DrawSliced(_slot, Picture, borders, Bounds);
        else if (Fit == ImageFit.Stretch)
            Draw(painter, Picture, Bounds);
        else if (Fit == ImageFit.Tile)
            DrawTiles(painter, Picture);
        else
            DrawUndistorted(painter, Picture);
    }

    private void DrawUndistorted(Painter painter, Picture picture)
    {
        var ratios = ActualSize / picture.Size;
        var size = Fit == ImageFit.Cover ? picture.Covering(ActualSize) : picture.Size * Math.Min(ratios.X, ratios.Y);
        var slack = (ActualSize - size) * new Vector2(Align.Along(Axis.X), Align.Along(Axis.Y));
        using var clip = Fit == ImageFit.Cover ? painter.Clip(Bounds) : default;
        Draw(painter, picture, SKRect.Create(Bounds.Left + slack.X, Bounds.Top + slack.Y, size.X, size.Y));
    }

    private void Draw(Painter painter, Picture picture, SKRect area)
    {
        if (IsSoft)
            painter.DrawSoft(_slot, picture, area);
        else
            painter.Draw(_slot, picture, area);
    }

    private void DrawTiles(Painter painter, Picture picture)
    {
        // Tiles of whole pixels leave no seams.
        var scale = painter.Viewport.Scale;
        var tile = Vector2.Max(Vector2.One, Vector2.Round(picture.Size * scale)) / scale;
        var area = Bounds;
        using var clip = painter.Clip(area);
        for (var y = area.Top; y < area.Bottom; y += tile.Y)
        for (var x = area.Left; x < area.Right; x += tile.X)
            painter.Draw(_slot, picture, SKRect.Create(x, y, tile.X, tile.Y));
    }
}
