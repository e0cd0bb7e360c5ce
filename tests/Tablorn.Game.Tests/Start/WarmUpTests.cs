/*
 * Runs WarmUp against a fresh world and checks after one step that its jobs are finished, no fault
 * was raised, the scene is empty and that world is still the current one.
 */
using Tablorn.Engine;
using Tablorn.Game.Start;

namespace Tablorn.Game.Tests.Start;

public sealed class WarmUpTests
{
    [Fact]
    public void It_runs_without_a_fault_and_leaves_the_real_world_alone()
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
