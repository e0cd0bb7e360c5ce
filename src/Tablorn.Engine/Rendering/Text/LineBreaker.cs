using System.Numerics;

namespace Tablorn.Engine.Rendering.Text;

/// <summary>Breaks shaped text into the lines that fit a room.</summary>
internal static class LineBreaker
{
    private const float SmallestSize = 11;
    private const float ShrinkStep = 0.97f;
    private const float Tolerance = 0.01f;

    /// <param name="evenly">Wrapped lines are made as alike as they can be, so that no word is left on its own.</param>
    /// <returns>The lines, and the scale at which they are to be set.</returns>
    public static (List<TextLine> Lines, float Scale) Fit(
        ShapedText text,
        Vector2 room,
        bool wrap,
        TextOverflow overflow,
        bool evenly
    )
    {
        var scale = 1f;
        var lines = Break(text, wrap ? room.X : float.PositiveInfinity);
        while (
            overflow == TextOverflow.Shrink
            && !Fits(lines, room / scale)
            && text.Style.Size * scale * ShrinkStep >= SmallestSize
        )
        {
            scale *= ShrinkStep;
            if (wrap)
                lines = Break(text, room.X / scale);
        }

        if (overflow != TextOverflow.Visible && !Fits(lines, room / scale))
            lines = CutShort(text, lines, room / scale);
        else if (wrap && evenly && lines.Count > 1)
            lines = EvenOut(text, lines);
        return (lines, scale);
    }

    /// <summary>Shortens the longest line for as long as that adds no line and splits no word.</summary>
    private static List<TextLine> EvenOut(ShapedText text, List<TextLine> lines)
    {
        while (true)
        {
            var width = lines.Max(line => line.Width) - 1;
            var narrower = Break(text, width);
            // A break between words drops a space; one inside a word does not.
            var splitsWord = narrower.Sum(line => line.Glyphs.Length) > lines.Sum(line => line.Glyphs.Length);
            if (narrower.Count > lines.Count || splitsWord || narrower.Max(line => line.Width) > width + Tolerance)
                return lines;
            lines = narrower;
        }
    }

    // A lone line may be taller than its room: much of its height is only leading.
    private static bool Fits(List<TextLine> lines, Vector2 room) =>
        lines.Max(line => line.Width) <= room.X + Tolerance
        && (lines.Count == 1 || lines.Sum(line => line.Height) <= room.Y + Tolerance);

    private static List<TextLine> Break(ShapedText text, float width)
    {
        var glyphs = text.Glyphs;
        List<TextLine> lines = [];
        var (start, lastSpace, pen) = (0, -1, -text.Style.Tracking);
        for (var i = 0; i < glyphs.Length; i++)
        {
            pen += glyphs[i].Advance;
            if (glyphs[i].IsLineBreak)
            {
                EndLine(end: i, next: i + 1);
            }
            else if (glyphs[i].IsSpace)
            {
                lastSpace = i;
            }
            else if (pen > width + Tolerance && i > start)
            {
                // A word that is longer than the whole line is split wherever it runs out.
                if (lastSpace > start)
                    EndLine(end: lastSpace, next: lastSpace + 1);
                else
                    EndLine(end: i, next: i);
                i = start - 1;
            }
        }
        EndLine(glyphs.Length, glyphs.Length);
        return lines;

        void EndLine(int end, int next)
        {
            lines.Add(new TextLine(glyphs[start..end], text.Style));
            (start, pen) = (next, -text.Style.Tracking);
        }
    }

    private static List<TextLine> CutShort(ShapedText text, List<TextLine> lines, Vector2 room)
    {
        var bottom = 0f;
        var kept = Math.Max(1, lines.TakeWhile(line => (bottom += line.Height) <= room.Y + Tolerance).Count());
        return
        [
            .. lines
                .Take(kept)
                .Select(
                    (line, i) =>
                        line.Width > room.X + Tolerance || (i == kept - 1 && kept < lines.Count)
                            ? WithEllipsis(line)
                            : line
                ),
        ];

        TextLine WithEllipsis(TextLine line)
        {
            var pen = text.Ellipsis.Advance;
            var fitting = line.Glyphs.TakeWhile(glyph => (pen += glyph.Advance) <= room.X).ToArray();
            return new(
                [.. fitting[..(Array.FindLastIndex(fitting, glyph => !glyph.IsSpace) + 1)], text.Ellipsis],
                text.Style
            );
        }
    }
}
