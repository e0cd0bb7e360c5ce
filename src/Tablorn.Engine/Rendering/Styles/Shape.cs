/*
 * Describes an outline by its kind and two corner sizes, without any rectangle, and turns it into
 * a path once CreatePath is given one. The factories only store sizes, which may be infinite;
 * CreatePath caps them to the area, then applies the inset. A negative inset grows the outline,
 * which is how shadows spread.
 */
using SkiaSharp;

namespace Tablorn.Engine.Rendering.Styles;

/// <summary>An outline that fits itself to a rectangle. The default is the rectangle itself.</summary>
public readonly record struct Shape
{
    private readonly Kind _kind;
    private readonly float _top;
    private readonly float _bottom;

    private Shape(Kind kind, float top = 0, float bottom = 0) => (_kind, _top, _bottom) = (kind, top, bottom);

    private enum Kind
    {
        /// <summary>
        /// Must stay the zero value: default then means rounded with zero radii, which is the plain
        /// rectangle.
        /// </summary>
        Rounded,
        Oval,
        Diamond,
        Chamfered,
    }

    public static Shape Rectangle => default;
    public static Shape Pill => Rounded(float.PositiveInfinity);
    /// <summary>
    /// Round only in a square area; in any other it stretches to an ellipse.
    /// </summary>
    public static Shape Circle => new(Kind.Oval);
    public static Shape Diamond => new(Kind.Diamond);

    public static Shape Rounded(float radius) => Rounded(radius, radius);

    public static Shape Rounded(float top, float bottom) => new(Kind.Rounded, top, bottom);

    /// <summary>A half circle on top of a rectangle with rounded feet.</summary>
    public static Shape Arch(float bottomRadius) => Rounded(float.PositiveInfinity, bottomRadius);

    /// <summary>A rectangle with its corners cut off straight.</summary>
    public static Shape Chamfered(float top, float bottom) => new(Kind.Chamfered, top, bottom);

    /// <summary>The outline around <paramref name="area"/>, moved evenly inwards by <paramref name="inset"/>.</summary>
    internal SKPath CreatePath(SKRect area, float inset = 0)
    {
        var limit = Math.Min(area.Width, area.Height) / 2;
        // A slanted edge meets the rectangle's side further in than it has itself moved.
        var sideInset = _kind == Kind.Diamond ? inset * MathF.Sqrt(2) : inset;
        // A cut moved inwards by d shortens by 2d for the sides' move but regains d√2 from its
        // own: a cut of 10 at inset 2 becomes about 8.83.
        var cornerInset = _kind == Kind.Chamfered ? inset * (2 - MathF.Sqrt(2)) : inset;
        var top = Corner(_top);
        var bottom = Corner(_bottom);
        // Capping the inset at half the shorter side lets the rectangle shrink to nothing but not
        // turn inside out.
        var r = SKRect.Inflate(area, -Math.Min(sideInset, limit), -Math.Min(sideInset, limit));

        using var path = new SKPathBuilder();
        switch (_kind)
        {
            case Kind.Oval:
                path.AddOval(r, SKPathDirection.Clockwise);
                break;
            case Kind.Diamond:
                path.AddPoly(
                    [new(r.MidX, r.Top), new(r.Right, r.MidY), new(r.MidX, r.Bottom), new(r.Left, r.MidY)],
                    true
                );
                break;
            case Kind.Chamfered:
                path.AddPoly(Octagon(r, top, bottom), true);
                break;
            default:
                using (var rounded = new SKRoundRect())
                {
                    // Radii go clockwise from the top left.
                    rounded.SetRectRadii(r, [new(top, top), new(top, top), new(bottom, bottom), new(bottom, bottom)]);
                    path.AddRoundRect(rounded, SKPathDirection.Clockwise);
                }
                break;
        }
        // The caller owns the path and must dispose it.
        return path.Detach();

        // Capping comes before the inset, so a pill of 100 by 40 at inset 2 gets radius 20 - 2 =
        // 18, half its remaining height of 36. A zero corner stays sharp even when the outline
        // grows.
        float Corner(float size) => size == 0 ? 0 : Math.Max(0, Math.Min(size, limit) - cornerInset);
    }

    /// <summary>
    /// Runs clockwise from the top edge; a zero cut makes its two points coincide, leaving a square
    /// corner.
    /// </summary>
    private static SKPoint[] Octagon(SKRect r, float top, float bottom) =>
        [
            new(r.Left + top, r.Top),
            new(r.Right - top, r.Top),
            new(r.Right, r.Top + top),
            new(r.Right, r.Bottom - bottom),
            new(r.Right - bottom, r.Bottom),
            new(r.Left + bottom, r.Bottom),
            new(r.Left, r.Bottom - bottom),
            new(r.Left, r.Top + top),
        ];
}
