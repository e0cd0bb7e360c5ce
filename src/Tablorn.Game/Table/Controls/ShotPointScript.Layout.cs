/*
 * Builds the spin button: a tappable dial with a caption and a hint that starts hidden. Build
 * attaches this script to the root and fills shotPointUI and tip, which the turn and tap handlers
 * use, so it must finish before they run.
 */
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Table.Controls;

public sealed partial class ShotPointScript
{
    public const string ButtonName = "spinBtn";

    private const float HousingSize = 74;
    /// <summary>
    /// Leaves a rim of 8 units round the ball inside the housing.
    /// </summary>
    private const float BallSize = 58;

    private SpinDial shotPointUI = null!;
    private Widget tip = null!;

    internal Widget Build() =>
        new()
        {
            Size = new(HousingSize),
            Components = [this],
            Children =
            [
                new Tappable
                {
                    Name = ButtonName,
                    Stretch = Axes.Both,
                    Clicked = click,
                    Children = [ControlParts.Housing(Shape.Circle), shotPointUI = new SpinDial(BallSize)],
                },
                ControlParts.Caption("Spin"),
                tip = new Pill("Tap the ball to add spin")
                {
                    Floating = true,
                    Anchor = Anchor.Right,
                    Offset = new(-HousingSize - Spacing.Small, Spacing.Wide),
                    Active = false,
                },
            ],
        };
}
