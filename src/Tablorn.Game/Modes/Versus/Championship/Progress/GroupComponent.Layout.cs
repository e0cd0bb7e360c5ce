/*
 * Builds the widget tree of one room's card and keeps the parts that the component changes later:
 * the seats, the highlight frame, the status text and the speech bubble. Build has to run before a
 * room update, a tip or Stop, because it is what assigns most of those fields. The stage sets the
 * colours, the sizes and whether the seats show names.
 */
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;
using Tablorn.Game.Modes.Versus.Championship.Bracket;

namespace Tablorn.Game.Modes.Versus.Championship.Progress;

public sealed partial class GroupComponent
{
    /// <summary>
    /// Build also raises the seats by half of this, 15, to make room for the status line below
    /// them.
    /// </summary>
    private const float StatusHeight = 30;

    private static readonly BoxStyle Highlight = new()
    {
        Shape = Shape.Rounded(Radii.Panel),
        Fill = Palette.Gold,
        Shadows = [new(Palette.Gold.WithAlpha(.85f), 9, Spread: 3)],
    };

    /// <summary>
    /// Comes last among the card's children, so that a tip is drawn over the seats and the status
    /// line.
    /// </summary>
    private readonly SpeechBubble _bubble = new(Anchor.Bottom)
    {
        Anchor = Anchor.Top,
        Y = 34,
        MinWidth = 190,
        MaxWidth = 300,
    };

    private BracketSeat _user1 = null!;
    private BracketSeat _user2 = null!;
    private Box mGroupFrame = null!;
    private Label mGroupWinnerText = null!;

    /// <summary>Makes the node that this script runs. The later the stage, the grander the card.</summary>
    public Widget Build(ChampionShipRoomType stage)
    {
        var isGroup = stage == ChampionShipRoomType.GroupStage;
        var (hue, size, avatar) = stage switch
        {
            ChampionShipRoomType.GroupStage => (Hue.Teal, new Vector2(256, 156), 80f),
            ChampionShipRoomType.SemiFinal => (Hue.Blue, new Vector2(264, 188), 80f),
            _ => (Hue.Crimson, new Vector2(328, 220), 104f),
        };
        // The seats stand a quarter of the card's width either side of its centre: 64 in the group
        // stage, 66 in the semi-final, 82 in the final.
        var reach = size.X / 4;
        // The highlight frame is the first child, so it lies behind the card and does not cover
        // the seats when it blinks.
        return new Widget
        {
            Size = size,
            Components = [this],
            Children =
            [
                mGroupFrame = Surfaces.Backing(Highlight).With(frame => frame.Active = false),
                new Card(hue) { Stretch = Axes.Both },
                new Widget
                {
                    Y = StatusHeight / 2,
                    Children =
                    [
                        new Label(TextStyle.Prize with { Size = avatar * .26f }, "VS")
                        {
                            // Named seats carry a label under the avatar, which pushes the avatar
                            // up, so the text moves up with it.
                            Y = isGroup ? 0 : Spacing.Medium,
                        },
                        _user1 = new BracketSeat(avatar, isNamed: !isGroup) { X = -reach },
                        _user2 = new BracketSeat(avatar, isNamed: !isGroup) { X = reach },
                    ],
                },
                StatusLine(isGroup ? ChampionshipArt.PaleGold : Color.White),
                _bubble,
            ],
        };
    }

    private Box StatusLine(Color color) =>
        new(Surfaces.Groove)
        {
            Anchor = Anchor.Bottom,
            Stretch = Axes.X,
            Height = StatusHeight,
            Margin = Spacing.Large,
            Padding = new(Spacing.Medium, 0),
            Children =
            [
                mGroupWinnerText = new Label(TextStyle.Strong with { Fill = color })
                {
                    // The line can hold a winner's name of any length, which is cut here rather
                    // than running past the groove.
                    Overflow = TextOverflow.Ellipsis,
                },
            ],
        };
}
