using Tablorn.Game.App.Texts;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;
using Tablorn.Game.Modes.Online.Match.Chat;

namespace Tablorn.Game.Modes.Versus.Hud;

/// <summary>What lies around the table in a game between two players: the bar with both seats, its plaque, the buttons.</summary>
public sealed class MatchHud : Widget
{
    public const float BarHeight = 96;

    private const float SeatOffset = 301;

    /// <summary>The side buttons stay beside the table, which is centred whatever the window's shape.</summary>
    private const float SideColumn = -631;

    private readonly Plaque _plaque;
    private readonly Widget _header;
    private readonly Label _caption = new(TextStyle.Label);
    private readonly Icon _coin = new(Icons.Coin, 38);
    private readonly Label _figure = new(TextStyle.Prize with { Size = 40, Capitals = false })
    {
        Overflow = TextOverflow.Shrink,
    };
    private readonly Label _club = new(TextStyle.Prize with { Size = 19 })
    {
        Anchor = Anchor.Right,
        MaxWidth = 170,
        Overflow = TextOverflow.Shrink,
    };
    private readonly Label _fee = new(TextStyle.Quiet with { Size = 13 }) { Anchor = Anchor.Right };

    public MatchHud()
    {
        Stretch = Axes.Both;
        Player.Offset = Side.Player.At(SeatOffset);
        Opponent.Offset = Side.Opponent.At(SeatOffset);
        CueButton.Offset = new(SideColumn, 226);
        CueButton.Glyph.Size = new(44);
        GuideButton.Offset = new(SideColumn, -340);
        _header = new Column(0) { Children = [_caption, new Row(2) { Children = [_coin, _figure] }] };
        _plaque = new Plaque
        {
            Width = 204,
            Height = 118,
            Padding = new(Spacing.Large, 14, Spacing.Large, Spacing.Gap),
            Children = [_header],
        };
        Children =
        [
            new TopBar(BarHeight)
            {
                Padding = new(24, 0),
                Children =
                [
                    ChatButton,
                    Player,
                    Opponent,
                    new Column(2) { Anchor = Anchor.Right, Children = [_club, _fee] },
                ],
            },
            _plaque,
            CueButton,
            GuideButton,
        ];
    }

    public HudSeat Player { get; } = new(Side.Player);

    public HudSeat Opponent { get; } = new(Side.Opponent);

    /// <summary>It stands beside the menu button, which comes with the table's controls.</summary>
    public RoundButton ChatButton { get; } =
        new(Icons.Chat, 48)
        {
            Name = "chatBtn",
            Anchor = Anchor.Left,
            X = 64,
        };

    public RoundButton CueButton { get; } = new(Icons.Cues, 56) { Name = "cueBtn" };

    public RoundButton GuideButton { get; } = new(Icons.Help, 40) { Name = "guideBtn" };

    public HudSeat this[Side side] => side == Side.Player ? Player : Opponent;

    /// <summary>A chat bubble that hangs under a side's avatar, to be placed above the table's controls.</summary>
    public static Widget ChatBubble(Side side, out ChatTipsScript chat)
    {
        var corner = side == Side.Player ? Anchor.TopRight : Anchor.TopLeft;
        return new()
        {
            Floating = true,
            Anchor = Anchor.Top,
            Offset = side.At(134, -BarHeight - 4),
            Children = [ChatTipsScript.Create(out chat, corner).With(bubble => bubble.Anchor = corner)],
        };
    }

    public void ShowPrize(long coins, string caption = "Prize") =>
        (_caption.Text, _coin.Active, _figure.Text) = (caption, true, Amounts.Brief(coins));

    /// <summary>Puts the score of a series in place of the prize's caption.</summary>
    public void ShowScore(string score) =>
        (_caption.Text, _caption.Style) = (score, TextStyle.Heading with { Size = 18 });

    /// <summary>Fills the plaque of a game that has no prize.</summary>
    public void ShowHeader(string caption, string figure) =>
        (_caption.Text, _coin.Active, _figure.Text) = (caption, false, figure);

    /// <summary>Fills the plaque with a header of the mode's own.</summary>
    public void ShowHeader(Widget header)
    {
        _header.Active = false;
        _plaque.Add(header);
    }

    /// <summary>Names the place, at the bar's right end.</summary>
    public void ShowClub(string name, string detail) => (_club.Text, _fee.Text) = (name, detail);

    public void ShowTurn(Side side) => (this[side].IsOnTurn, this[side.Other].IsOnTurn) = (true, false);
}
