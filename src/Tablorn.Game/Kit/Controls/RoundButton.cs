/*
 * Draws a glyph in proportion to its round backing and greys both while the button is not
 * interactable.
 */
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Kit.Controls;

/// <summary>A glyph on a medallion: back, close, menu, info.</summary>
public sealed class RoundButton : Tappable
{
    private const float GlyphShare = .56f;

    public RoundButton(string glyph, float size = 44)
    {
        Size = new(size);
        // The glyph takes .56 of the diameter: 24.64 at the default 44, and 22.4 for the close
        // button's 40.
        Children = [Surfaces.Backing(Surfaces.Medallion), Glyph = new Icon(glyph, size * GlyphShare)];
    }

    public Icon Glyph { get; }

    public static RoundButton Close() => new(Icons.Close, 40) { Name = "closeBtn" };

    public static RoundButton Back() => new(Icons.Back) { Name = "backBtn" };

    protected override void OnStateChanged()
    {
        base.OnStateChanged();
        Greyscale = !Interactable;
    }
}
