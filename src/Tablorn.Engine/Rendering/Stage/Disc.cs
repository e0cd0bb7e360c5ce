namespace Tablorn.Engine.Rendering.Stage;

/// <summary>A filled circle in its <see cref="Visual.Tint"/>.</summary>
public sealed class Disc : Visual
{
    /// <summary>In world units.</summary>
    public float Radius { get; set; } = 0.5f;

    internal override void Draw(Painter painter, StageView view)
    {
        view.Paint.Color = Tint.WithAlpha(painter.Ink.Opacity).ToSkia();
        painter.Canvas.DrawCircle(0, 0, Radius * DrawingUnits, view.Paint);
    }
}
