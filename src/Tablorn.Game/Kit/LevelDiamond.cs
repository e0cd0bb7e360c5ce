namespace Tablorn.Game.Kit;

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
        Level = 1;
    }

    public int Level
    {
        get;
        set => (field, _number.Text, Picture) = (value, $"{value}", BadgeOf(value));
    }

    /// <summary>The resource path of a level's badge: a new one every ten levels, and more rarely from level 70.</summary>
    public static string BadgeOf(int level) =>
        "Source/Config/UserLevel/ic_grade_"
        + level switch
        {
            < 0 => 1,
            < 70 => level / 10 + 1,
            < 100 => 8,
            < 150 => 9,
            _ => 10,
        };
}
