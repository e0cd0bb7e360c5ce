namespace Tablorn.Engine.Rendering.Text;

/// <summary>One line of glyphs, measured before any shrinking.</summary>
internal sealed class TextLine
{
    public TextLine(Glyph[] glyphs, TextStyle style)
    {
        Glyphs = glyphs;
        Width = Math.Max(0, glyphs.Sum(glyph => glyph.Advance) - style.Tracking);
        Size = glyphs.Length == 0 ? style.Size : glyphs.Max(glyph => glyph.Look.Size);
        Height = Size * style.LineHeight;
    }

    public Glyph[] Glyphs { get; }
    public float Width { get; }
    public float Height { get; }

    /// <summary>The size of its largest glyph.</summary>
    public float Size { get; }
}
