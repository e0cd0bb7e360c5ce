using Tablorn.Drive;
using Tablorn.Engine;
using Tablorn.Engine.Time;
using Tablorn.Engine.Ui;
using Tablorn.Game.App;

namespace Tablorn.Game.Tests.App;

/// <summary>A world with the game's templates and commands in which the game itself is not started.</summary>
public abstract class ShellTest : IDisposable
{
    protected ShellTest()
    {
        World = new World(new WorldOptions { TemplateAssembly = typeof(GameMain).Assembly, Calendar = Calendar });
        World.Faults.Raised += Faults.Enqueue;
        CommandHandler.instance.init();
    }

    protected World World { get; }
    protected VirtualCalendar Calendar { get; } = new();

    protected IReadOnlyList<string> Texts => new ScreenReader(World).Texts();

    /// <summary>A test fails on any fault that it leaves here.</summary>
    protected Queue<Fault> Faults { get; } = [];

    public void Dispose()
    {
        World.Dispose();
        GC.SuppressFinalize(this);
        Assert.Empty(Faults);
    }

    protected void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            World.Step();
    }

    protected void Click(string name)
    {
        Assert.IsAssignableFrom<Pressable>(World.Scene.Find(name)).Click();
        Step(2);
    }

    protected void Wait(double seconds) => Step((int)Math.Round(seconds * Clock.FramesPerSecond));
}
