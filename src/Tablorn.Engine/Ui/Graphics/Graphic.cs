/*
 * Shows a chosen share of what a subclass paints. The sealed Draw skips an empty fill, clips a
 * partial one and then calls DrawSurface, so subclasses need not consider the fill at all.
 * Straight modes clip to a rectangle, radial ones to a wedge path that is cached between draws and
 * released when the widget is destroyed.
 */
using SkiaSharp;
using Tablorn.Engine.Rendering;

namespace Tablorn.Engine.Ui.Graphics;

/// <summary>A widget with a surface of its own, of which it may show only a part.</summary>
public abstract class Graphic : Widget
{
    private const float TwelveOClock = -90;

    private (float Sweep, SKRect Area, SKPath? Path) _wedge;

    /// <summary>How much shows, from 0 to 1. Children are not affected.</summary>
    public float FillAmount { get; set; } = 1;
    public FillMode FillMode { get; set; }

    protected abstract void DrawSurface(Painter painter);

    protected sealed override void Draw(Painter painter)
    {
        // Written as a negation so that NaN, too, draws nothing.
        if (!(FillAmount > 0))
            return;

        using var clip = FillAmount < 1 ? ClipToFill(painter) : default;
        DrawSurface(painter);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        _wedge.Path?.Dispose();
    }

    private Painter.ClipScope ClipToFill(Painter painter)
    {
        var area = Bounds;
        // Only the moving edge cuts: a glow may still spill over the others.
        var beyond = SKRect.Inflate(area, area.Width + area.Height, area.Width + area.Height);
        // Over an area from 0 to 200, an amount of 0.25 ends FromLeft at 50 and starts FromRight
        // at 150.
        return FillMode switch
        {
            FillMode.FromLeft => painter.Clip(beyond with { Right = float.Lerp(area.Left, area.Right, FillAmount) }),
            FillMode.FromRight => painter.Clip(beyond with { Left = float.Lerp(area.Right, area.Left, FillAmount) }),
            FillMode.FromBottom => painter.Clip(beyond with { Top = float.Lerp(area.Bottom, area.Top, FillAmount) }),
            FillMode.FromTop => painter.Clip(beyond with { Bottom = float.Lerp(area.Top, area.Bottom, FillAmount) }),
            _ => painter.Clip(Wedge(beyond, FillAmount * (FillMode == FillMode.Clockwise ? 360 : -360))),
        };
    }

    /// <summary>
    /// The cache keeps ownership of the path, so callers must not dispose it; a changed sweep or
    /// area replaces it.
    /// </summary>
    private SKPath Wedge(SKRect area, float sweep)
    {
        if (_wedge.Path is not null && (_wedge.Sweep, _wedge.Area) == (sweep, area))
            return _wedge.Path;

        using var builder = new SKPathBuilder();
        builder.MoveTo(area.MidX, area.MidY);
        builder.ArcTo(area, TwelveOClock, sweep, forceMoveTo: false);
        builder.Close();
        _wedge.Path?.Dispose();
        _wedge = (sweep, area, builder.Detach());
        return _wedge.Path;
    }
}
