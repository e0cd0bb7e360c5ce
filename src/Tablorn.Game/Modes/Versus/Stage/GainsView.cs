using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Effects;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Modes.Versus.Stage;

/// <summary>What a game has earned, as a row of icons over their amounts.</summary>
public sealed class GainsView() : Row(Spacing.Medium)
{
    private const float SecondsApart = .15f;

    /// <summary>So many fit between the cards at full size.</summary>
    private const float RoomInTiles = 4;

    /// <summary>Adds a tile, which pops up shortly after the one before it.</summary>
    public Widget Add(string icon, string amount, float delay = 0)
    {
        var tile = new Panel
        {
            Size = new(104, 96),
            Padding = Spacing.Small,
            Children =
            [
                new Column(0)
                {
                    Children =
                    [
                        new Icon(icon, 48),
                        new Label(TextStyle.Prize with { Size = 26, Capitals = false }, amount)
                        {
                            Overflow = TextOverflow.Shrink,
                        },
                    ],
                },
            ],
        };
        Add(tile).Pop(delay + Children.Count * SecondsApart);
        Scale = new(Math.Min(1, RoomInTiles / Children.Count));
        return tile;
    }
}
