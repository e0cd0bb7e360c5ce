/*
 * Maps a requested font family and weight to one of the bundled font files; width and slant play
 * no part.
 */
using SkiaSharp;
using Svg.Skia.TypefaceProviders;

namespace Tablorn.Bake.Pictures;

/// <summary>Answers every font request with the game's own faces, so that no picture depends on the machine.</summary>
internal sealed class OpenSans : ITypefaceProvider
{
    public static SKTypeface Load(string face) => SKTypeface.FromFile(Path.Combine(Repository.Fonts, face + ".ttf"));

    /// <summary>
    /// The first matching arm wins, so the heavier weights must stay on top. Weight 600 gives
    /// SemiBold and 500 gives Regular, while a condensed family gets at least Bold.
    /// </summary>
    public SKTypeface FromFamilyName(
        string fontFamily,
        SKFontStyleWeight fontWeight,
        SKFontStyleWidth fontWidth,
        SKFontStyleSlant fontStyle
    ) =>
        Load(
            (fontFamily.Contains("Condensed", StringComparison.Ordinal), fontWeight) switch
            {
                (true, >= SKFontStyleWeight.ExtraBold) => "OpenSans_Condensed-ExtraBold",
                (true, _) => "OpenSans_Condensed-Bold",
                (_, >= SKFontStyleWeight.ExtraBold) => "OpenSans-ExtraBold",
                (_, >= SKFontStyleWeight.Bold) => "OpenSans-Bold",
                (_, >= SKFontStyleWeight.SemiBold) => "OpenSans-SemiBold",
                _ => "OpenSans-Regular",
            }
        );
}
