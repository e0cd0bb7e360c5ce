/*
 * Builds the matchmaking screen: a card with the club's title and prize above a lobby with the
 * eight seats and the waiting line. Build creates the labels and stores them in fields, and the
 * other half of the class fills them in OnStart and as rivals arrive. The seats are made with the
 * panel itself, before Build places them in the lobby's row.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Effects;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;
using Tablorn.Game.Modes.Versus.Championship.Bracket;

namespace Tablorn.Game.Modes.Versus.Championship.Matchmaking;

public sealed partial class PvpChampionMatchPanel
{
    /// <summary>
    /// Tick appends one to three dots to this text, so it has none of its own.
    /// </summary>
    private const string Waiting = "Waiting for players";

    private readonly EntrantSeat _playerSeat = new();
    /// <summary>
    /// One seat for each rival that Entrants.Generate makes, since both count Players - 1.
    /// AdmitBatch uses one index for both arrays, so the two counts must stay equal.
    /// </summary>
    private readonly EntrantSeat[] _rivalSeats =
    [
        .. Enumerable.Range(1, ChampionShipRoom.Players - 1).Select(_ => new EntrantSeat()),
    ];

    /// <summary>
    /// These labels are null until Build has assigned them, hence the null! initialisers. Code that
    /// writes to them must run after Build.
    /// </summary>
    private Label mGameTypeText = null!;
    private Label mCoinsText = null!;
    private Label mMatchTimeText = null!;
    private Label mWaitingText = null!;
    private Label mCurrentMatchUsersText = null!;

    /// <summary>
    /// Registers the layout under the folder and PanelName, the same name by which the command
    /// opens the panel, so the two must change together.
    /// </summary>
    [Template(UILayer.Folder + PanelName)]
    private ScreenFrame Build() =>
        new()
        {
            Title = "Championship",
            Back = RoundButton.Back().OnClick(backBtn),
            Body = new Column(Spacing.Wide) { Children = [Billing(), Lobby()] },
        };

    /// <summary>
    /// The title and the coins are left blank here, because they depend on the club that SetModel
    /// hands over.
    /// </summary>
    private Card Billing() =>
        new(Hue.Crimson, CardShape.Grand)
        {
            Size = new(880, 320),
            Content =
            [
                new Row(Spacing.Wide)
                {
                    Children =
                    [
                        new Widget
                        {
                            Children = [new Rays(560), new Image(ChampionshipArt.ChampionCup) { Height = 264 }],
                        },
                        new Column(Spacing.Small)
                        {
                            Width = 440,
                            Children =
                            [
                                new Label(
                                    TextStyle.Label with
                                    {
                                        Size = 15,
                                        Fill = Palette.BrassLight,
                                    },
                                    "Eight players, one champion"
                                ),
                                mGameTypeText = new Label(TextStyle.Display with { Size = 68 })
                                {
                                    // The club's category is set at size 68 in a column 440 wide,
                                    // so a long one shrinks to fit.
                                    Overflow = TextOverflow.Shrink,
                                },
                                new Divider(),
                                new Row(Spacing.Medium)
                                {
                                    Children = [new Icon(Icons.Coin, 52), mCoinsText = new Label(TextStyle.Prize)],
                                },
                            ],
                        },
                    ],
                },
            ],
        };

    private Panel Lobby() =>
        new()
        {
            Padding = new(Spacing.Wide, Spacing.Gap),
            Children =
            [
                new Column(Spacing.Large)
                {
                    Children =
                    [
                        new Widget
                        {
                            // Stretched over the full width, so that the waiting text can sit at
                            // the left edge and the clock at the right, with the count of missing
                            // players between them. That count is rich text because AdmitBatch
                            // writes colour tags into it. The clock's label belongs to the pill
                            // and is only borrowed here.
                            Stretch = Axes.X,
                            Children =
                            [
                                mWaitingText = new Label(TextStyle.Subtitle, Waiting) { Anchor = Anchor.Left },
                                mCurrentMatchUsersText = new Label(TextStyle.Body) { Rich = true },
                                new Pill(icon: Icons.Clock) { Anchor = Anchor.Right }.With(pill =>
                                    mMatchTimeText = pill.Label
                                ),
                            ],
                        },
                        new Row(Spacing.Large) { Children = [_playerSeat, .. _rivalSeats] },
                    ],
                },
            ],
        };
}
