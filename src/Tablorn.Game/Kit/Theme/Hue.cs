/*
 * Holds three colours and turns them into the radial gradient that lights a card. The presets go
 * through Of, which reads each number as 0xRRGGBB.
 */
namespace Tablorn.Game.Kit.Theme;

/// <summary>The light inside a card: one hue, from its bright centre to its dark corners.</summary>
public sealed record Hue(Color Light, Color Middle, Color Dark)
{
    public static readonly Hue Teal = Of(0x1F6E76, 0x0E3A44, 0x082229);
    /// <summary>
    /// Starts from Teal's middle colour, so it reads as the same light turned down.
    /// </summary>
    public static readonly Hue Night = Of(0x0E3A44, 0x08222A, 0x04151A);
    public static readonly Hue Amber = Of(0xF0B850, 0x8A4A18, 0x3A1E0C);
    public static readonly Hue Green = Of(0x4FD8A0, 0x147A58, 0x07302A);
    public static readonly Hue Blue = Of(0x5AB0F0, 0x1A50A8, 0x0A1A40);
    public static readonly Hue Violet = Of(0xB878F0, 0x5A2AA0, 0x22124A);
    public static readonly Hue Crimson = Of(0xE8605C, 0x9A1A40, 0x340A1C);

    /// <summary>
    /// Built anew at each read, so a copy made using "with" gets a gradient of its own colours. The
    /// three stops pair with Light, Middle and Dark in that order.
    /// </summary>
    public Brush Brush => Brush.Radial(new(.5f, .33f), .82f, Light, Middle, Dark).At(0, .55f, 1);

    private static Hue Of(uint light, uint middle, uint dark) =>
        new(Color.Hex(light), Color.Hex(middle), Color.Hex(dark));
}
