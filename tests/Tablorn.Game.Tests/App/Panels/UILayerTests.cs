/*
 * Exercises the panel layer from request to close. A panel that is not cached is built from its
 * template during a later frame step, so Define has to come before the load and a step before the
 * result is read. Open does all of this for one name after another, which makes the order of names
 * the order from back to front. Outcomes are read from the callbacks, which the tests collect or
 * count, and from the children of the UI root.
 */
using Tablorn.Engine.Scenes;
using Tablorn.Game.Services.Bridge;

namespace Tablorn.Game.Tests.App.Panels;

public sealed class UILayerTests : ShellTest
{
    private static UILayer Layer => UILayer.instance;

    /// <summary>
    /// Child order is drawing order, with the front panel last. Nodes carry the name without its
    /// folder, so "Dialog/ADialog" is listed as "ADialog".
    /// </summary>
    private static IEnumerable<string> Shown => UtilTransform.instance.getUIRoot().Children.Select(child => child.Name);

    [Fact]
    public void A_panel_loads_once_and_is_handed_over_before_it_is_placed_or_started()
    {
        var calls = new List<string>();
        Define("Rank/RankPanel");

        // The callback records the moment of hand-over: the path has no parent yet, the script has
        // not started and existPanel still says no. Code that relies on any of these must not run
        // in this callback.
        Layer.addPanel<Dialog>(
            "Rank/RankPanel",
            script => calls.Add($"{script.Node.Path} {script.HasStarted} {Layer.existPanel("Rank/RankPanel")}")
        );
        // This request meets a load that is already under way, so it starts no second one and its
        // callback is dropped.
        Layer.addPanel("Rank/RankPanel", _ => calls.Add("second request"));
        Assert.Empty(calls);
        Game.Step();

        Assert.Equal(["RankPanel False False"], calls);
        Assert.Equal(["RankPanel"], Shown);
    }

    [Fact]
    public void A_cached_panel_returns_to_the_front_at_once_unless_it_is_only_preloaded()
    {
        Open("APanel", "BPanel");
        Layer.hidePanel("APanel");
        var calls = 0;

        // Preloading a panel that is already cached neither shows it nor calls back, hence the
        // count of 0.
        Layer.preloadPanel(["APanel"], _ => calls++);
        Assert.Equal((0, false), (calls, Layer.isDisplayPanel("APanel")));

        // No step follows, because a cached panel is shown and answered within the call. It also
        // moves from behind BPanel to the front.
        Layer.addPanel("APanel", _ => calls++);
        Assert.Equal((1, true), (calls, Layer.isDisplayPanel("APanel")));
        Assert.Equal(["BPanel", "APanel"], Shown);
    }

    // A screen may open a dialog as it shows, such as a reward that waited for it, which the cache may hold hidden.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_cached_dialog_that_a_panel_opens_as_it_shows_comes_in_front_of_it(bool isPanelCached)
    {
        Open("Dialog/ADialog", "BPanel");
        World.Templates.Register(UILayer.Folder + "APanel", () => new Node().With(new Opener("Dialog/ADialog")));
        if (isPanelCached)
        {
            Layer.addPanel("APanel");
            Game.Step();
            Layer.hidePanel("APanel");
        }
        // This has to follow the block above: when APanel is first shown there, its Opener brings
        // the dialog back. Hidden again here, the dialog is served from the cache in the middle of
        // APanel's own opening, and must still end up in front.
        Layer.hidePanel("Dialog/ADialog");

        Layer.addPanel("APanel");
        Game.Step();

        Assert.Equal(["BPanel", "APanel", "ADialog"], Shown);
        Assert.Equal("ADialog", UtilMethod.instance.getFrontUIName());
    }

    /// <summary>
    /// Removing a panel does not cancel its pending load: with no new request the first callback
    /// still runs. A new request takes the load over, so only "second" is called and one panel
    /// arrives.
    /// </summary>
    [Theory]
    [InlineData(false, false, "first")]
    [InlineData(true, false, "first")]
    [InlineData(false, true, "second")]
    [InlineData(true, true, "second")]
    public void A_load_that_is_overtaken_finishes_unless_a_new_one_supersedes_it(bool all, bool again, string arrives)
    {
        var calls = new List<string>();
        Define("APanel");
        Layer.addPanel("APanel", _ => calls.Add("first"));

        if (all)
            Layer.removeAllDialogPanel();
        else
            Layer.removePanel("APanel");
        if (again)
            Layer.addPanel("APanel", _ => calls.Add("second"));
        Game.Step(2);

        Assert.Equal([arrives], calls);
        Assert.Equal(["APanel"], Shown);
    }

    [Fact]
    public void A_full_cache_gives_up_a_hidden_screen_but_never_one_that_shows()
    {
        // The settings show beneath the offline screen, which is the front one; the avatar shop was left behind.
        Open("MenuPanel", "MallAvatarPanel", "SettingsPanel", "NoNetWorkPanel", "Dialog/ADialog");
        Layer.hidePanel("MallAvatarPanel");

        // The sixth panel makes the cache drop one, and the only hidden one goes. SettingsPanel
        // stays although another screen covers it.
        Open("Rank/RankPanel");

        Assert.Equal(["MenuPanel", "SettingsPanel", "NoNetWorkPanel", "ADialog", "RankPanel"], Shown);
    }

