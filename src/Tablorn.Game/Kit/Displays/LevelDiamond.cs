/*
 * Shows a level as a number over a picture chosen by that level, both replaced together whenever
 * Level is set.
 */
using Tablorn.Game.App.Utilities;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Kit.Displays;

/// <summary>A player's level on the badge of its grade.</summary>
public sealed class LevelDiamond : Image
{
    private readonly Label _number;

    public LevelDiamond(float size = 40)
    {
        Size = new(size);
        _number = new Label(TextStyle.Heading with { Size = Math.Max(12, size * .34f), Fill = Color.White })
        {
            MaxWidth = size * .52f,
            Overflow = TextOverflow.Shrink,
        };
        Children = [_number];
        // Comes after the label is built, because the setter writes its text; it also gives the
        // badge its first picture.
        Level = 1;
    }

    public int Level
    {
        get;
        set => (field, _number.Text, Picture) = (value, $"{value}", UserUtils.GetUserLevelSprite(value));
    }
}
