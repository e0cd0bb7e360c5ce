using System.Text;

namespace Tablorn.Engine.Rendering.Text;

/// <summary>One letter or icon. Its advance includes the style's tracking.</summary>
internal readonly record struct Glyph(GlyphLook Look, ushort Id, Rune Rune, float Advance)
{
    public bool IsLineBreak => Rune.Value == '\n';
    public bool IsSpace => Rune.Value == ' ';
}
