/*
 * Builds the two tip boxes, one normal and one warning, that Show later fills and slides. Both
 * start hidden and ignore input.
 */
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.App.Tips;

public sealed partial class BottomTipScript
{
    private readonly Label _normalText = TipPlate.Words();
    private readonly Label _warningText = TipPlate.Words();
    private TipPlate _normalBox = null!;
    private TipPlate _warningBox = null!;

    /// <summary>The tips, to be placed in the root of a table's screen.</summary>
    public static Widget Create() => new BottomTipScript().Build();

    /// <summary>
    /// The labels exist from construction, but the boxes are assigned only while this tree is
    /// built, so Show depends on Build having run.
    /// </summary>
    private Widget Build() =>
        new("BottomTips")
        {
            Floating = true,
            Stretch = Axes.Both,
            IgnoresInput = true,
            Children =
            [
                _normalBox = TipPlate.OnRail(Palette.Deep, _normalText).Hidden(),
                _warningBox = TipPlate.OnRail(Palette.Danger, new Icon(Icons.Warning, 26), _warningText).Hidden(),
            ],
            Components = [this],
        };
}
