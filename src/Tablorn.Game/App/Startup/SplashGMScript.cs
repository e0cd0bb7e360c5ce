/*
 * Builds a small box holding a back-end button and a row of real-time server tabs, and yields it
 * only when developer access is granted. Build creates the component first, so that the widgets
 * can be wired to its handlers, and attaches it to the finished box last. OnStart then shows the
 * stored choices. Both switching handlers write to Saves before they quit through SDKCore, so the
 * choice is stored when the game ends.
 */
using Tablorn.Game.App.Diagnostics;
using Tablorn.Game.App.Sound;
using Tablorn.Game.Backend.Caches;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Theme;
using Tablorn.Game.Services.Bridge;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.App.Startup;

/// <summary>
/// The developers' server switch on the splash screen: between the test and the production back-end, which takes effect
/// at the next launch, and among the real-time servers. Either choice ends the game.
/// </summary>
public sealed class SplashGMScript : Component
{
    /// <summary>
    /// Despite the word for switching, the label names the back-end now stored, not the one a press
    /// leads to: with IsDebug true the button reads ToTest.
    /// </summary>
    private const string ToTest = "切换(测试)";
    private const string ToRelease = "切换(正式)";

    /// <summary>
    /// A tab's index is the number kept in Saves, so reordering these names changes what a stored
    /// choice means.
    /// </summary>
    private static readonly string[] SocketServers = ["Release", "Test 1", "Test 2", "Test 3", "Test 4", "Test 5"];

    private readonly Button _service = Button.Secondary(size: ButtonSize.Small).Named("serverSwitchBtn");
    private readonly Tabs _socketServer = new(SocketServers) { Name = "socketServer" };
    private Widget _box = null!;

    /// <summary>The box, for a developer's run only.</summary>
    public static IEnumerable<Widget> ForDevelopers() => DeveloperAccess.IsGranted ? [Build()] : [];

    private static Widget Build()
    {
        var script = new SplashGMScript();
        script._box = new Widget
        {
            Name = "SplashGM",
            Anchor = Anchor.TopLeft,
            Pivot = Anchor.TopLeft,
            Margin = Spacing.Medium,
            Size = new(780, 120),
            Children =
            [
                new Tappable { Name = "splashGmBg", Stretch = Axes.Both }.OnClick(script.Hide),
                Surfaces.Backing(Surfaces.Panel),
                new Column(Spacing.Small)
                {
                    Stretch = Axes.Both,
                    Padding = Spacing.Medium,
                    Children =
                    [
                        new Row(Spacing.Medium)
                        {
                            Stretch = Axes.X,
                            Children =
                            [
                                new Label(TextStyle.Strong, "Back-end"),
                                script._service.OnClick(script.SwitchService),
                                new Spacer(),
                            ],
                        },
                        script._socketServer,
                    ],
                },
            ],
        };
        return script._box.With(script);
    }

    protected override void OnStart()
    {
        _service.Text = Saves.IsDebug() ? ToTest : ToRelease;
        // A stored number outside the tabs is pulled to the nearest end: 9 selects index 5, and -1
        // selects index 0.
        _socketServer.Selected = Math.Clamp(Saves.GetSocketServerType(), 0, SocketServers.Length - 1);
        // Attached after the stored tab is selected, so that restoring it cannot reach
        // ChooseSocketServer, which would end the game.
        _socketServer.Changed = ChooseSocketServer;
    }

    /// <summary>Starts the next launch afresh on the other back-end: nothing of this one's account may come along.</summary>
    private void SwitchService()
    {
        // Read before DeleteAll wipes the saves; the new flag is written after it, or it would be
        // wiped too.
        var wasDebug = Saves.IsDebug();
        DataCacheManager.Instance.Reset();
        Saves.DeleteAll();
        Saves.SetIsDebug(!wasDebug);
        _service.Text = wasDebug ? ToRelease : ToTest;
        SDKCore.instance.quit();
    }

    private void ChooseSocketServer(int type)
    {
        Sfx.Button.Play();
        Saves.SaveSocketServerType(type);
        SDKCore.instance.quit();
    }

    private void Hide()
    {
        Sfx.Button.Play();
        _box.Active = false;
    }
}
