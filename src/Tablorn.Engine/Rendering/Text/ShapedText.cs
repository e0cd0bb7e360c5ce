/*
 * Shapes text, plain or tagged, into one array of glyphs and measures its widest unwrapped line.
 * The constructor gets spans from RichText or wraps the whole string in one, then shapes each with
 * its own font, size and colour. Glyphs that the chosen font lacks are retried in a fallback face.
 * TextBlock has the result broken into lines and places the glyphs by their advances, which
 * already include the tracking.
 */
using System.Globalization;
using System.Text;

namespace Tablorn.Engine.Rendering.Text;

/// <summary>Text turned into glyphs with their advances, not yet broken into lines.</summary>
internal sealed class ShapedText
{
    /// <summary>An inline icon's height, as a multiple of the text's size.</summary>
    public const float IconScale = 1.3f;

    private const int FirstVariationSelector = 0xFE00;
    private const int LastVariationSelector = 0xFE0F;

    private readonly FontLibrary _fonts = World.Current.Get<FontLibrary>();

    public ShapedText(string text, TextStyle style, bool rich)
    {
        // Set first, because Shape reads it.
        Style = style;
        var spans = rich ? RichText.Parse(text) : [new TextSpan(text)];
        PlainText = string.Concat(spans.Select(span => span.Text));
        Glyphs = [.. spans.SelectMany(Shape)];
        Ellipsis = Shape(new TextSpan("…"))[0];

        // Each advance ends with tracking, so starting at minus one tracking drops the last: with
        // tracking 2 and two letters 10 wide, -2 + 12 + 12 = 22.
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

    /// <summary>
    /// The line break is tested first because it is itself a control character, and those are
    /// dropped. Variation selectors count as marks, so they need their own test.
    /// </summary>
    private static bool TakesRoom(Rune rune) =>
        rune.Value == '\n'
        || (
            Rune.GetUnicodeCategory(rune) is not (UnicodeCategory.Control or UnicodeCategory.Format)
            && rune.Value is not (>= FirstVariationSelector and <= LastVariationSelector)
        );

    private Glyph[] Shape(TextSpan span)
    {
        var face = _fonts.Get(span.Bold ? FontWeight.ExtraBold : Style.Weight, Style.Condensed);
        var look = new GlyphLook(face, span.Size ?? Style.Size, span.Color, span.Icon);
        // Returns before the fallback step, which would take glyph 0 for a missing character. At
        // size 20, a 64 x 32 picture is 20 * 1.3 * 64 / 32 = 52 wide, plus tracking.
        if (look.Icon is { } icon)
            return
            [
                new(look, 0, Rune.ReplacementChar, look.Size * IconScale * icon.Size.X / icon.Size.Y + Style.Tracking),
            ];

        // Only the glyphs are capitalised; PlainText keeps the case as written.
        var text = Style.Capitals ? span.Text.ToUpperInvariant() : span.Text;
        return Array.ConvertAll(Shape([.. text.EnumerateRunes().Where(TakesRoom)], look), WithFallback);
    }

    private Glyph[] Shape(Rune[] runes, GlyphLook look)
    {
        if (runes.Length == 0)
            return [];

        using var font = look.CreateFont();
        // Full-width forms are swapped for this lookup only; the glyph keeps its original rune.
        var ids = font.GetGlyphs(Array.ConvertAll(runes, CodeInFont).AsSpan());
        var advances = font.GetGlyphWidths(ids.AsSpan());
        return [.. runes.Select((rune, i) => new Glyph(look, ids[i], rune, advances[i] + Style.Tracking))];
    }

    /// <summary>
    /// Id 0 means that the face has no such glyph. The retry is not checked again, so there is no
    /// loop.
    /// </summary>
    private Glyph WithFallback(Glyph glyph) =>
        glyph is { Id: 0, IsLineBreak: false } && _fonts.FindFallback(glyph.Rune) is { } face
            ? Shape([glyph.Rune], glyph.Look with { Face = face })[0]
            : glyph;
}
