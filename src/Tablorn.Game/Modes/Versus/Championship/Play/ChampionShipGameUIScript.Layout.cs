/*
 * Builds the plaque with the stage's title and the two clocks, and redraws the clocks. Create
 * makes the script and Build attaches it to the column that it returns, so the clocks run as part
 * of that widget. The title and the prize are read once, while Redraw is called again as time is
 * charged.
 */
using Tablorn.Game.App.Utilities;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Theme;
using Tablorn.Game.Modes.Versus.Championship.Bracket;

namespace Tablorn.Game.Modes.Versus.Championship.Play;

public sealed partial class ChampionShipGameUIScript
{
    private static readonly TextStyle Digits = TextStyle.Subtitle with
    {
        Size = 22,
        Tracking = -.6f,
        Fill = Color.White,
    };

    private readonly Label _playerTimeText = new(Digits) { Name = "playerClock", Overflow = TextOverflow.Shrink };
    private readonly Label _opponentTimeText = new(Digits) { Name = "opponentClock", Overflow = TextOverflow.Shrink };

    /// <summary>The stage's title over both clocks, to fill the plaque between the seats.</summary>
    public static Widget Create() => new ChampionShipGameUIScript().Build();

    private static Box Dial(Label digits) =>
        new(Surfaces.Well with { Shape = Shape.Rounded(Spacing.Small) })
        {
            Size = new(82, 34),
            Padding = new(Spacing.Tiny, 0),
            Children = [digits],
        };

    private Column Build() =>
        new(Spacing.Tiny)
        {
            Components = [this],
            Children =
            [
                new Row(Spacing.Tiny)
                {
                    Height = 26,
                    Children = [new Label(TextStyle.Label, _data.Stage.Title), .. FinalPrize()],
                },
                new Row(Spacing.Tiny) { Children = [Dial(_playerTimeText), Dial(_opponentTimeText)] },
            ],
        };

    /// <summary>
    /// An empty array outside the final, so the spread in Build adds nothing to the title's row.
    /// </summary>
    private Node[] FinalPrize() =>
        _data.Stage == ChampionShipRoomType.Final
            ?
            [
                new Icon(Icons.Coin, 24),
                new Label(TextStyle.Prize with { Size = 22 }, $"{_data.mMarketModel.total_fee}"),
            ]
            : [];

    private void Redraw()
    {
        Redraw(_playerTimeText, Side.Player);
        Redraw(_opponentTimeText, Side.Opponent);
    }

    /// <summary>
    /// Redraws one side's clock from the time that it has left.
    /// </summary>
    private void Redraw(Label clock, Side side)
    {
        var seconds = SecondsLeft(side);
        clock.Text = UtilMethod.instance.getTimeFormatMinute(seconds);
        // The warning is tested first and so wins over the turn: at 30 seconds or less a clock has
        // the warning colour whoever is shooting. At 45 seconds it is mint on its side's turn and
        // ivory otherwise.
        clock.Tint =
            seconds <= LastWarningSeconds ? Palette.Dot
            : side == Sides.OnTurn ? Palette.Mint
            : Palette.Ivory;
    }
}
