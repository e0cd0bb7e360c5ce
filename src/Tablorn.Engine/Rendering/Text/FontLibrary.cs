using System.Text;
using SkiaSharp;

namespace Tablorn.Engine.Rendering.Text;

/// <summary>The typefaces, each loaded when it is first needed. They outlive the world while text is still being painted.</summary>
internal sealed class FontLibrary
{
    private readonly string _folder = Path.Combine(World.Current.Assets.Folder, "Fonts");
    private readonly Dictionary<(FontWeight, bool), SKTypeface> _faces = [];
    private readonly Lazy<SKTypeface[]> _installed = new(() =>
        [.. SKFontManager.Default.FontFamilies.Order().Select(SKTypeface.FromFamilyName)]
    );

    public SKTypeface Get(FontWeight weight, bool condensed)
    {
        // The condensed face ships only in its heavy weights.
        if (condensed && weight < FontWeight.Bold)
            weight = FontWeight.Bold;
        if (_faces.TryGetValue((weight, condensed), out var face))
            return face;

        var file = Path.Combine(_folder, $"OpenSans{(condensed ? "_Condensed" : "")}-{weight}.ttf");
        return _faces[(weight, condensed)] =
            SKTypeface.FromFile(file) ?? throw new FileNotFoundException($"There is no font at \"{file}\".");
    }

    /// <summary>One of the computer's own faces for a letter that ours lack, as in a player's name.</summary>
    public SKTypeface? FindFallback(Rune letter) =>
        SKFontManager.Default.MatchCharacter(letter.Value)
        // Where the system makes no suggestions, any face that has the letter will do.
        ?? Array.Find(_installed.Value, face => HasLetter(face, letter));

    private static bool HasLetter(SKTypeface face, Rune letter)
    {
        using var font = new SKFont(face);
        return font.ContainsGlyph(letter.Value);
    }
}
