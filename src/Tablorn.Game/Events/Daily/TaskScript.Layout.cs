/*
 * Lays out the free rewards dialog: three reward tiles, a scrolling task list and two confetti
 * emitters behind them. Build must run before anything is drawn, because it fills the widget
 * fields and, through Slot, gives each FreeSlot its button. After that DrawSlots refreshes the
 * tiles after replies, claims and ticks, while DrawTasks rebuilds the list from _tasks and leaves
 * the look of each row to TaskItemScript.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Effects;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Events.Daily;

public sealed partial class TaskScript
{
    private const float ListHeight = 330;

    private Column _taskList = null!;
    /// <summary>
    /// Wraps _taskList, so that DrawTasks can call Arrive on the wrapper while the rows inside are
    /// destroyed and remade.
    /// </summary>
    private LateContent _tasksPlace = null!;
    private Label _unlockMoreText = null!;
    private Widget _loading = null!;
    private Particles _coinsParticle = null!;
    private Particles _cashParticle = null!;

    [Template(UILayer.Folder + PanelName)]
    private DialogFrame Build() =>
        new(DialogSize.Large)
        {
            Title = new Label(TextStyle.Title, "Free rewards"),
            Dismissed = backBtn,
            Body = new Column(Spacing.Medium)
            {
                Stretch = Axes.X,
                Children =
                [
                    new Row(Spacing.Gap)
                    {
                        Children =
                        [
                            Slot(_timed, Hue.Amber, Icons.CoinPile, "Free coins", OnClickTimerCoins, "timerCollectBtn"),
                            Slot(
                                _videoCoins,
                                Hue.Teal,
                                Icons.CoinPile,
                                "Watch for coins",
                                OnClickAdsCoins,
                                "freeCoinsBtn"
                            ),
                            Slot(
                                _videoCash,
                                Hue.Green,
                                Icons.CashPile,
                                "Watch for cash",
                                OnClickAdsCash,
                                "freeCashBtn"
                            ),
                        ],
                    },
                    new SectionHeading("Daily tasks"),
                    new Widget
                    {
                        Stretch = Axes.X,
                        Height = ListHeight,
                        Children =
                        [
                            new ScrollPane(
                                _tasksPlace = new LateContent
                                {
                                    Stretch = Axes.X,
                                    Children = [_taskList = new Column(Spacing.Small) { Stretch = Axes.X }],
                                }
                            ),
                            _loading = new Spinner().Hidden(),
                        ],
                    },
                    _unlockMoreText = new Label(TextStyle.Quiet).Named("unlockMoreText"),
                ],
            },
            Behind = new Widget
            {
                Floating = true,
                IgnoresInput = true,
                Stretch = Axes.Both,
                Children =
                [
                    _coinsParticle = new Particles(Confetti.Shower(Icons.Coin)) { Floating = true },
                    _cashParticle = new Particles(Confetti.Shower(Icons.Cash)) { Floating = true },
                ],
            },
        };

    /// <summary>
    /// Besides returning the tile, this stores the new button in slot.Button, which DrawSlots
    /// relies on later. A slot added to the dialog must pass through here before it is drawn.
    /// </summary>
    private static Card Slot(FreeSlot slot, Hue hue, string picture, string caption, Action tapped, string name) =>
        new(hue, CardShape.Tile)
        {
            Width = 272,
            Content =
            [
                new Column(Spacing.Small)
                {
                    Padding = new(Spacing.Medium, Spacing.Medium),
                    Children =
                    [
                        new Label(TextStyle.Label, caption),
                        new Icon(picture, 88),
                        slot.Button = Button.Primary("", ButtonSize.Small).Named(name).OnClick(tapped),
                    ],
                },
            ],
        };

    private void DrawSlots()
    {
        _timed.Draw();
        _videoCoins.Draw();
        _videoCash.Draw();
        // Set after the Draw calls, so the video icon stands whatever Draw did to the button. The
        // timed slot is left out because its claim plays no video.
        _videoCoins.Button.Icon = _videoCash.Button.Icon = Icons.Video;
    }

    private void DrawTasks()
    {
        // Read before the old rows go, so it tells whether the last draw left any. Arrive is
        // called for the first list and again after an empty one, but not when a task is merely
        // collected: going from 3 rows to 2 finds 3 here and skips it.
        if (_taskList.Children.Count == 0)
            _tasksPlace.Arrive();
        // Rows are remade rather than updated, since tasks can leave the list or change their
        // order between draws.
        _taskList.DestroyChildren();
        foreach (var task in _tasks)
            _taskList.Add(TaskItemScript.Row(task, this));
    }
}