    /// <summary>
    /// The pair is lastPanel, then curPanel. MallCoinsPanel is passed over, so the way back from
    /// BPanel is still APanel. A dialog leaves curPanel alone but moves lastPanel up to it, giving
    /// BPanel twice, while BarragePanel changes neither.
    /// </summary>
    [Theory]
    [InlineData("APanel BPanel", "APanel", "BPanel")]
    [InlineData("APanel MallCoinsPanel BPanel", "APanel", "BPanel")]
    [InlineData("APanel BPanel Dialog/ADialog", "BPanel", "BPanel")]
    [InlineData("APanel BPanel BarragePanel", "APanel", "BPanel")]
    public void The_way_back_skips_money_shops_and_dialogs(string opened, string last, string current)
    {
        Open(opened.Split(' '));

        Assert.Equal((last, current), (Layer.lastPanel, Layer.curPanel));
    }

    /// <summary>
    /// The UI name may be a dialog, the panel name may not. With the table open, the UI name is
    /// TablePanel even under a dialog, while the panel name turns into MenuPanel, which was never
    /// opened here.
    /// </summary>
    [Theory]
    [InlineData("APanel BarragePanel", false, "APanel", "APanel")]
    [InlineData("APanel Dialog/ADialog", false, "ADialog", "APanel")]
    [InlineData("Dialog/ADialog", true, "TablePanel", "MenuPanel")]
    [InlineData("BarragePanel", true, "TablePanel", "TablePanel")]
    public void The_front_look_ups_prefer_the_table_and_skip_the_notice_bar(
        string opened,
        bool table,
        string ui,
        string panel
    )
    {
        Define("TablePanel");
        // No step is needed here, since the one inside Open completes this load too.
        if (table)
            Layer.addPanel("TablePanel", gameplay: true);
        Open(opened.Split(' '));

        Assert.Equal((ui, panel), (UtilMethod.instance.getFrontUIName(), UtilMethod.instance.getFrontPanelName()));
    }

    [Fact]
    public void The_back_key_closes_a_dialog_over_the_table_before_it_reaches_the_table()
    {
        Define("TablePanel");
        Layer.addPanel("TablePanel", gameplay: true);
        // HiddenPanel is opened last and then hidden, so the back key has to look past a panel
        // that is cached but not showing.
        Open("Dialog/ADialog", "HiddenPanel");
        Layer.hidePanel("HiddenPanel");
        var backKey = World.Scene.Spawn("Game", new SDKReceive());

        backKey.onAndroidBackPressed();
        // Closing takes some frames, so the test waits for the panel to go instead of checking at
        // once.
        Game.Until(() => !Layer.existPanel("Dialog/ADialog"), "the dialog to close");
        Assert.Equal((false, true), (Layer.existPanel("Dialog/ADialog"), Layer.existPanel("TablePanel")));

        backKey.onAndroidBackPressed();
        Game.Until(() => !Layer.existPanel("TablePanel"), "the table to close");
        Assert.False(Layer.existPanel("TablePanel"));
    }

    [Fact]
    public void A_missing_template_is_reported_once_and_never_answered()
    {
        Layer.addPanel("Nowhere", _ => Assert.Fail("It has no template."));
        // The fault surfaces in the step that tries the load, not in the request. The second
        // request below would make its step throw as well if it were reported again.
        var failure = Assert.Throws<DriveException>(() => Game.Step());
        Layer.addPanel("Nowhere");
        Game.Step();

        Assert.Contains("Source/Prefab/UI/Nowhere", failure.Message);
    }

    [Fact]
    public void A_dialog_closes_once_and_does_not_take_a_new_opening_with_it()
    {
        Define("Dialog/ADialog");
        // AddDialog puts the "Dialog/" folder in front of the name itself, while Find takes the
        // bare name.
        Layer.AddDialog("ADialog");
        Game.Step();
        var closed = 0;
        var first = Layer.Find<Dialog>("ADialog")!;

        first.Close(() => closed++);
        first.Close(() => closed++);
        Game.Wait(0.2);
        // The same name is opened again 0.2 seconds after the close began. The end of the first
        // close must destroy its own dialog and not whichever one holds the name by then.
        Layer.AddDialog("ADialog");
        Game.Wait(1);

        Assert.Equal((1, true), (closed, first.IsDestroyed));
        Assert.Equal(["ADialog"], Shown);

        Layer.Find<Dialog>("ADialog")!.backBtn();
        Game.Wait(0.5);
        Assert.Empty(Shown);
    }

    /// <summary>
    /// Every template gets a Dialog component, even for names that stand for screens, so that typed
    /// requests and Find have a script to return.
    /// </summary>
    private void Define(string name) =>
        World.Templates.Register(UILayer.Folder + name, () => new Node().With(new Dialog()));

    private void Open(params string[] names)
    {
        foreach (var name in names)
        {
            Define(name);
            Layer.addPanel(name);
            Game.Step();
        }
    }

    private sealed class Dialog : DialogLayer;

    /// <summary>
    /// OnEnable runs while its own panel is still being shown, so this request is nested inside the
    /// outer one.
    /// </summary>
    private sealed class Opener(string dialog) : Component
    {
        protected override void OnEnable() => Layer.addPanel(dialog);
    }
}
