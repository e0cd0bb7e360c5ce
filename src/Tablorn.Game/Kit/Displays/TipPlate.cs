using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Kit.Displays;

/// <summary>The brass-edged pill that carries a line of advice over the table.</summary>
public sealed class TipPlate : Box
{
    private const float RailRoom = 456;
    private const float SlideDistance = 40;

    /// <summary>The near rail between two pockets, where a tip hides neither a pocket nor a ball.</summary>
    private static readonly Vector2 RailPlace = new(-264, -350);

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
        MinHeight = 40;
        Padding = new(Spacing.Gap, 0);
        Add(new Row(Spacing.Small) { Children = content });
    }

    /// <summary>A tip's words. They shrink if they are too long for the rail.</summary>
    public static Label Words() => new(TextStyle.Heading with { Size = 17 }) { Overflow = TextOverflow.Shrink };

    /// <summary>A plate for the table's near rail, out of sight until <see cref="Pose"/> brings it in.</summary>
    public static TipPlate OnRail(Color color, params Widget[] content) =>
        new(color, content) { MaxWidth = RailRoom, Alpha = 0 };

    /// <summary>Slides the plate up on to the rail, from 0 (gone) to 1 (there).</summary>
    public void Pose(float presence) =>
        (Alpha, Offset) = (presence, RailPlace - new Vector2(0, SlideDistance * (1 - presence)));
}
