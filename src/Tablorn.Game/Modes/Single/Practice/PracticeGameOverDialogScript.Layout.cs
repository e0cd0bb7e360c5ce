/*
 * Lays out the result of a practice game: the winner as the title, the running score, and the
 * price of another game above the two buttons. The three label fields start without text, and
 * OnStart fills them from the series and the saved club.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;
using Tablorn.Game.Modes.Versus;

namespace Tablorn.Game.Modes.Single.Practice;

public sealed partial class PracticeGameOverDialogScript
{
    private readonly Label _content = new(TextStyle.Title);
    private readonly Label _scores = new(TextStyle.Prize);
    private readonly Label _cost = new(TextStyle.Strong);

    [Template(UILayer.Folder + PanelName)]
    private DialogFrame Build() =>
        new(DialogSize.Small)
        {
            Title = _content,
            HasRays = true,
            Body = DialogParts.Illustrated(DialogParts.Subject(Icons.Trophy), Scoreboard(), NextFee()),
            Buttons =
            [
                Button.Secondary("Main menu").Named("mainMenuBtn").OnClick(GoHome),
                Button.Primary("Play again").Named("playAgainBtn").OnClick(PlayAgain),
            ],
        };

    /// <summary>
    /// The player's name stands on the left and the opponent's on the right whoever won, so the
    /// score between them must keep that order too.
    /// </summary>
    private Well Scoreboard() =>
        new()
        {
            Margin = new(0, Spacing.Small),
            Padding = new(Spacing.Gap, Spacing.Tiny),
            Children =
            [
                new Row(Spacing.Gap)
                {
                    Children =
                    [
                        new Label(TextStyle.Label, PlayerName(Side.Player)),
                        _scores,
                        new Label(TextStyle.Label, PlayerName(Side.Opponent)),
                    ],
                },
            ],
        };

    /// <summary>
    /// OnStart sets _cost from the same single_fee that PlayAgain charges, so the price shown is
    /// the price paid.
    /// </summary>
    private Row NextFee() =>
        new(Spacing.Small)
        {
            Children = [new Label(TextStyle.Quiet, "Another game costs"), new Icon(Icons.Coin, 22), _cost],
        };
}
