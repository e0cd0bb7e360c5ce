using System.Text;
using SkiaSharp;

namespace Tablorn.Engine.Rendering.Text;

/// <summary>Text turned into glyphs with their advances, not yet broken into lines.</summary>
internal sealed class ShapedText
{
    /// <summary>An inline icon's height, as a multiple of the text's size.</summary>
    public const float IconScale = 1.3f;

    private readonly FontLibrary _fonts = World.Current.Get<FontLibrary>();

    public ShapedText(string text, TextStyle style, bool rich)
    {
        Style = style;
        var spans = rich ? RichText.Parse(text) : [new TextSpan(text)];
        PlainText = string.Concat(spans.Select(span => span.Text));
        Glyphs = [.. spans.SelectMany(Shape)];
        Ellipsis = Shape(new TextSpan("…"))[0];

        var lineWidth = -style.Tracking;
        foreach (var glyph in Glyphs)
        {
            lineWidth = glyph.IsLineBreak ? -style.Tracking : lineWidth + glyph.Advance;
            Width = Math.Max(Width, lineWidth);
        }
    }

    public TextStyle Style { get; }
    public string PlainText { get; }
    public Glyph[] Glyphs { get; }
    public Glyph Ellipsis { get; }

    /// <summary>The width of the longest line, when nothing wraps.</summary>
    public float Width { get; }

    /// <summary>The fonts have no full-width forms, so those are drawn as the plain characters that they stand for.</summary>
    private static int CodeInFont(Rune rune) =>
        rune.Value is >= '！' and <= '～' ? rune.Value - '！' + '!' : rune.Value;

    private Glyph[] Shape(TextSpan span)
    {
        var font = _fonts.Get(span.Bold ? FontWeight.ExtraBold : Style.Weight, Style.Condensed);
        font.Size = span.Size ?? Style.Size;
        if (span.Icon is not null)
        {
            var icon = Picture.Load(span.Icon);
            var width = font.Size * IconScale * icon.Size.X / icon.Size.Y;
            return [new Glyph(new(font, font.Size, span.Color, icon), 0, Rune.ReplacementChar, width + Style.Tracking)];
        }

        var look = new GlyphLook(font, font.Size, span.Color, Icon: null);
        var text = Style.Capitals ? span.Text.ToUpperInvariant() : span.Text;
        Rune[] runes = [.. text.EnumerateRunes().Where(rune => rune.Value == '\n' || !Rune.IsControl(rune))];
        if (runes.Length == 0)
            return [];

        var ids = font.GetGlyphs(Array.ConvertAll(runes, CodeInFont).AsSpan());
        var advances = font.GetGlyphWidths(ids.AsSpan());
        return [.. runes.Select((rune, i) => new Glyph(look, ids[i], rune, advances[i] + Style.Tracking))];
    }
}

/// <summary>What a run of glyphs has in common.</summary>
internal sealed record GlyphLook(SKFont Font, float Size, Color? Color, Picture? Icon);

/// <summary>One letter or icon. Its advance includes the style's tracking.</summary>
internal readonly record struct Glyph(GlyphLook Look, ushort Id, Rune Rune, float Advance)
{
    public bool IsLineBreak => Rune.Value == '\n';
    public bool IsSpace => Rune.Value == ' ';
}
