/*
 * Covers timers and background jobs as a world's frames drive them. Most tests step the fixture's
 * world, where a step waits for running jobs, so their results are the same on each run. The last
 * two build their own world with Lockstep off, where a step hands over what is ready and moves on.
 */
using Tablorn.Engine.Scenes;
using Tablorn.Engine.Time;

namespace Tablorn.Engine.Tests.Time;

public sealed class SchedulingTests : WorldTest
{
    /// <summary>
    /// A second is 60 frames, so the due frame is seconds * 60 / timeScale: 1 s at 2.5 gives 24.
    /// Unscaled time runs on at scale 0, and a delay of zero fires in frame 1, not at once.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, TimeMode.Scaled, 60)]
    [InlineData(0.1f, 1f, TimeMode.Scaled, 6)]
    [InlineData(1f, 2.5f, TimeMode.Scaled, 24)]
    [InlineData(1f, 0f, TimeMode.Unscaled, 60)]
    [InlineData(0f, 1f, TimeMode.Scaled, 1)]
    public void A_timer_fires_once_in_the_frame_it_is_due(float seconds, float timeScale, TimeMode mode, long frame)
    {
        var fired = new List<long>();
        World.Clock.TimeScale = timeScale;
        World.Timers.After(seconds, () => fired.Add(World.Clock.Frame), mode);
        // Runs well past the latest due frame, 60, so that a second firing would show in the list.
        Step(200);
        Assert.Equal([frame], fired);
    }

    [Fact]
    public void A_repeating_timer_reaches_an_inactive_owner_and_ends_with_it()
    {
        var ticks = 0;
        var owner = World.Scene.Spawn(new Node { Active = false });
        // The owner is inactive from the start, yet three seconds give three ticks. Once it is
        // destroyed, three more seconds add none.
        World.Timers.Every(1, () => ticks++, owner: owner);
        Wait(3);
        owner.Destroy();
        Wait(3);
        Assert.Equal(3, ticks);
    }

    [Fact]
    public void Jobs_answer_in_request_order_and_their_follow_ups_wait_a_frame()
    {
        var answers = new List<string>();
        // The slow job is requested first, so its answer must come first although the quick one
        // finishes sooner.
        World.Jobs.Run(
            async token =>
            {
                await Task.Delay(20, token);
                return "slow";
            },
            answers.Add
        );
        // The deferred action runs during the first step and requests its job there, so that
        // answer can arrive in the second step at the earliest.
        World.Jobs.Defer(() => World.Jobs.Run(() => "follow-up", answers.Add));
        World.Jobs.Run(() => "quick", answers.Add);
        Assert.Empty(answers);

        Step();
        Assert.Equal(["slow", "quick"], answers);
        Step();
        Assert.Equal("follow-up", answers[^1]);
    }

    [Fact]
    public void Without_lockstep_a_frame_hands_over_what_its_allowance_covers_and_leaves_the_rest_in_order()
    {
        using var world = new World(new WorldOptions { Lockstep = false });
        var answers = new List<int>();
        foreach (var answer in new[] { 1, 2, 3 })
            world.Jobs.Defer(() =>
            {
                // Each takes longer than a frame's allowance for handing over.
                Thread.Sleep(6);
                answers.Add(answer);
            });

        // One action of 6 ms already uses up the allowance, so each step runs one. The first in
        // line still runs although it exceeds the allowance by itself; otherwise the queue would
        // never move.
        world.Step();
        Assert.Equal([1], answers);
        world.Step();
        world.Step();
        Assert.Equal([1, 2, 3], answers);
        Assert.True(world.Jobs.IsIdle);
    }

    [Fact]
    public void Without_lockstep_a_job_that_hangs_holds_up_nothing()
    {
        using var world = new World(new WorldOptions { Lockstep = false });
        var isLoaded = false;
        // This task ends only if its token is cancelled. The action deferred after it must still
        // run in the very next step.
        world.Jobs.Run(token => new TaskCompletionSource<int>().Task.WaitAsync(token), _ => { });
        world.Jobs.Defer(() => isLoaded = true);
        world.Step();
        Assert.True(isLoaded);
    }
}
