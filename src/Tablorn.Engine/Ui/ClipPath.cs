using SkiaSharp;
using Tablorn.Engine.Rendering.Styles;

namespace Tablorn.Engine.Ui;

/// <summary>A shape's path, kept until the shape or its rectangle changes.</summary>
internal sealed class ClipPath
{
    private (Shape, SKRect) _key;
    private SKPath? _path;

    public SKPath For(Shape shape, SKRect area)
    {
        if (_path is not null && _key == (shape, area))
            return _path;

        Release();
        _key = (shape, area);
        return _path = shape.CreatePath(area);
    }

    public void Release()
    {
        _path?.Dispose();
        _path = null;
    }
}
