using SkiaSharp;

namespace Tablorn.Engine.Rendering.Text;

/// <summary>The typefaces, each loaded when it is first needed.</summary>
internal sealed class FontLibrary : IDisposable
{
    private readonly string _folder = Path.Combine(World.Current.Assets.Folder, "Fonts");
    private readonly Dictionary<(FontWeight, bool), SKFont> _fonts = [];

    /// <summary>The face's one font, whose size the caller sets before each use.</summary>
    public SKFont Get(FontWeight weight, bool condensed)
    {
        // The condensed face ships only in its heavy weights.
        if (condensed && weight < FontWeight.Bold)
            weight = FontWeight.Bold;
        if (_fonts.TryGetValue((weight, condensed), out var font))
            return font;

        var file = Path.Combine(_folder, $"OpenSans{(condensed ? "_Condensed" : "")}-{weight}.ttf");
        using var typeface =
            SKTypeface.FromFile(file) ?? throw new FileNotFoundException($"There is no font at \"{file}\".");
        // Unhinted outlines keep their proportions, so text that is laid out once fits at any window size.
        return _fonts[(weight, condensed)] = new SKFont(typeface)
        {
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
            Subpixel = true,
        };
    }

    public void Dispose()
    {
        foreach (var font in _fonts.Values)
            font.Dispose();
    }
}
