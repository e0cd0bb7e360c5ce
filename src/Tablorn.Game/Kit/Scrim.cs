namespace Tablorn.Game.Kit;

/// <summary>Dims all that lies beneath it, and stops the pointer.</summary>
public sealed class Scrim : Box
{
    public Scrim(float opacity = .7f)
        : base(Palette.Ink.WithAlpha(opacity))
    {
        Floating = true;
        Stretch = Axes.Both;
        BlocksInput = true;
    }
}
