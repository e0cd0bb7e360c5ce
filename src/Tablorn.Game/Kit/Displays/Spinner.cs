using Tablorn.Game.Kit.Effects;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Kit.Displays;

/// <summary>A ball that circles while the player waits.</summary>
public sealed class Spinner : Image
{
    public Spinner(float size = 72)
        : base(Art.Spinner)
    {
        Size = new(size);
        Components = [new Turning(secondsPerTurn: 1)];
    }
}
