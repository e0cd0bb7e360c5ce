/*
 * Shows a short text on a pill whose fill is a brush made from one colour; both can be changed
 * after construction.
 */
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Kit.Displays;

/// <summary>One word in capitals on a coloured lozenge, such as a rarity.</summary>
public sealed class Badge : Box
{
    private readonly Label _label;

    public Badge(string text, Color color)
        : base(new BoxStyle { Shape = Shape.Pill })
    {
        Height = 22;
        Padding = new(Spacing.Medium, 0);
        Color = color;
        Children =
        [
            _label = new Label(
                TextStyle.Label with
                {
                    Size = 12,
                    Tracking = 1,
                    Weight = FontWeight.ExtraBold,
                    Fill = Color.White,
                },
                text
            ),
        ];
    }

    public string Text
    {
        get => _label.Text;
        set => _label.Text = value;
    }

    public Color Color
    {
        get;
        // Keeps the plain colour for the getter, since the style holds only the brush made from
        // it, and copies the style so that the pill shape survives.
        set => Style = Style with { Fill = Brushes.Lit(field = value) };
    }
}
