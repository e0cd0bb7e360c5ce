using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Timing;
using Tablorn.Game.Backend.Caches;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;
using Tablorn.Protocol.Events;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Events.Centre;

/// <summary>
/// The event centre: a tab per running event in a column, and the chosen event's window beside it. The tabs are
/// built once, from the events saved when the centre is first shown; every showing asks the server again and redraws
/// the windows.
/// </summary>
public sealed class FactoryModel : BaseLayer
{
    public const string PanelName = PanelNames.UI_RECHARGE_PANEL;

    private ScreenFrame _frame = null!;
    private readonly Label _headDegree = new(TextStyle.Strong with { Fill = Palette.Gold }) { Name = "headDegree" };
    private readonly Widget _payRightPanel = new() { Stretch = Axes.Both };
    private readonly Spinner _loading = new(56) { Floating = true, Active = false };
    private readonly Widget _payLeftPanel = new() { Width = 250, Stretch = Axes.Y };
    private readonly List<PayBase> _windows = [];
    private Tabs? _tabs;
    private int _selected = -1;
    private bool isoneInit = true;

    /// <summary>The event centre of the running game, while it is open.</summary>
    public static FactoryModel? Instance => UILayer.instance.Find<FactoryModel>(PanelName);

    public PayBase? Selected => _selected >= 0 ? _windows[_selected] : null;

    public override void backBtn() => CommandType.Open(mLastPanel, PanelName);

    /// <summary>Writes the header: the event's title and its progress line.</summary>
    public void UpdateUIView(string title, string degree) => (_frame.Title, _headDegree.Text) = (title, degree);

    public void openGetAward(bool isShown) => _loading.Active = isShown;

    /// <summary>The tab label: "Daily" for the everyday events, else the days of the window, "12.20-1.3".</summary>
    public static string TabTime(rechgrgeData record)
    {
        if (record.at_cat is >= 2 and <= 5)
            return "Daily";
        if (record.at_cat is 6 or > 7)
            return "";
        var (start, end) = (Local(record.start_time), Local(record.end_time));
        return $"{start.Month}.{start.Day}-{end.Month}.{end.Day}";
    }

    /// <summary>The window for an event kind, or null for a kind that has no tab.</summary>
    public static PayBase? WindowFor(rechgrgeData record) =>
        record.at_cat switch
        {
            (int)EActivieyType.ChristmasNight => null,
            (int)EActivieyType.Christmas => new ChristmasActive(record),
            >= 2 and <= 5 => new EverydayActivity(record),
            1 => new NewPayAction(record),
            _ => null,
        };

    protected override void OnEnable()
    {
        _loading.Active = true;
        RechageDataInit._Init.Init(OnEvents, null);
        if (isoneInit)
        {
            isoneInit = false;
            BuildTabs(Saves.GetRechageData()?.data ?? []);
        }
        if (RechageDataInit._Init._openActiveID > 0)
            Select(OpenRule());
    }

    protected override void OnDisable()
    {
        UILayer.instance.removePanel(Limited.RechargeDialog.PanelName);
        base.OnDisable();
    }

    /// <summary>Chooses a tab; choosing the chosen one writes its header again.</summary>
    public void Select(int index)
    {
        if (index < 0 || index >= _windows.Count)
            return;
        if (_selected >= 0)
            _windows[_selected].Active = false;
        _selected = index;
        _tabs!.Selected = index;
        _windows[index].Active = true;
        _windows[index].SelectTrigger(this);
    }

    private void BuildTabs(IReadOnlyList<rechgrgeData> events)
    {
        // Loops, not queries: code over tuples is compiled for them alone, on the frame that opens the centre.
        foreach (var record in events)
            if (WindowFor(record) is { } window)
            {
                window.Active = false;
                _windows.Add(window);
            }
        if (_windows.Count == 0)
            return;

        var captions = new (string Caption, string Icon)[_windows.Count];
        for (var i = 0; i < captions.Length; i++)
            captions[i] = (
                $"{_windows[i]._rechageData.subtitle}\n{TabTime(_windows[i]._rechageData)}",
                Icon(_windows[i])
            );
        _tabs = Tabs.Upright(captions);
        (_tabs.Width, _tabs.Anchor) = (250, Anchor.Top);
        _tabs.Changed = Select;
        for (var index = 0; index < _windows.Count; index++)
        {
            var window = _windows[index];
            _tabs.Buttons[index].Name = $"eventTab{window._rechageData.at_cat}";
            window._leftbutton = _tabs.DotOf(index);
            window.Refresh(null);
        }
        _payLeftPanel.Add(_tabs);
        _payRightPanel.AddAll(_windows);
        Select(OpenRule());
    }

    /// <summary>The tab of the kind asked for, once; else the first.</summary>
    private int OpenRule()
    {
        var asked = RechageDataInit._Init._openActiveID;
        RechageDataInit._Init._openActiveID = 0;
        var index = _windows.FindIndex(window => (int)window._mainActiveType == asked);
        return Math.Max(0, index);
    }

    private void OnEvents()
    {
        if (IsDestroyed)
            return;
        _loading.Active = false;
        var events = Saves.GetRechageData()?.data ?? [];
        foreach (var window in _windows)
            window.Refresh(events.Find(record => record.ra_id == window._ActiveID));
        Selected?.SelectTrigger(this);
    }

    private static string Icon(PayBase window) =>
        window._mainActiveType switch
        {
            EActivieyType.Recharge or EActivieyType.Cashconsume => Icons.Cash,
            EActivieyType.Christmas => Icons.Gift,
            EActivieyType.Matching => Icons.Trophy,
            EActivieyType.InsaneMatching => Icons.Star,
            _ => Icons.Coin,
        };

    private static DateTime Local(int seconds) => TimeUtil.ToLocal(DateTimeOffset.FromUnixTimeSeconds(seconds));

    [Template(UILayer.Folder + PanelName)]
    private Node Build()
    {
        var body = new Row(Spacing.Wide)
        {
            Stretch = Axes.Both,
            Padding = new(Spacing.Wide, Spacing.Medium, Spacing.Wide, Spacing.Large),
            Children =
            [
                _payLeftPanel,
                new Column(Spacing.Small) { Stretch = Axes.Both, Children = [_payRightPanel, _loading] },
            ],
        };
        return _frame = new ScreenFrame
        {
            Title = "Events",
            Back = RoundButton.Back().OnClick(backBtn),
            Trailing = [_headDegree],
            Body = body,
        };
    }
}
