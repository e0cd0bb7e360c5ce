using Tablorn.Game.App.Texts;
using Tablorn.Game.Kit.Effects;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Kit.Displays;

/// <summary>One prize on a small card: its picture over a sunburst, its amount and its name.</summary>
public sealed class RewardTile : Card
{
    private const float FootHeight = 58;
    private const float CueLength = 160;
    private const float CueThickness = .1f;
    private const float CueSlant = -35;
    private const float PieceMarkSize = 38;

    private readonly Label _amount = new(TextStyle.Subtitle with { Capitals = false })
    {
        Overflow = TextOverflow.Shrink,
    };
    private readonly Label _caption = new(TextStyle.Caption with { Fill = Palette.BrassLight })
    {
        Overflow = TextOverflow.Ellipsis,
    };

    public RewardTile(Hue hue)
        : base(hue, CardShape.Tile)
    {
        Size = new(142, 168);
        Content =
        [
            new Widget
            {
                Stretch = Axes.Both,
                Margin = new() { Top = Spacing.Small, Bottom = FootHeight - Spacing.Tiny },
                Children =
                [
                    new Rays(220),
                    Subject,
                    new Sparkle(14) { Offset = new(50, 38) },
                    new Sparkle(10) { Offset = new(-50, 32) },
                ],
            },
            new Box(Palette.Shade.WithAlpha(.72f))
            {
                Anchor = Anchor.Bottom,
                Stretch = Axes.X,
                Height = FootHeight,
                Padding = new(Spacing.Medium, 0, Spacing.Medium, Spacing.Small),
                Children = [new Column(0) { Children = [_amount, _caption] }],
            },
        ];
    }

    /// <summary>The prize's image, for a picture that needs another size or angle.</summary>
    public Image Subject { get; } = new() { Floating = true, Size = new(96) };

    public Picture? Picture
    {
        get => Subject.Picture;
        set => Subject.Picture = value;
    }

    /// <summary>
    /// Lays a cue across the card. At its true slimness a cue would be a hairline here: it lies slanted, and thicker.
    /// </summary>
    public void ShowCue(Picture? cue)
    {
        Picture = cue;
        (Subject.Fit, Subject.Size, Subject.Angle) = (
            ImageFit.Stretch,
            new(CueLength, CueLength * CueThickness),
            CueSlant
        );
    }

    /// <summary>Shows a cue's pieces: the cue across the card, with the mark of a piece over it.</summary>
    public void ShowCuePieces(Picture? cue)
    {
        ShowCue(cue);
        Subject.Parent!.Add(new Icon(Icons.Pieces, PieceMarkSize) { Name = "pieceMark", Offset = new(40, -26) });
    }

    public string Amount
    {
        get => _amount.Text;
        set => _amount.Text = value;
    }

    public string Caption
    {
        get => _caption.Text;
        set => _caption.Text = value;
    }

    public static RewardTile Coins(long amount) =>
        new(Hue.Amber)
        {
            Picture = Icons.CoinPile,
            Subject = { Size = new(120) },
            Amount = Amounts.Full(amount),
            Caption = "Coins",
        };

    public static RewardTile Cash(long amount) =>
        new(Hue.Green)
        {
            Picture = Icons.CashPile,
            Subject = { Size = new(112) },
            Amount = Amounts.Full(amount),
            Caption = "Cash",
        };
}
