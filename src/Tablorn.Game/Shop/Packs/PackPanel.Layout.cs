/*
 * Lays out the screen that the coin and cash shops share: a scrolling column of pack rows, a
 * spinner, a free rewards button and the money bar. A shop's Build calls Frame with a factory for
 * its own kind of row. Frame has to run before OnEnable, which uses the money bar and the spinner
 * set here.
 */
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Money;
using Tablorn.Game.Backend.Records;
using Tablorn.Game.Events;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Shop.Packs;

public abstract partial class PackPanel
{
    private TopMoneyGroupScript _topMoneyScript = null!;
    private PackRow[] _rows = [];
    private Spinner _loading = null!;

    protected ScreenFrame Frame(string title, Func<int, PackRow> row)
    {
        // All twelve rows are made once and reused by each reply: with 5 packs OnList hides rows 5
        // to 11, with 15 it shows the first 12.
        _rows = [.. Enumerable.Range(0, MaxRows).Select(row)];
        foreach (var each in _rows)
        {
            // An unfilled row has no pack to show, so it stays hidden until OnList gives it one.
            each.Active = false;
            // Set before any pack arrives, because UpdateItem asks for the ticker when a promotion
            // is running and disposes what it returns.
            each.Ticker = tick => Every(1, tick);
        }

        var frame = new ScreenFrame
        {
            Title = title,
            Back = RoundButton.Back().Named("backBtn").OnClick(backBtn),
            Trailing = [TopMoneyGroupScript.Create(out _topMoneyScript)],
            Body = new Widget
            {
                Width = 1000,
                Stretch = Axes.Y,
                Margin = new() { Top = Spacing.Large, Bottom = Spacing.Large },
                Children =
                [
                    new ScrollView(Axis.Y)
                    {
                        Stretch = Axes.Both,
                        Margin = new() { Top = 64 },
                        Children = [new Column(Spacing.Medium) { Stretch = Axes.X, Children = _rows }],
                    },
                    _loading = new Spinner(64) { Active = false },
                    new Row(Spacing.Small)
                    {
                        Anchor = Anchor.TopRight,
                        Children =
                        [
                            Button
                                .Secondary("Free rewards", ButtonSize.Small)
                                .Named("getFreeBtn")
                                .OnClick(static () => Facade.Send(EventsSurface.TASK_DIALOG)),
                        ],
                    },
                ],
            },
        };
        // Only the other currency's button is wired: in the coin shop the cash "+" leads to the
        // cash packs, and the reverse.
        var other = Currency == Currency.Coins ? _topMoneyScript.GetCashAdd() : _topMoneyScript.GetCoinsAdd();
        other.Clicked += OpenOther;
        return frame;
    }
}
