using Tablorn.Engine;
using Tablorn.Engine.Time;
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

    protected void Wait(double seconds) => Step((int)Math.Round(seconds * Clock.FramesPerSecond));
}
