namespace Tablorn.Game.Kit.Theme;

/// <summary>The colours of a late-night billiard hall.</summary>
public static class Palette
{
    public static readonly Color Shade = Color.Hex(0x010809);
    public static readonly Color Ink = Color.Hex(0x04151A);
    public static readonly Color Deep = Color.Hex(0x0A2A32);
    public static readonly Color Panel = Color.Hex(0x144852);
    public static readonly Color Teal = Color.Hex(0x1A6670);
    public static readonly Color Felt = Color.Hex(0x149076);
    public static readonly Color Walnut = Color.Hex(0x6A3319);
    public static readonly Color Brass = Color.Hex(0xE2B45C);
    public static readonly Color BrassLight = Color.Hex(0xFFF0BC);
    public static readonly Color BrassDark = Color.Hex(0x7C4E16);
    public static readonly Color Gold = Color.Hex(0xFFCB4A);
    public static readonly Color Ivory = Color.Hex(0xFBF3DF);
    public static readonly Color Danger = Color.Hex(0xB8233F);
    public static readonly Color Dot = Color.Hex(0xF0263C);
    public static readonly Color Rare = Color.Hex(0x1F7FC4);
    public static readonly Color Epic = Color.Hex(0x7F3CC8);

    /// <summary>The grades of a cue, from Copper to Masterpiece.</summary>
    public static readonly IReadOnlyList<Color> Grades =
    [
        Color.Hex(0xA8582C),
        Color.Hex(0x8A9AA8),
        Color.Hex(0xC89220),
        Color.Hex(0x5C8CA8),
        Color.Hex(0x2C9CC8),
        Color.Hex(0xB0309C),
    ];

    /// <summary>Quiet text.</summary>
    public static readonly Color Mist = Color.Hex(0x9CC2C0);

    /// <summary>Text on brass.</summary>
    public static readonly Color Engraving = Color.Hex(0x3A1E08);

    /// <summary>The lit edge of a teal surface.</summary>
    public static readonly Color Rim = Color.Hex(0x9CE0DC);

    /// <summary>A screen's main action, and nothing else.</summary>
    public static readonly Color Ember = Color.Hex(0xF56A18);

    /// <summary>Progress, and whose turn it is.</summary>
    public static readonly Color Mint = Color.Hex(0x5BE3A8);
}
