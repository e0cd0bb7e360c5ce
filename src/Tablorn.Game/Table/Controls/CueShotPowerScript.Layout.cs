/*
 * Lays out the power bar and turns a drag's length into its picture. Build makes the widget tree,
 * attaches this script to the root and keeps the moving parts in fields. After that, DrawTo and
 * Rest pass each distance to ShowDrag, which places the cue, the pointers and both gauges. The
 * hand hint loops by itself and is only switched on and off.
 */
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Effects;
using Tablorn.Game.Kit.Theme;
using Tablorn.Game.Table.Cues;

namespace Tablorn.Game.Table.Controls;

public sealed partial class CueShotPowerScript
{
    /// <summary>The name of the area that takes the drag.</summary>
    public const string AreaName = "powerBar";

    /// <summary>How far the cue picture can go: a little past full power.</summary>
    private const float Travel = maxDistance + 24;

    private const float HintSeconds = 1.4f;

    private const float PointerOverhang = 4;

    private static readonly Vector2 HousingSize = new(60, 442);

    /// <summary>How far the bar and its pointers reach to each side of its middle.</summary>
    internal static float ReachX => HousingSize.X / 2 + PointerOverhang;
    private static readonly Vector2 SlotSize = new(34, 412);
    private static readonly BoxStyle GaugeFill = new() { Shape = Shape.Pill, Fill = Brushes.Lit(Palette.Gold) };

    /// <summary>
    /// Build fills these six. OnCreate calls Rest, which already uses them, so Build must have
    /// finished by then.
    /// </summary>
    private Widget cue = null!;
    private Widget _pointers = null!;
    private Image powerIndicatorY = null!;
    private Box powerIndicatorX = null!;
    private Widget powerIndicatorGroup = null!;
    private Widget guideMountNode = null!;

    internal Widget Build() =>
        new(AreaName)
        {
            Size = HousingSize,
            Components = [this],
            Children =
            [
                ControlParts.Housing(Shape.Rounded(Radii.Dialog)),
                new Box(Surfaces.Well) { Size = SlotSize + new Vector2(6) },
                new Widget
                {
                    Size = SlotSize,
                    Clip = Shape.Rounded(Radii.Button - 2),
                    Children =
                    [
                        new Image(CueArt.PowerScale) { Alpha = 0.18f },
                        powerIndicatorY = new Image(CueArt.PowerScale) { FillMode = FillMode.FromTop },
                        cue = new Image(CueArt.PowerCue),
                    ],
                },
                _pointers = ControlParts.Pointers(HousingSize.X + 2 * PointerOverhang, Palette.Ivory),
                ControlParts.Caption("Power"),
                powerIndicatorGroup = BuildGauge(),
                guideMountNode = BuildHint().Hidden(),
            ],
        };

    private static Image BuildHint()
    {
        var hand = new Image(TableArt.ClosedHand)
        {
            Floating = true,
            IgnoresInput = true,
            Width = 72,
            X = Spacing.Small,
        };
        // The hand sinks from 0.45 to -0.25 of maxDistance, about 164 down to -91. Its alpha is 0
        // at both ends of the loop, which hides the jump back to the top, and full from about t =
        // 0.11 to 0.89.
        var draw = Motion.Loop(HintSeconds, t => (hand.Y, hand.Alpha) = (HeightAt(t), Math.Min(1, 3 * float.SinPi(t))));
        return hand.With(draw);

        static float HeightAt(float t) => maxDistance * (0.45f - 0.7f * Ease.InOutSine.At(t));
    }

    private Box BuildGauge() =>
        new(Surfaces.Groove)
        {
            Floating = true,
            Anchor = Anchor.Top,
            Y = Spacing.Large,
            Size = new(HousingSize.X, Spacing.Small),
            Padding = 1,
            Children = [powerIndicatorX = new Box(GaugeFill) { Stretch = Axes.Both }],
        };

    /// <summary>
    /// Set lastPercent first, because the small gauge reads it and not the distance. At 388, the
    /// end of Travel, lastPercent is 1.07 and the gauge is held at full.
    /// </summary>
    private void ShowDrag(float distance)
    {
        cue.Y = -distance;
        // The pointers start at the slot's top edge, 206 above its middle, and stay level with the
        // lower end of the revealed scale.
        _pointers.Y = SlotSize.Y / 2 - distance;
        powerIndicatorY.FillAmount = distance / SlotSize.Y;
        powerIndicatorX.FillAmount = Math.Min(lastPercent, 1);
    }
}
