/*
 * Builds the leaderboard screen: a line with the prizes, the timer and the button for last week,
 * and below it the list, the empty notice and the own bar. The controls that change are kept in
 * fields, which the panel's logic fills as replies arrive. Build must have run before OnEnable,
 * which writes to the spinner at once.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Home.Rank;

public sealed partial class RankPanelScript
{
    private Label _timerText = null!;
    private RankPrizes _prizes = null!;
    /// <summary>
    /// ShowOwnBar multiplies the Pitch of these rows by a place and compares the result with the
    /// scroll offset of _list, so the rows must start at the top of the pane.
    /// </summary>
    private RankRows _rows = null!;
    private ScrollPane _list = null!;
    /// <summary>
    /// Stands outside the scroll pane, so it stays put while the list moves.
    /// </summary>
    private RankItemScript _ownBar = null!;
    /// <summary>
    /// Starts hidden, because only UpdateView knows whether the week's list is empty.
    /// </summary>
    private Label _emptyText = null!;
    private Button _lastWeekBtn = null!;
    /// <summary>
    /// Sits beside the column and not in it, so showing it takes up no line of the board.
    /// </summary>
    private Spinner _loading = null!;

    [Template(UILayer.Folder + PanelName)]
    private Node Build() =>
        new ScreenFrame
        {
            Title = "Leaderboard",
            Back = RoundButton.Back().OnClick(backBtn),
            Trailing = [new RoundButton(Icons.Help) { Name = "helpBtn" }.OnClick(OpenHelp)],
            Body = new Card(Hue.Night, CardShape.Grand)
            {
                Size = new(980, 560),
                Margin = new() { Top = Spacing.Medium },
                Content =
                [
                    new Column(Spacing.Gap)
                    {
                        Padding = Spacing.Wide,
                        Stretch = Axes.Both,
                        Children =
                        [
                            new Row(Spacing.Large)
                            {
                                Stretch = Axes.X,
                                Children =
                                [
                                    _prizes = new RankPrizes(),
                                    new Spacer(),
                                    _timerText = new Label(TextStyle.Strong) { Name = "timerText" },
                                    _lastWeekBtn = Button
                                        .Secondary("Last week", ButtonSize.Small)
                                        .Named("lastWeekBtn")
                                        .OnClick(OpenLastWeek),
                                ],
                            },
                            _list = new ScrollPane(_rows = new RankRows()),
                            _emptyText = new Label(TextStyle.Quiet, "No one has won this week yet") { Active = false },
                            _ownBar = new RankItemScript { Name = "ownBar" },
                        ],
                    },
                    _loading = new Spinner(56) { Floating = true, Active = false },
                ],
            },
        };
}
