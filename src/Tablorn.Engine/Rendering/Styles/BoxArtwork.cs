/*
 * Paints a box's style in layers, from the shadows behind it to the lines on its face. Paint first
 * fits Extent to the pixel size, so the helpers work in the box's own units around the origin. It
 * derives two rectangles: body, the whole box, and face, which leaves out the lip. The helpers
 * take their outlines from Style.Shape and differ in inset, offset and clip; later layers go over
 * earlier ones, so the order of calls matters.
 */
using System.Numerics;
using SkiaSharp;
using Tablorn.Engine.Rendering.Rasters;

namespace Tablorn.Engine.Rendering.Styles;

/// <summary>A <see cref="BoxStyle"/> at one size.</summary>
internal sealed record BoxArtwork(BoxStyle Style, Vector2 Size) : IArtwork
{
    private const float GlossInset = 2;

    /// <summary>The box and its shadows, around the origin.</summary>
    public SKRect Extent { get; } =
        (
            Size + new Vector2(2 * MathF.Ceiling(Style.Shadows.Select(shadow => shadow.Reach).DefaultIfEmpty().Max()))
        ).Centred();

    public bool PaintsInBands => true;

    public void Paint(SKCanvas canvas, SKSizeI pixels)
    {
        // Coordinates go through the translation first, although it is called second: Extent's top
        // left moves to zero, then everything is scaled.
        canvas.Scale(pixels.Width / Extent.Width, pixels.Height / Extent.Height);
        canvas.Translate(-Extent.Left, -Extent.Top);
        var body = Size.Centred();
        var face = body with { Bottom = body.Bottom - (Style.Lip?.Width ?? 0) };

        foreach (var shadow in Style.Shadows)
            PaintShadow(canvas, shadow, body);
        // The lip has the face's height but sits lower by its width: at height 40 and lip 4, the
        // face spans -20 to 16, the lip -16 to 20.
        if (Style.Lip is { } lip)
            PaintShape(canvas, lip.Brush, body with { Top = body.Top + lip.Width });
        if (Style.Fill is { } fill)
            PaintShape(canvas, fill, face);
        if (Style.Gloss is { } gloss)
            PaintGloss(canvas, gloss, face);
        foreach (var shadow in Style.InnerShadows)
            PaintInnerShadow(canvas, shadow, face);
        if (Style.Border is { } border)
            PaintStroke(canvas, border, face);
        if (Style.Hairline is { } hairline)
            PaintStroke(canvas, hairline, face);
    }

    private void PaintShape(SKCanvas canvas, Brush brush, SKRect area)
    {
        using var path = Style.Shape.CreatePath(area);
        using var paint = brush.CreatePaint(area);
        canvas.DrawPath(path, paint);
    }

    private void PaintShadow(SKCanvas canvas, Shadow shadow, SKRect area)
    {
        area.Offset(0, shadow.Y);
        using var path = Style.Shape.CreatePath(area, -shadow.Spread);
        using var paint = shadow.CreatePaint();
        canvas.DrawPath(path, paint);
    }

    private void PaintGloss(SKCanvas canvas, Brush gloss, SKRect face)
    {
        // The gradient runs its full course within the top half, where the clip cuts the shape
        // off.
        var topHalf = face with { Bottom = face.MidY };
        using var path = Style.Shape.CreatePath(face, GlossInset);
        using var paint = gloss.CreatePaint(topHalf);
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.ClipRect(topHalf);
        canvas.DrawPath(path, paint);
    }

    private void PaintInnerShadow(SKCanvas canvas, Shadow shadow, SKRect face)
    {
        using var outline = Style.Shape.CreatePath(face);
        // Moved only after the outline is taken, so the clip stays on the face itself.
        face.Offset(0, shadow.Y);
        using var surround = Style.Shape.CreatePath(face, shadow.Spread);
        // Paints all that lies outside the moved, shrunken outline, so the shadow falls inwards
        // from the face's edge.
        surround.FillType = SKPathFillType.InverseWinding;
        using var paint = shadow.CreatePaint();
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.ClipPath(outline, antialias: true);
        canvas.DrawPath(surround, paint);
    }

    private void PaintStroke(SKCanvas canvas, Stroke stroke, SKRect face)
    {
        // A stroke straddles its path, hence the half width: inset 3 and width 2 put the path at 4
        // and the band from 3 to 5.
        using var path = Style.Shape.CreatePath(face, stroke.Inset + stroke.Width / 2);
        using var paint = stroke.Brush.CreatePaint(face);
        paint.IsStroke = true;
        paint.StrokeWidth = stroke.Width;
        canvas.DrawPath(path, paint);
    }
}
