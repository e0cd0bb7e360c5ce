using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Kit.Effects;

/// <summary>A soft pool of light behind a subject. It takes no room.</summary>
public sealed class Glow : Image
{
    public Glow(Color color, float size)
        : base(Art.Glow)
    {
        IsSoft = true;
        Floating = true;
        Size = new(size);
        Fit = ImageFit.Stretch;
        Tint = color;
    }
}
