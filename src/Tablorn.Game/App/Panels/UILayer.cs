using Tablorn.Game.App.Utilities;

namespace Tablorn.Game.App.Panels;

/// <summary>
/// Loads, caches, shows and removes panels and dialogs by name, and remembers which full screen came before this one.
/// </summary>
public sealed class UILayer
{
    public const string HomePanel = "MenuPanel";

    /// <summary>The resource folder that a panel's name is relative to.</summary>
    public const string Folder = GlobalConstant.UI_PATH;

    private const int GamePlayLayer = 15;
    private const int CacheSize = 5;

    /// <summary>The screens that a full cache gives up, in that order.</summary>
    private static readonly string[] Expendable =
    [
        "SettingsPanel",
        "MyProfilePanel",
        "MallPanel",
        "Rank/RankPanel",
        "MallAvatarPanel",
        "PveMapPanel",
    ];

    private readonly Dictionary<string, Node> _uiDictionary = [];

    /// <summary>The names that are loading or loaded. A request for one of them starts no load.</summary>
    private readonly HashSet<string> _gateWay = [];

    private readonly Dictionary<string, IDisposable> _loads = [];

    /// <summary>
    /// While a panel comes to life and is handed over, the cached ones that it brings back, to stay in front of it once
    /// it is placed.
    /// </summary>
    private List<Node>? _broughtBack;

    public static UILayer instance => World.Current.Get<UILayer>();

    public string curPanel { get; private set; } = HomePanel;

    public string lastPanel { get; private set; } = HomePanel;

    /// <summary>
    /// Opens a panel. If it is cached it comes to the front and the callback runs at once. Otherwise the callback runs
    /// on a later frame, before the panel is parented, cached or started; a request made meanwhile is dropped.
    /// </summary>
    public void addPanel(string name, Action<Node>? callback = null, bool gameplay = false, bool preload = false)
    {
        if (!preload)
            record(name);
        checkAndRemoveCache(name);
        Open(new Request(name, Folder + name, callback, gameplay, preload));
    }

    /// <summary>Opens a panel and hands over its script.</summary>
    public void addPanel<TScript>(string name, Action<TScript> callback, bool gameplay = false)
        where TScript : Component => addPanel(name, WithScript(callback), gameplay);

    /// <summary>
    /// Builds a panel behind what shows now, and a frame later lays it out and has its art rendered, so that the frame
    /// which opens it is left with its scripts and what they change. Nothing of it runs before it is opened.
    /// </summary>
    public void Prepare(string name)
    {
        var world = World.Current;
        var path = Folder + name;
        world.Jobs.Defer(() =>
        {
            if (existPanel(name) || _gateWay.Contains(name) || !world.Templates.Contains(path))
                return;
            var panel = world.Templates.Prepare(path);
            world.Jobs.Defer(() =>
            {
                if (panel is not Widget { IsLive: false } widget)
                    return;
                world.Get<WidgetTree>().LayOutAhead(widget);
                world.Find<Renderer>()?.RenderAhead(widget);
            });
        });
    }

    public void preloadPanel(IEnumerable<string> names, Action<Node>? callback = null)
    {
        foreach (var name in names)
            addPanel(name, callback, preload: true);
    }

    /// <summary>Opens a template of the "Dialog" folder under its bare name, leaving the panel memory alone.</summary>
    public void AddDialog(string name, Action<Node>? callback = null, bool gameplay = false) =>
        Open(new Request(name, GlobalConstant.DIALOG_PATH + name, callback, gameplay, Preload: false));

    /// <summary>Opens a dialog and hands over its script.</summary>
    public void AddDialog<TScript>(string name, Action<TScript> callback, bool gameplay = false)
        where TScript : Component => AddDialog(name, WithScript(callback), gameplay);

    /// <summary>Destroys a cached panel. One that is still loading arrives all the same.</summary>
    public void removePanel(string name)
    {
        _gateWay.Remove(name);
        if (_uiDictionary.Remove(name, out var panel))
            panel.Destroy();
    }

    public void RemoveDialog(string name) => removePanel(name);

    /// <summary>Removes this very panel, under whatever name it was opened, and never a later one of that name.</summary>
    public void Remove(Node panel)
    {
        if (_uiDictionary.FirstOrDefault(entry => entry.Value == panel).Key is { } name)
            removePanel(name);
    }

    /// <summary>Destroys every cached panel that was opened as part of a table.</summary>
    public void RemoveGamePlayPanels()
    {
        foreach (var panel in UtilTransform.instance.getGamePlayUIRoot().Children.ToArray())
            Remove(panel);
    }

