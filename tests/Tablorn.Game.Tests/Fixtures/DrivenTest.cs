using SkiaSharp;
using Tablorn.Engine;
using Tablorn.Engine.Scenes;

namespace Tablorn.Game.Tests.Fixtures;

/// <summary>
/// Gives each test a world of its own, and fails the test on any fault in it. A test derives from the least that it
/// needs: <see cref="ShellTest"/>, <see cref="BackendTest"/>, <see cref="TableTest"/> or <see cref="GameTest"/>.
/// </summary>
public abstract class DrivenTest<TDriver>(TDriver driver) : IDisposable
    where TDriver : WorldDriver
{
    protected TDriver Game { get; } = driver;
    protected World World => Game.World;
    protected IReadOnlyList<string> Texts => Game.Screen.Texts();

    protected static SaveManager Saves => SaveManager.Instance;
    protected static UserModel User => Saves.GetUserInfo();
    protected static PVPController Match => PVPController.instance;
    protected static GameController Table => GameController.instance;

    private Ear Ear => World.Get(world => world.Scene.Spawn(nameof(Ear), new Ear()));

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
        Game.ThrowOnFault();
    }

    /// <summary>A widget's rectangle on screen, its children's reach included.</summary>
    protected static SKRect Bounds(Node node) =>
        node.SelfAndDescendants()
            .OfType<Widget>()
            .Where(widget => widget.IsVisible)
            .Select(widget => widget.PixelBounds)
            .Aggregate(SKRect.Union);

    /// <summary>Whether a visible text holds these words.</summary>
    protected bool Says(string words) => Game.Screen.Shows(Target.Text(words));

    protected void TapAndSettle(Target target)
    {
        Game.Tap(target);
        Game.Wait(1);
    }

    /// <summary>Collects the notifications of these names from now on.</summary>
    protected List<Notification> Hear(params string[] names) => Ear.Hear(names);

    /// <inheritdoc cref="Hear(string[])"/>
    protected List<Notification> Hear(params NoticeName[] notices) => Ear.Hear(notices.Select(notice => notice.Name));

    /// <summary>Collects the notifications of a name from now on, in place of the command that it would run.</summary>
    protected List<Notification> Intercept(string name)
    {
        Facade.Instance.RegisterCommand<Nothing>(name);
        return Hear(name);
    }

    private sealed class Nothing : SimpleCommand
    {
        public override void Execute(Notification notification) { }
    }
}
