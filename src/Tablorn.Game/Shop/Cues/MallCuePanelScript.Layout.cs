/*
 * Builds the widgets of the cue shop and keeps those that the panel's logic later fills. Build
 * calls TabStrip and List, which assign the fields declared with null!, and receives the money
 * group through an out argument. It must therefore run before OnEnable, which uses the tabs, the
 * spinner and the money group straight away. Later changes go through the fields: BuildRows
 * replaces the children of mListView, and OnSelectTab sets the two labels and emptyGroup.
 */
using Tablorn.Game.App.Money;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Shop.Cues;

public sealed partial class MallCuePanelScript
{
    private const float TabsWidth = 236;

    private readonly Column mListView = new(Spacing.Small) { Stretch = Axes.X };
    private readonly Label _heading = new(TextStyle.Label);
    private readonly Label _count = new(TextStyle.Caption);
    private readonly Widget loading = new Spinner() { Active = false };
    private ScrollPane _scroll = null!;
    private Tappable emptyGroup = null!;
    private Tabs _tabGroupScript = null!;
    private TopMoneyGroupScript _topMoneyScript = null!;

    [Template(UILayer.Folder + PanelName)]
    private ScreenFrame Build() =>
        ShopFrame.Of(
            "Cue shop",
            PanelName,
            backBtn,
            new Row(Spacing.Large)
            {
                Stretch = Axes.Both,
                Padding = new(Spacing.Wide, Spacing.Large, Spacing.Wide, Spacing.Large),
                Children = [TabStrip(), List()],
            },
            out _topMoneyScript,
            new RoundButton(Icons.Help) { Name = "helpBtn" }.OnClick(OpenHelp)
        );

    private Tabs TabStrip()
    {
        // The order of the buttons must follow the TAB_ constants, since the selected index is
        // also used to look up Titles, TabClicks and _lists. The third button has index 2, which
        // is TAB_HONOUR.
        _tabGroupScript = Tabs.Upright(
            (Titles[TAB_STANDARD], Icons.Cues),
            (Titles[TAB_PREMIUM], Icons.Cash),
            (Titles[TAB_HONOUR], Icons.Crown),
            (Titles[TAB_MASTER], Icons.Trophy),
            (Titles[TAB_OWNED], Icons.Done)
        );
        (_tabGroupScript.Width, _tabGroupScript.Anchor) = (TabsWidth, Anchor.Top);
        _tabGroupScript.Changed = OnSelectTab;
        foreach (var (index, tab) in _tabGroupScript.Buttons.Index())
            tab.Name = $"tab{Titles[index]}";
        return _tabGroupScript;
    }

    private Panel List()
    {
        _scroll = new ScrollPane(mListView);
        // Starts hidden, and OnSelectTab shows it only for a list that has come and holds no rows;
        // a list still on its way leaves it hidden. A tap fetches all five lists again, not just
        // the one on show.
        emptyGroup = new Tappable
        {
            Name = "emptyGroup",
            Active = false,
            Children =
            [
                new Column(Spacing.Small)
                {
                    Children =
                    [
                        new Icon(Icons.Cues, 64) { Alpha = .5f },
                        new Label(TextStyle.Quiet, "No cues here yet. Tap to look again."),
                    ],
                },
            ],
        }.OnClick(OnLoadData);
        // The spinner is a sibling of the column, not a part of it, so turning it on or off does
        // not move the heading or the rows.
        return new Panel
        {
            Stretch = Axes.Both,
            Children =
            [
                new Column(Spacing.Medium)
                {
                    Stretch = Axes.Both,
                    Children =
                    [
                        new Row(Spacing.Medium) { Stretch = Axes.X, Children = [_heading, new Spacer(), _count] },
                        new Widget { Stretch = Axes.Both, Children = [_scroll, emptyGroup] },
                    ],
                },
                loading,
            ],
        };
    }
}
