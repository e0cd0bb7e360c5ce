using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Kit.Displays;

/// <summary>Brass capitals followed by a rule that fades across the rest of the width.</summary>
public sealed class SectionHeading : Row
{
    private static readonly BoxStyle Rule = new()
    {
        Fill = Brush.Horizontal(Palette.Brass.WithAlpha(.4f), Palette.Brass.WithAlpha(.05f)),
    };

    public SectionHeading(string text)
        : base(Spacing.Medium)
    {
        Stretch = Axes.X;
        Children = [new Label(TextStyle.Label, text), new Box(Rule) { Stretch = Axes.X, Height = 1 }];
    }
}
