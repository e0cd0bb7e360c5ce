using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Modes.Versus.Stage;

/// <summary>
/// What a result screen adds to the stage: the ways on, on its bottom bar, and the count to the next game of a series
/// that goes on by itself.
/// </summary>
public sealed class ResultBar
{
    public ResultBar(DuelStage stage)
    {
        Buttons.AddAll([Video, NewOpponent, MoreCoins, Rematch]);
        NextGame.AddAll([new Label(TextStyle.Label with { Size = 16 }, "Next game in"), Countdown]);
        stage.Actions.Add(Buttons);
        stage.Arena.Add(NextGame);
    }

    public Button Rematch { get; } = ResultButtons.Rematch();
    public Button NewOpponent { get; } = ResultButtons.NewOpponent();
    public Button MoreCoins { get; } = ResultButtons.MoreCoins().Hidden();
    public Button Video { get; } = ResultButtons.Video();

    /// <summary>The buttons, which come up once the result has been shown.</summary>
    public Row Buttons { get; } = new(Spacing.Gap) { Active = false };

    public Label Countdown { get; } = new(TextStyle.Hero with { Fill = Brushes.Prize });

    public Column NextGame { get; } =
        new(0)
        {
            Name = "nextGame",
            Y = -180,
            Active = false,
        };
}
