using System.Numerics;
using Tablorn.Engine.Rendering.Pictures;
using Tablorn.Engine.Rendering.Rasters;

namespace Tablorn.Engine.Rendering.Stage;

/// <summary>A picture that covers the whole window behind everything else, wherever the camera is.</summary>
public sealed class StageBackdrop(Picture? picture = null) : Visual
{
    private readonly RasterSlot _slot = new();

    public Picture? Picture { get; set; } = picture;

    internal override float Depth => float.MaxValue;

    internal override void Draw(Painter painter, StageView view)
    {
        if (Picture is null)
            return;

        var viewport = painter.Viewport;
        var growth = viewport.CanvasSize / Picture.Size;
        painter.Transform = Matrix3x2.CreateScale(1, -1) * viewport.CanvasToPixels;
        painter.Draw(_slot, Picture, (Picture.Size * Math.Max(growth.X, growth.Y)).Centred());
    }
}
