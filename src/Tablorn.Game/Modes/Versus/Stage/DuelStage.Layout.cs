/*
 * Assembles the stage on which two players meet: cards left and right, badge, emblem and headline
 * between them, stakes and pot below, and a bar for buttons at the bottom. Callers reach the parts
 * through the properties, while the headline, status and stakes stay private to the class. Several
 * parts start inactive and take no part in the screen until they are switched on.
 */
using Tablorn.Game.App.Money;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Effects;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;
using Tablorn.Game.Modes.Versus.Cards;

namespace Tablorn.Game.Modes.Versus.Stage;

public sealed partial class DuelStage
{
    public const float CardDistance = 390;

    private const float CardY = 14;
    private const float StakeY = -214;

    private readonly Image _badge = new()
    {
        Size = new(300, 102),
        Y = 212,
        Fit = ImageFit.Contain,
    };
    private readonly Image _emblem = new(VersusArt.Emblem) { Width = 230, Y = 40 };
    private readonly Label _headline = new(TextStyle.Hero with { Outline = new(Palette.Ink, 3) })
    {
        Name = "headline",
        Y = 92,
        MaxWidth = 440,
        Overflow = TextOverflow.Shrink,
        Active = false,
    };
    private readonly Icon _pile = new(Icons.CoinPile, 104);
    private readonly CoinTag _potTag = new(58);
    /// <summary>
    /// The player's stake is at index 0 and the opponent's at 1, which is not the value of Side (-1
    /// and 1).
    /// </summary>
    private readonly CoinTag[] _stakes = [Stake(Side.Player), Stake(Side.Opponent)];
    private readonly Label _status = new(TextStyle.Heading with { Size = 24, Shadow = Surfaces.LowShadow })
    {
        Name = "status",
        Active = false,
    };
    /// <summary>
    /// Lies over the cards for the flying coins, and ignores input so that taps pass through it.
    /// </summary>
    private readonly Widget _coins = new() { Floating = true, IgnoresInput = true };
    private readonly Confetti _confetti = new();
    private readonly PvpGoldFly _flight;
    private readonly PVPGoldFlyEvent _clink = new();

    public DuelStage()
    {
        Stretch = Axes.Both;
        // Side supplies the sign: the player's card stands at x = -390 and the opponent's at 390,
        // both at y = 14.
        Player.Offset = Side.Player.At(CardDistance, CardY);
        Opponent.Offset = Side.Opponent.At(CardDistance, CardY);
        // The negative spacing makes the tag overlap the pile of coins by 14.
        Pot = new Column(-14)
        {
            Name = "pot",
            Y = -170,
            Active = false,
            Children = [_pile, _potTag],
        };
        // The bottom margin keeps the arena clear of the bar, so offsets count from the centre of
        // the room above it. The sunburst comes first to lie behind the cards.
        Arena = new Widget
        {
            Stretch = Axes.Both,
            Margin = new() { Bottom = WalnutBar.StandardHeight },
            Children = [_sunburst, Player, Opponent, _badge, _emblem, _headline, _coins, Gains, .. _stakes, Pot, _tip],
        };
        Actions = new Row(Spacing.Gap) { Children = [_status] };
        var frame = new ScreenFrame
        {
            Back = Back,
            Trailing = [TopMoneyGroupScript.Create(out var money)],
            Body = new Widget { Stretch = Axes.Both, Children = [new Scrim(.35f), _confetti, Arena] },
        };
        // The out variable gets its value while the frame is being built, so Money can be set no
        // earlier.
        Money = money;
        Children = [frame, new WalnutBar { Children = [Actions] }];

        // The pool must exist before the flight that draws on it is made.
        var pool = _coins.Attach(new PvpGoldPool());
        Components = [_flight = new PvpGoldFly(pool), _clink];
    }

    public RoundButton Back { get; } = RoundButton.Back();

    public TopMoneyGroupScript Money { get; }

    public PlayerCard Player { get; } = new(Side.Player);

    public PlayerCard Opponent { get; } = new(Side.Opponent);

    /// <summary>The room between the bars, for whatever else a mode shows. Offsets count from its centre.</summary>
    public Widget Arena { get; }

    public Widget Pot { get; }

    public GainsView Gains { get; } = new() { Y = -22 };

    /// <summary>The row on the bottom bar.</summary>
    public Row Actions { get; }

    /// <summary>
    /// Static because the _stakes initializer calls it, where instance methods are out of reach.
    /// </summary>
    private static CoinTag Stake(Side side) => new(46) { Offset = side.At(CardDistance, StakeY), Active = false };
}
