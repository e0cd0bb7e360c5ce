namespace Tablorn.Game.Kit.Theme;

/// <summary>The gradients of the hall's materials, all lit from above.</summary>
public static class Brushes
{
    public static readonly Brush Brass = Vertical(0xFFF0BC, 0xE8BC62, 0xA06C24, 0xD9A94E, 0x7C4E16)
        .At(0, .3f, .62f, .85f, 1);
    public static readonly Brush BrassFrame = Brush.Diagonal(Colors(0xFFF0BC, 0xD9A64A, 0x7E5219, 0xF0CE7C, 0x85561A));
    public static readonly Brush BrassRail = Brush.Horizontal(Colors(0x7C4E16, 0xF0CE7C, 0xFFF0BC, 0xF0CE7C, 0x7C4E16));
    public static readonly Brush BrassPlate = Vertical(0xFFF0BC, 0xF0C060, 0xC8902E);
    public static readonly Brush Enamel = Brush.Radial(new(.5f, .2f), .85f, Colors(0x2A8088, 0x0B3038));
    public static readonly Brush Pearl = Brush.Radial(new(.38f, .3f), .8f, Colors(0xFFFFFF, 0xF3E6C4, 0xB8A478));
    public static readonly Brush Paper = Vertical(0xFFFBEE, 0xEBDCB6);
    public static readonly Brush Mint = Vertical(0x9CF5CC, 0x2DBE82, 0x1A9462);
    public static readonly Brush Lettering = Vertical(0xFFFFFF, 0xF3DFB0).At(.1f, .9f);
    public static readonly Brush Prize = Vertical(0xFFF6CF, 0xFFCB4A).At(.1f, .9f);
    public static readonly Brush Gloss = Fade(Color.White, .3f, .05f);

    /// <summary>From top to bottom, through colours written 0xRRGGBB.</summary>
    public static Brush Vertical(params uint[] colors) => Brush.Vertical(Colors(colors));

    /// <summary>One colour, from one opacity at the top to another at the bottom.</summary>
    public static Brush Fade(Color color, float top, float bottom) =>
        Brush.Vertical(color.WithAlpha(top), color.WithAlpha(bottom));

    /// <summary>One colour, lighter at the top and darker at the bottom.</summary>
    public static Brush Lit(Color color) =>
        Brush.Vertical(Color.Lerp(color, Color.White, .25f), color, Color.Lerp(color, Color.Black, .2f));

    private static Color[] Colors(params uint[] colors) => Array.ConvertAll(colors, rgb => Color.Hex(rgb));
}
