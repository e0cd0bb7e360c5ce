/*
 * Builds a player's card and animates it through a search and a result. The frame holds the
 * picture and the name, while the light, crown, ribbon, bubble and search ring are its siblings,
 * so the dimming and scaling in Recede and Land touch only the frame. During a search each Roll
 * sets the real picture and turns the reel over it. Land then stops the reel and uncovers that
 * picture.
 */
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Effects;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;
using Tablorn.Game.Modes.Versus.Hud;

namespace Tablorn.Game.Modes.Versus.Cards;

/// <summary>A player in an arched frame, as matchmaking and the result screens show them.</summary>
public sealed class PlayerCard : PlayerView
{
    private const float AvatarSize = 184;
    private const float LoserBrightness = .62f;
    private const float LoserScale = .92f;
    private const float LandSeconds = .35f;
    private const float SearchRingReach = 22;
    private const float SearchTurnSeconds = 2.4f;
    private const float SearchRingShare = .3f;

    private readonly Card _frame;
    private readonly AvatarReel _reel = new(AvatarSize);
    private readonly Widget _glory;
    private readonly Icon _crown = new(Icons.Crown, 104)
    {
        Floating = true,
        Y = 196,
        Active = false,
    };
    private readonly Ribbon _award = new()
    {
        Floating = true,
        Y = -176,
        Active = false,
    };
    private readonly SpeechBubble _bubble = new(Anchor.Top) { Y = -230 };
    private readonly ClockRing _searchRing = new(AvatarSize + SearchRingReach)
    {
        Name = "searchRing",
        Floating = true,
        Active = false,
        Components = [new Turning(SearchTurnSeconds)],
    };

    public PlayerCard(Side side)
        : base(AvatarSize, TextStyle.Heading with { Size = 26 })
    {
        Name = $"{side}Card";
        Size = new(280, 352);
        Avatar.Y = 34;
        // Inside the face, so the reel moves and scales with the frame.
        Avatar.Face.Add(_reel);
        NameLabel.MaxWidth = 236;
        NameLabel.Y = -118;
        // The light comes first so that it shines from behind the frame; the crown, ribbon, bubble
        // and ring follow so that they lie over it.
        Children =
        [
            _glory = new Widget
            {
                Floating = true,
                Active = false,
                Children = [new Glow(Palette.Gold.WithAlpha(.55f), 640), new Rays(660, .6f)],
            },
            _frame = new Card(side == Side.Player ? Hue.Blue : Hue.Crimson, CardShape.Arch)
            {
                Stretch = Axes.Both,
                Content =
                [
                    new Image(Art.Rays)
                    {
                        Floating = true,
                        Size = new(460),
                        Y = Avatar.Y,
                        Alpha = .3f,
                    },
                    new Box(Brushes.Fade(Palette.Ink, 0, .9f))
                    {
                        Anchor = Anchor.Bottom,
                        Stretch = Axes.X,
                        Height = 150,
                    },
                    Avatar,
                    new Divider { Y = -86 },
                    NameLabel,
                ],
            },
            _crown,
            _award,
            _bubble,
            _searchRing,
        ];
        // The ring belongs to the card, not to the avatar, so it needs the avatar's height to
        // circle it.
        _searchRing.Y = Avatar.Y;
        _searchRing.Wind();
        // Leaves an arc of three tenths; a closed ring would not show that it turns.
        _searchRing.Fill = SearchRingShare;
    }

    /// <summary>A ring that runs round the picture while nobody has been found for this seat.</summary>
    public bool IsSearching
    {
        get => _searchRing.Active;
        set => _searchRing.Active = value;
    }

    public override int? Level
    {
        get => Avatar.Level;
        set => Avatar.Level = value;
    }

    public bool IsSpeaking => _bubble.Active;

    /// <summary>A winner wears the crown and the ribbon, in a burst of light.</summary>
    public bool IsWinner
    {
        get;
        set
        {
            // One value switches all three. False also hides a ribbon that Award pinned earlier,
            // so a runner-up's ribbon must be pinned after this is set.
            field = _glory.Active = _crown.Active = _award.Active = value;
            if (!value)
                return;

            _glory.FadeIn();
            _crown.Pop(Motion.OpenSeconds);
            Award("Winner");
        }
    }

    /// <summary>Pins a ribbon across the foot of the card.</summary>
    public void Award(string title)
    {
        (_award.Text, _award.Active) = (title.ToUpperInvariant(), true);
        _award.Pop();
    }

    /// <summary>Steps back into the shade.</summary>
    public void Recede()
    {
        // Only the frame shrinks, from its present scale to .92. Its light always starts at 1 and
        // falls to .62.
        _frame.TweenScale(LoserScale, Motion.CarouselSeconds).Unscaled();
        World
            .Tweens.Value(this, 1, LoserBrightness, Motion.CarouselSeconds, light => _frame.Brightness = light)
            .Unscaled();
    }

    public void Say(string words) => _bubble.Say(words);

    /// <summary>Rolls the next candidate of a search into the ring.</summary>
    public void Roll(Picture? face, string name, float seconds)
    {
        // Sets the picture under the reel at once. Land reads it from there, so the two must show
        // the same face.
        Show(face, name);
        _reel.Roll(face, seconds);
    }

    /// <summary>Stops the reel, with a jolt, on the face that the card shows.</summary>
    public void Land()
    {
        // Turns once more, from the reel's last face to the card's own picture. If Show has set
        // another face since the last Roll, that one rolls in. Both then match, so hiding the reel
        // changes nothing to the eye.
        _reel.Roll(Avatar.Face.Picture, LandSeconds).Eased(Ease.OutBack).OnComplete(() => _reel.Active = false);
        // A flash that settles over .7 seconds, twice as long as the reel's last turn. Brightness
        // runs from 1.6 to 1 and scale from 1.08 to 1: at t = .5 they are 1.3 and 1.04. It ends at
        // the normal values, whatever the frame had before.
        World
            .Tweens.Progress(
                this,
                2 * LandSeconds,
                t => (_frame.Brightness, _frame.Scale) = (1.6f - .6f * t, new(1.08f - .08f * t))
            )
            .Eased(Ease.OutCubic)
            .Unscaled();
    }
}
