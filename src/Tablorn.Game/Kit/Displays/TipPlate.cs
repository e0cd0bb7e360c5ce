namespace Tablorn.Game.Kit.Displays;

/// <summary>The brass-edged pill that carries a line of advice over the table.</summary>
public sealed class TipPlate : Box
{
    public TipPlate(Color color, params Widget[] content)
        : base(
            new BoxStyle
            {
                Shape = Shape.Pill,
                Fill = Brush.Vertical(color, Color.Lerp(color, Palette.Ink, 0.6f)),
                Border = new(Palette.Brass, 2),
                Shadows = [new Shadow(Palette.Ink.WithAlpha(0.6f), 8, 4)],
            }
        )
    {
        Height = 48;
        Padding = new(Spacing.Wide, 0);
        Add(new Row(Spacing.Medium) { Children = content });
    }
}
