using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Kit.Frames;

/// <summary>The brass-edged sign that hangs from the top of a screen.</summary>
public sealed class Plaque : Box
{
    // Its top edge lies above the screen, so that the frame shows on three sides only.
    private const float Overhang = 12;

    private static readonly BoxStyle Sign = new()
    {
        Shape = Shape.Chamfered(0, 32),
        Shadows = [Surfaces.PanelShadow],
        Fill = Brush.Radial(new(.5f, .9f), .9f, Color.Hex(0x1C626A), Color.Hex(0x061E26)),
        Border = new(Brushes.BrassFrame, 3),
        Hairline = Surfaces.Hairline with { Inset = 7 },
    };

    public Plaque()
        : base(Sign)
    {
        Anchor = Anchor.Top;
        Size = new(282, 100 + Overhang);
        Y = Overhang;
        Padding = new(Spacing.Wide, Overhang, Spacing.Wide, Spacing.Large);
        Children =
        [
            new Divider
            {
                Floating = true,
                Anchor = Anchor.Bottom,
                Y = 18,
            },
        ];
    }
}
