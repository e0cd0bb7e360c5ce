using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Kit.Effects;

/// <summary>A sunburst that turns slowly behind a subject. It takes no room.</summary>
public sealed class Rays : Image
{
    private const float SecondsPerTurn = 40;

    public Rays(float size, float strength = .35f)
        : base(Art.Rays)
    {
        Floating = true;
        Size = new(size);
        Alpha = strength;
        Components = [new Turning(SecondsPerTurn)];
    }
}
