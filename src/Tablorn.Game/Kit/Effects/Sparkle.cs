using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Kit.Effects;

/// <summary>A twinkling four-pointed star. It takes no room.</summary>
public sealed class Sparkle : Image
{
    private const float Faintest = .65f;
    private const float SecondsPerUnit = .04f;

    public Sparkle(float size)
        : base(Art.Sparkle)
    {
        Floating = true;
        Size = new(size);

        // Its pace follows its size, so that neighbours fall out of step.
        Components = [Motion.Loop(1 + size * SecondsPerUnit, t => Alpha = float.Lerp(1, Faintest, float.SinPi(t)))];
    }
}
