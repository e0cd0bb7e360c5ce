using System.Numerics;
using SkiaSharp;

namespace Tablorn.Engine.Rendering;

/// <summary>Converts the engine's values to the drawing library's.</summary>
public static class SkiaConversions
{
    public static SKColor ToSkia(this Color color) => (SKColor)new SKColorF(color.R, color.G, color.B, color.A);

    public static SKMatrix ToSkia(this Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    /// <summary>A rectangle of this size around the origin.</summary>
    public static SKRect Centred(this Vector2 size) => new(-size.X / 2, -size.Y / 2, size.X / 2, size.Y / 2);

    /// <summary>The smallest upright rectangle that holds <paramref name="rect"/> once it is transformed.</summary>
    public static SKRect Transformed(this SKRect rect, Matrix3x2 m)
    {
        var centre = Vector2.Transform(new(rect.MidX, rect.MidY), m);
        var reach = (Vector2.Abs(new(m.M11, m.M12)) * rect.Width + Vector2.Abs(new(m.M21, m.M22)) * rect.Height) / 2;
        return new(centre.X - reach.X, centre.Y - reach.Y, centre.X + reach.X, centre.Y + reach.Y);
    }
}
