using Tablorn.Engine.Input;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Kit.Frames;

/// <summary>Dims all that lies beneath it, and stops the pointer.</summary>
public sealed class Scrim : Box, IClickHandler
{
    public Scrim(float opacity = .7f)
        : base(Palette.Ink.WithAlpha(opacity))
    {
        Name = "mask";
        Floating = true;
        Stretch = Axes.Both;
        BlocksInput = true;
    }

    public Action? Clicked { get; set; }

    public void OnClick(PointerEvent pointer) => Clicked?.Invoke();
}
