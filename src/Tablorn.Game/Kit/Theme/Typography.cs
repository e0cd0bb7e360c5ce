/*
 * Defines the text styles as static extension properties of TextStyle, so that callers find them
 * on the type itself. Large lettering derives from Poster, and running text comes from Plain. Each
 * read gives a fresh style, which a caller can vary using "with" and leave the others untouched.
 */
namespace Tablorn.Game.Kit.Theme;

/// <summary>The game's text styles, reached as <c>TextStyle.Title</c> and so on.</summary>
public static class Typography
{
    /// <summary>
    /// Sets no Size, so each style derived from it must give one.
    /// </summary>
    private static readonly TextStyle Poster = new()
    {
        Weight = FontWeight.ExtraBold,
        Condensed = true,
        Capitals = true,
        Tracking = .8f,
        LineHeight = 1.1f,
        Fill = Brushes.Lettering,
        Shadow = new(Palette.Shade.WithAlpha(.6f), 0, 2),
    };

    extension(TextStyle)
    {
        public static TextStyle Hero => Poster with { Size = 94 };
        public static TextStyle Display => Poster with { Size = 50 };
        // Display's size with the golden fill in place of Poster's; the level-up medal enlarges it
        // to 72.
        public static TextStyle Prize => Poster with { Size = 50, Fill = Brushes.Prize };
        public static TextStyle Title => Poster with { Size = 32 };
        public static TextStyle Subtitle => Poster with { Size = 24 };
        public static TextStyle Heading => Plain(20, FontWeight.ExtraBold, Palette.Ivory);
        public static TextStyle Body => Plain(16, FontWeight.SemiBold, Color.Hex(0xD6EDE6));
        public static TextStyle Strong => Plain(15, FontWeight.Bold, Palette.Ivory);
        public static TextStyle Quiet => Plain(15, FontWeight.SemiBold, Palette.Mist);
        public static TextStyle Caption => Plain(12, FontWeight.Bold, Palette.Mist);
        // Adds capitals to Plain, and wide tracking that keeps such small capitals readable.
        public static TextStyle Label =>
            Plain(13, FontWeight.Bold, Palette.Brass) with
            {
                Capitals = true,
                Tracking = 1.6f,
            };
    }

    private static TextStyle Plain(float size, FontWeight weight, Color color) =>
        new()
        {
            Size = size,
            Weight = weight,
            Fill = color,
        };
}
