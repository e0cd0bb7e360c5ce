/*
 * Builds the banner's widget and attaches the script to it as a component. Build sets _plate
 * before it hands the script over, because OnCreate makes the slide from that plate and its pose.
 */
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Modes.Versus.Hud;

public sealed partial class PvPBottomTipsScript
{
    private readonly Label _text = TipPlate.Words();
    private TipPlate _plate = null!;

    /// <summary>The banner, to be placed in the root of a table's screen.</summary>
    public static Widget Create(out PvPBottomTipsScript script) => (script = new PvPBottomTipsScript()).Build();

    private Widget Build() =>
        new("TableTips")
        {
            Floating = true,
            Stretch = Axes.Both,
            IgnoresInput = true,
            Children = [_plate = TipPlate.OnRail(Palette.Deep, _text)],
            Components = [this],
        };
}
