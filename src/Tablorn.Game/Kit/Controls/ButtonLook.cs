/*
 * Describes how a button is painted and turns that into the styles that Button applies: Surface
 * for its face and Lettering for its caption. As a record it compares by value, which lets Button
 * skip restyling when the look has not changed. IsGlossy governs the gloss, the strength of the
 * border and the lettering's shadow together.
 */
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Kit.Controls;

/// <summary>The colours of a <see cref="Button"/>.</summary>
public sealed record ButtonLook(Brush Face, Color Lip, Color Text)
{
    public static readonly ButtonLook Primary = Of(0xFFA63F, 0xF56A18, 0xE8500F, lip: 0x9A2E06) with
    {
        Glow = new(Palette.Ember.WithAlpha(.24f), 12, 6),
    };
    public static readonly ButtonLook Secondary = Of(0x2F8F96, 0x1A6670, 0x14545E, lip: 0x082E36) with
    {
        Text = Palette.Ivory,
    };
    public static readonly ButtonLook Danger = Of(0xE0506A, 0xB8233F, 0xA01A36, lip: 0x5A0C1E);
    public static readonly ButtonLook Positive = Of(0x55D896, 0x1FA566, 0x178C55, lip: 0x0A4E30);
    public static readonly ButtonLook Disabled = Of(0x3A5054, 0x34494D, 0x2E4246, lip: 0x1A2A2E) with
    {
        Text = Color.Hex(0x8FA5A6),
        IsGlossy = false,
    };

    /// <summary>
    /// Button also uses this as the bottom margin of its content, so the caption stays centred on
    /// the face above the lip.
    /// </summary>
    internal const float LipDepth = 4;

    public Shadow? Glow { get; init; }
    public bool IsGlossy { get; init; } = true;

    public BoxStyle Surface(float radius) =>
        new()
        {
            Shape = Shape.Rounded(radius),
            Shadows = Glow is { } glow ? [glow, Surfaces.LowShadow] : [Surfaces.LowShadow],
            Lip = new(Lip, LipDepth),
            Fill = Face,
            Gloss = IsGlossy ? Brushes.Gloss : null,
            Border = new(Brushes.Fade(Color.White, IsGlossy ? .6f : .18f, .04f), 1.2f),
        };

    public TextStyle Lettering(float size) =>
        TextStyle.Title with
        {
            Size = size,
            Fill = Text,
            Shadow = IsGlossy ? new(Lip.WithAlpha(.85f), 0, 1.6f) : null,
        };

    /// <summary>
    /// The middle colour sits at .55, just below halfway. Lettering starts white, and a look that
    /// needs another colour replaces Text through its with expression.
    /// </summary>
    private static ButtonLook Of(uint top, uint middle, uint bottom, uint lip) =>
        new(Brushes.Vertical(top, middle, bottom).At(0, .55f, 1), Color.Hex(lip), Color.White);
}
