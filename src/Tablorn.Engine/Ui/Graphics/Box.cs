using Tablorn.Engine.Rendering;
using Tablorn.Engine.Rendering.Rasters;
using Tablorn.Engine.Rendering.Styles;

namespace Tablorn.Engine.Ui.Graphics;

/// <summary>A surface drawn by code: a panel, a well, a button's face, a rule.</summary>
public class Box(BoxStyle style) : Graphic
{
    private readonly RasterSlot _slot = new();
    private BoxArtwork? _artwork;

    /// <summary>A plain rectangle of one colour or gradient.</summary>
    public Box(Brush fill)
        : this(new BoxStyle { Fill = fill }) { }

    public BoxStyle Style { get; set; } = style;

    protected override void DrawSurface(Painter painter)
    {
        if (Style.FlatColor is { } color)
        {
            painter.Fill(Bounds, color);
            return;
        }
        if (ActualSize.X <= 0 || ActualSize.Y <= 0)
            return;

        if (_artwork is null || _artwork.Size != ActualSize || _artwork.Style != Style)
            _artwork = new BoxArtwork(Style, ActualSize);
        var area = _artwork.Extent;
        area.Offset(Bounds.MidX, Bounds.MidY);
        painter.Draw(_slot, _artwork, area);
    }
}
