using System.Numerics;
using SkiaSharp;
using Tablorn.Engine.Rendering.Pictures;
using Tablorn.Engine.Rendering.Rasters;

namespace Tablorn.Engine.Rendering.Text;

/// <summary>
/// Text that is broken into lines and aligned, ready to draw. Its origin is its top left. Blocks that paint the same
/// glyphs at the same places in the same style are equal, and so share their rendering: a screen that is built anew
/// finds the texts that it showed before already rendered.
/// </summary>
internal sealed class TextBlock : IArtwork, IEquatable<TextBlock>
{
    /// <summary>The height of the font's capitals, as a share of its size.</summary>
    private const float CapHeight = 0.714f;

    /// <summary>How far accents and tails may reach outside a tight line, as a share of the size.</summary>
    private const float Overhang = 0.3f;

    private readonly TextStyle _style;
    private readonly List<Run> _runs = [];
    private readonly int _hash;

    /// <param name="alignment">Where short lines sit: 0 is left, 1 is right.</param>
    public TextBlock(ShapedText text, Vector2 room, bool wrap, TextOverflow overflow, float alignment)
    {
        _style = text.Style;
        var (lines, scale) = LineBreaker.Fit(text, room, wrap, overflow, evenly: alignment is > 0 and < 1);
        Size = new(
            MathF.Ceiling(lines.Max(line => line.Width) * scale),
            MathF.Ceiling(lines.Sum(line => line.Height) * scale)
        );

        var top = 0f;
        foreach (var line in lines)
        {
            var baseline = MathF.Round(top + (line.Height + line.Size * CapHeight) * scale / 2);
            var left = (Size.X - line.Width * scale) * alignment;
            Place(line, new(left, baseline), scale);
            if (line.Glyphs.Length > 0)
                Lines.Add(new(left, baseline, line.Width * scale, line.Size * scale));
            top += line.Height * scale;
        }

        var margin = MathF.Ceiling(
            lines.Max(line => line.Size) * Overhang + (_style.Shadow?.Reach ?? 0) + (_style.Outline?.Width ?? 0)
        );
        Extent = new(-margin, -margin, Size.X + margin, Size.Y + margin);
        _hash = HashOf(_style, Extent, _runs);
    }

    public Vector2 Size { get; }

    /// <summary>All that the text, its outline and its shadow cover.</summary>
    public SKRect Extent { get; }

    public List<InlineIcon> Icons { get; } = [];

    /// <summary>Each line that holds a glyph, from the block's top left.</summary>
    public List<LineBox> Lines { get; } = [];

    public bool Equals(TextBlock? other) =>
        ReferenceEquals(this, other)
        || other is not null
            && _hash == other._hash
            && Extent == other.Extent
            && _style == other._style
            && _runs.Count == other._runs.Count
            && _runs.Zip(other._runs).All(pair => pair.First.Paints(pair.Second));

    public override bool Equals(object? obj) => obj is TextBlock other && Equals(other);

    public override int GetHashCode() => _hash;

    public void Paint(SKCanvas canvas, SKSizeI pixels)
    {
        canvas.Scale(pixels.Width / Extent.Width, pixels.Height / Extent.Height);
        canvas.Translate(-Extent.Left, -Extent.Top);

        if (_style.Shadow is { } shadow)
            PaintRuns(canvas, _ => shadow.CreatePaint(), _style.Outline?.Width ?? 0, shadow.Y);
        if (_style.Outline is { } outline)
            PaintRuns(canvas, run => outline.Brush.CreatePaint(run.Capitals), outline.Width);
        PaintRuns(canvas, run => (run.Look.Color is { } color ? color : _style.Fill).CreatePaint(run.Capitals));
    }

    private void PaintRuns(SKCanvas canvas, Func<Run, SKPaint> createPaint, float thicken = 0, float drop = 0)
    {
        using var builder = new SKTextBlobBuilder();
        foreach (var run in _runs)
        {
            using var font = run.Look.CreateFont();
            builder.AddPositionedRun([.. run.Ids], font, [.. run.Positions]);
            using var blob = builder.Build();
            using var paint = createPaint(run);
            paint.Style = thicken > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
            paint.StrokeWidth = 2 * thicken;
            paint.StrokeJoin = SKStrokeJoin.Round;
            canvas.DrawText(blob, 0, drop, paint);
        }
    }

    private void Place(TextLine line, SKPoint pen, float scale)
    {
        var capitals = new SKRect(0, pen.Y - line.Size * scale * CapHeight, Size.X, pen.Y);
        GlyphLook? look = null;
        foreach (var glyph in line.Glyphs)
        {
            if (glyph.Look.Icon is { } icon)
            {
                var height = glyph.Look.Size * scale * ShapedText.IconScale;
                Icons.Add(
                    new(
                        icon,
                        SKRect.Create(
                            pen.X,
                            pen.Y - (glyph.Look.Size * scale * CapHeight + height) / 2,
                            height * icon.Size.X / icon.Size.Y,
                            height
                        ),
                        new()
                    )
                );
            }
            else
            {
                if (glyph.Look != look)
                    _runs.Add(new(glyph.Look with { Size = glyph.Look.Size * scale }, capitals, [], []));
                look = glyph.Look;
                _runs[^1].Ids.Add(glyph.Id);
                _runs[^1].Positions.Add(pen);
            }
            pen.X += glyph.Advance * scale;
        }
    }

    /// <param name="Size">The size of the line's largest glyph, as drawn.</param>
    public readonly record struct LineBox(float Left, float Baseline, float Width, float Size);

    public sealed record InlineIcon(Picture Picture, SKRect Area, RasterSlot Slot);

    private static int HashOf(TextStyle style, SKRect extent, List<Run> runs)
    {
        var hash = new HashCode();
        hash.Add(style);
        hash.Add(extent);
        foreach (var run in runs)
        {
            hash.Add(run.Look);
            foreach (var id in run.Ids)
                hash.Add(id);
        }
        return hash.ToHashCode();
    }

    private sealed record Run(GlyphLook Look, SKRect Capitals, List<ushort> Ids, List<SKPoint> Positions)
    {
        /// <summary>Whether it paints the same glyphs at the same places as another.</summary>
        public bool Paints(Run other) =>
            Look == other.Look
            && Capitals == other.Capitals
            && Ids.SequenceEqual(other.Ids)
            && Positions.SequenceEqual(other.Positions);
    }
}
