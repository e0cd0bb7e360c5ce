using System.Numerics;
using SkiaSharp;

namespace Tablorn.Engine.Rendering.Stage;

/// <summary>Straight strokes through some points of the node's own space, in its <see cref="Visual.Tint"/>.</summary>
public sealed class Line : Visual
{
    /// <summary>The points in order; their z is ignored.</summary>
    public List<Vector3> Points { get; } = [];

    /// <summary>In world units.</summary>
    public float Width { get; set; } = 0.02f;

    /// <summary>A stroke of twice the width beneath the line, which sets it off from any background.</summary>
    public Color Halo { get; set; }

    public void SetPoints(params ReadOnlySpan<Vector3> points)
    {
        Points.Clear();
        Points.AddRange(points);
    }

    internal override void Draw(Painter painter, StageView view)
    {
        // Round ends would overlap at each joint, which a translucent halo shows.
        Stroke(painter, view.Paint, Halo, 2 * Width, SKStrokeCap.Butt);
        Stroke(painter, view.Paint, Tint, Width, SKStrokeCap.Round);
    }

    private static SKPoint ToDrawing(Vector3 point) => new(point.X * DrawingUnits, -point.Y * DrawingUnits);

    private void Stroke(Painter painter, SKPaint paint, Color color, float width, SKStrokeCap cap)
    {
        if (color.A == 0)
            return;

        paint.Color = color.WithAlpha(color.A * painter.Ink.Alpha).ToSkia();
        (paint.StrokeWidth, paint.StrokeCap) = (width * DrawingUnits, cap);
        var canvas = painter.Canvas;
        for (var i = 1; i < Points.Count; i++)
            canvas.DrawLine(ToDrawing(Points[i - 1]), ToDrawing(Points[i]), paint);
    }
}
