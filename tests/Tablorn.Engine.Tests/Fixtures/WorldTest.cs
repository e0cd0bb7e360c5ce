using Tablorn.Engine.Time;

namespace Tablorn.Engine.Tests.Fixtures;

/// <summary>Gives each test a world of its own, and fails the test on any fault that it did not take.</summary>
public abstract class WorldTest : IDisposable
{
    protected WorldTest()
    {
        World = new World(new WorldOptions { TemplateAssembly = typeof(WorldTest).Assembly });
        World.Faults.Raised += Faults.Enqueue;
    }

    protected World World { get; }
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
