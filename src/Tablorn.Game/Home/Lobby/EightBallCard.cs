/*
 * Builds the large card for the eight-ball mode, with its picture, words, online count and Play
 * button. The card as a whole is tappable and the button passes its click on to the card, so both
 * lead to the same action. The creator supplies that action through Clicked, as the new player's
 * guide does, and sets the count through Players.
 */
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Effects;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Home.Lobby;

/// <summary>The home screen's great card, which leads to the eight-ball clubs.</summary>
public sealed class EightBallCard : Tappable
{
    public EightBallCard()
    {
        // The button's own sound is null, which leaves the sound of a tap to the card's Click.
        var play = Button.Primary("Play", ButtonSize.Large).OnClick(Click);
        (play.Width, play.Sound) = (232, null);
        // A light runs over the way into the game, now and again.
        play.Attach(new SetFlowTexMaterial());
        var words = new Column(0)
        {
            Stretch = Axes.Both,
            Align = Anchor.Left,
            Padding = new(36, Spacing.Margin, 36, 36),
            Children =
            [
                new Label(TextStyle.Label, "Head to head"),
                new Label(TextStyle.Hero, "8 Ball") { X = -Spacing.Tiny },
                new Label(TextStyle.Body, "Pick a club. Take the pot.") { FontSize = 18 },
                new Spacer(),
                Players = new HeadCount(" online") { Margin = new() { Bottom = Spacing.Medium } },
                play,
            ],
        };
        Children =
        [
            new Card(Hue.Teal, CardShape.Grand)
            {
                Size = new(580, 470),
                Content = [new Image("Home/eight-ball") { Floating = true }, words],
            },
        ];
    }

    public HeadCount Players { get; }
}
