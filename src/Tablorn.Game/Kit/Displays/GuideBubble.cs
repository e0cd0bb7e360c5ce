using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Kit.Displays;

/// <summary>A line of instruction on a paper card, which stands out from both the hall and the cloth.</summary>
public sealed class GuideBubble : Box
{
    private static readonly BoxStyle Paper = new()
    {
        Shape = Shape.Rounded(Radii.Panel),
        Shadows = [Surfaces.CardShadow],
        Fill = Brushes.Paper,
        Border = new(Brushes.BrassFrame, 3),
    };

    public GuideBubble(string heading, string text)
        : base(Paper)
    {
        Width = 340;
        Padding = new(Spacing.Gap, Spacing.Medium);
        IgnoresInput = true;
        Children =
        [
            new Column(Spacing.Tiny)
            {
                Children =
                [
                    new Label(TextStyle.Label with { Fill = Palette.BrassDark }, heading),
                    new Label(TextStyle.Heading with { Fill = Palette.Deep }, text) { Wrap = true },
                ],
            },
        ];
    }
}
