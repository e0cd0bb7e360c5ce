using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Table.Controls;

/// <summary>
/// What every mode's panel puts round the table: the power bar, the spin indicator, the aiming wheel and the menu button.
/// They work by notifications, so the panel needs no hold on them.
/// </summary>
public sealed class TableControls : Canvas
{
    private const float MenuSize = 48;

    // From the canvas's centre, as the table is, so that they stay beside it in any window.
    public static readonly Vector2 PowerPlace = new(-631, -51);
    private static readonly Vector2 SpinPlace = new(631, 232);
    private static readonly Vector2 WheelPlace = new(631, 56);

    /// <param name="openMenu">What the menu button does; without it there is none.</param>
    /// <param name="hasSpin">The tutorial does not teach spin, and leaves its indicator out.</param>
    public TableControls(Action? openMenu = null, bool hasSpin = true)
        : base(nameof(TableControls))
    {
        Children =
        [
            Place(new CueShotPowerScript().Build(), PowerPlace),
            Place(new CueRotateScrollScript().Build(), WheelPlace),
        ];
        if (hasSpin)
            Add(Place(new ShotPointScript().Build(), SpinPlace));
        if (openMenu is not null)
            Add(
                new RoundButton(Icons.Menu, MenuSize)
                {
                    Name = "menuBtn",
                    Anchor = Anchor.TopLeft,
                    Margin = new(28, 24),
                    Clicked = openMenu,
                }
            );
    }

    /// <summary>How far right of the canvas's centre the power bar reaches, its pointers included.</summary>
    public static float PowerBarRight => PowerPlace.X + CueShotPowerScript.ReachX;

    private static Widget Place(Widget control, Vector2 place) => new() { Offset = place, Children = [control] };
}
