/*
 * Lays an icon, a rolling amount and a plus button in a row over a groove. The bar only arranges
 * them: callers set or roll the balance through Amount and attach the action to Plus.
 */
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Kit.Displays;

/// <summary>A balance in a groove, between its currency's icon and a button that leads to more.</summary>
public sealed class MoneyBar : Widget
{
    private static readonly BoxStyle Groove = Surfaces.Groove with { Border = new(Palette.Brass.WithAlpha(.35f)) };

    public MoneyBar(string icon, float width = 220)
    {
        // Takes the width that the icon and the button leave, less than 220 - 52 - 32 = 136 by
        // default, and shrinks a longer number to fit.
        Amount = new CountingLabel(TextStyle.Heading with { Size = 19 })
        {
            Stretch = Axes.X,
            Align = Anchor.Right,
            Margin = new() { Right = Spacing.Small },
            Overflow = TextOverflow.Shrink,
        };
        Plus = new Tappable
        {
            Name = "addBtn",
            Size = new(32, 33),
            Children = [Surfaces.Backing(ButtonLook.Positive.Surface(9)), new Icon(Icons.Plus, 22) { Y = 2 }],
        };
        Size = new(width, 54);
        // The groove comes first so that the row lies over it.
        Children =
        [
            new Box(Groove)
            {
                Stretch = Axes.X,
                Height = 38,
                Margin = new() { Left = Spacing.Gap },
            },
            new Row(Spacing.Small)
            {
                Stretch = Axes.Both,
                Padding = new() { Right = Spacing.Tiny },
                Children = [Icon = new Icon(icon, 52), Amount, Plus],
            },
        ];
    }

    /// <summary>Where flying coins land.</summary>
    public Icon Icon { get; }
    public CountingLabel Amount { get; }
    public Tappable Plus { get; }
}
