/*
 * Runs the warm-up beside a live world and checks after one step that its jobs are done and that
 * the world is still current, empty and without faults.
 */
using Tablorn.Engine;
using Tablorn.Game.App;

namespace Tablorn.Game.Tests.App;

public sealed class WarmUpTests
{
    [Fact]
    public void ItRunsWithoutAFaultAndLeavesTheRealWorldAlone()
    {
        using var world = new World();
        var faults = new List<Fault>();
        world.Faults.Raised += faults.Add;

        WarmUp.Start(world);
        world.Step();

        Assert.True(world.Jobs.IsIdle);
        Assert.Empty(faults);
        Assert.Empty(world.Scene.Roots);
        Assert.Same(world, World.Current);
    }
}
