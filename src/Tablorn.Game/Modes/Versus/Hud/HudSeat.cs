/*
 * Builds one side's seat from an avatar in its clock ring and a column with level, name, turn
 * strip and ball row. Both sides are built from the same lists, and the order of the parts is
 * reversed for the player, so the two seats mirror each other. The turn strip and the glow have no
 * state of their own: IsOnTurn switches both together, while the ring and the balls are exposed
 * for other classes to drive.
 */
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Effects;
using Tablorn.Game.Kit.Theme;
using Tablorn.Game.Modes.Versus.Cards;

namespace Tablorn.Game.Modes.Versus.Hud;

/// <summary>One player's half of the bar over the table: the avatar in its shot clock, the name and the balls to pot.</summary>
public sealed class HudSeat : PlayerView
{
    private const float RingSize = 82;
    private const float BreathSeconds = .9f;

    private static readonly BoxStyle TurnStrip = new()
    {
        Shape = Shape.Pill,
        Fill = Palette.Mint.WithAlpha(.14f),
        Border = new(Palette.Mint.WithAlpha(.5f)),
    };

    private readonly LevelDiamond _level = new(34);
    private readonly Glow _glow = new(Palette.Mint, 150) { Active = false };
    private readonly Box _turn;

    public HudSeat(Side side)
        : base(RingSize - 8, TextStyle.Heading with { Size = 19 })
    {
        Name = $"{side}Seat";
        NameLabel.Overflow = TextOverflow.Ellipsis;
        _turn = new Box(TurnStrip)
        {
            Height = 23,
            Padding = new(Spacing.Medium, 0),
            Active = false,
            Children =
            [
                new Label(
                    TextStyle.Label with
                    {
                        Size = 12,
                        Tracking = 1,
                        Weight = FontWeight.ExtraBold,
                        Fill = Palette.Mint,
                    },
                    side == Side.Player ? "Your turn" : "To play"
                ),
            ],
        };
        NameLabel.Stretch = Axes.X;
        NameLabel.Align = side == Side.Player ? Anchor.Right : Anchor.Left;

        Ring = new ClockRing(RingSize);
        Balls = new BallRow(side);
        // The glow comes first so that it lies behind the avatar, and the ring last so that it
        // runs over the avatar's rim.
        var portrait = new Widget { Children = [_glow, Avatar, Ring] };
        var heading = new Row(Spacing.Tiny)
        {
            Stretch = Axes.X,
            Height = 34,
            Children = Outwards(_level, NameLabel, _turn),
        };
        var details = new Column(3) { Width = 259, Children = [heading, Balls] };
        Add(new Row(14) { Children = Outwards(portrait, details) });

        // Lists are written from the avatar outwards for the opponent. For the player, level,
        // name, strip becomes strip, name, level, and the portrait moves behind the details.
        Node[] Outwards(params Node[] parts) => side == Side.Player ? [.. Enumerable.Reverse(parts)] : parts;
    }

    public ClockRing Ring { get; }

    public BallRow Balls { get; }

    public override int? Level
    {
        get => _level.Active ? _level.Level : null;
        // Null hides the diamond and stores 1 beneath it; the getter looks at Active first, so
        // that 1 is not reported as a level.
        set => (_level.Active, _level.Level) = (value.HasValue, value ?? 1);
    }

    /// <summary>Marks the seat as on turn, with a glow that breathes behind its avatar.</summary>
    public bool IsOnTurn
    {
        get;
        set
        {
            field = _turn.Active = _glow.Active = value;
            // The loop has no end of its own, so an earlier one has to go before a new one starts,
            // or two would write the same alpha. With false nothing replaces it.
            _glow.KillTweens();
            if (value)
                World
                    .Tweens.Value(_glow, .1f, .6f, BreathSeconds, light => _glow.Alpha = light)
                    .Eased(Ease.InOutSine)
                    .Looped(yoyo: true)
                    .Unscaled();
        }
    }

    /// <summary>Holds the glow still, once the shot is played.</summary>
    public void StopGlow() => _glow.KillTweens();
}