    public void hidePanel(string name) => Cached(name)?.Active = false;

    public void showPanel(string name) => Cached(name)?.Active = true;

    public bool existPanel(string name) => _uiDictionary.ContainsKey(name);

    public bool isDisplayPanel(string name) => Cached(name) is { Active: true };

    public bool hasActivePanel() => _uiDictionary.Values.Any(panel => panel.Active);

    /// <summary>The script of a cached panel.</summary>
    public TScript? Find<TScript>(string name)
        where TScript : Component => Cached(name)?.FindComponent<TScript>();

    /// <summary>Destroys every cached panel and dialog. Those that are still loading arrive all the same.</summary>
    public void removeAllDialogPanel(Action<int>? removeEnd = null)
    {
        _gateWay.Clear();
        foreach (var name in _uiDictionary.Keys.ToArray())
            removePanel(name);
        removeEnd?.Invoke(0);
    }

    public void hideAllDialogPanel(Action<int>? removeEnd = null)
    {
        foreach (var name in _uiDictionary.Keys.ToArray())
            hidePanel(name);
        removeEnd?.Invoke(0);
    }

    /// <summary>Frees what closed screens left behind, at a moment when nothing moves. The panel cache stays.</summary>
    public void clearCache() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);

    private static Action<Node> WithScript<TScript>(Action<TScript> callback)
        where TScript : Component => panel => callback(panel.GetComponent<TScript>());

    private Node? Cached(string name) => _uiDictionary.GetValueOrDefault(name);

    private void Open(Request request)
    {
        // A dialog that is on its way out would take the new request with it.
        if (Find<DialogLayer>(request.Name) is { IsClosing: true })
            removePanel(request.Name);

        if (Cached(request.Name) is { } panel)
            Reopen(panel, request);
        else if (_gateWay.Add(request.Name))
            Load(request);
    }

    private void Reopen(Node panel, Request request)
    {
        if (request.Preload || panel.IsDestroyed)
            return;

        // Before it shows, so that a dialog which it opens as it shows comes in front of it.
        panel.MoveToFront();
        panel.Active = true;
        _broughtBack?.Add(panel);
        request.Callback?.Invoke(panel);
    }

    private void Load(Request request)
    {
        // The name was removed while it loaded; two loads would leave a copy that nothing can remove.
        _loads.GetValueOrDefault(request.Name)?.Dispose();
        _loads[request.Name] = UtilsLoader.instance.loadGameobject(
            request.Path,
            Build,
            panel => Arrive(panel, request)
        );
    }

    private Node? Build(string path)
    {
        _broughtBack = [];
        var panel = UtilsLoader.instance.Instantiate(path);
        if (panel is null)
            _broughtBack = null;
        return panel;
    }

    private void Arrive(Node panel, Request request)
    {
        _loads.Remove(request.Name);
        if (request.Callback is not null)
            panel.World.Faults.Guard(request.Callback, panel, panel);
        var broughtBack = _broughtBack ?? [];
        _broughtBack = null;
        if (_loads.ContainsKey(request.Name))
        {
            // Its own callback removed it and asked for it anew.
            panel.Destroy();
            return;
        }

        var roots = UtilTransform.instance;
        UtilMethod.instance.transform2Parent(panel, request.Gameplay ? roots.getGamePlayUIRoot() : roots.getUIRoot());
        if (request.Gameplay)
            panel.SetLayerOfTree(GamePlayLayer);
        foreach (var opened in broughtBack.Where(opened => opened.Parent == panel.Parent))
            opened.MoveToFront();

        _uiDictionary[request.Name] = panel;
        if (request.Preload)
        {
            panel.MoveToBack();
            panel.Active = false;
        }
    }

    private void record(string name)
    {
        // The notice bar only floats over a screen.
        if (name == PanelNames.SEND_NOTIFY)
            return;

        // Nothing returns to the two money shops.
        if (curPanel is not (PanelNames.MALL_COIN_START or PanelNames.MALL_CASH_START))
            lastPanel = curPanel;
        if (name.EndsWith("Panel", StringComparison.Ordinal))
            curPanel = name;
    }

    private void checkAndRemoveCache(string requested)
    {
        if (_uiDictionary.Count < CacheSize)
            return;

        // Only a screen that was left behind goes: one that still shows may lie beneath an overlay or a dialog.
        if (Array.Find(Expendable, name => name != requested && Cached(name) is { Active: false }) is { } spare)
            removePanel(spare);
    }

    private sealed record Request(string Name, string Path, Action<Node>? Callback, bool Gameplay, bool Preload);
}
