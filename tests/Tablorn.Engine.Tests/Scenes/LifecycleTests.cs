/*
 * Checks the order in which nodes and their components are created, started, updated and
 * destroyed, and how templates, transforms and quiet frames behave. Recorder writes the name of
 * each callback to a string list held by the world, and the tests read that same list through Log.
 * A test sets up nodes, moves the world on with Step and looks at the log; where the whole log is
 * compared, an extra callback fails the test just as a missing one does.
 */
using System.Numerics;
using Tablorn.Engine.Assets;
using Tablorn.Engine.Scenes;

namespace Tablorn.Engine.Tests.Scenes;

public sealed class LifecycleTests : WorldTest
{
    private List<string> Log => World.Get<List<string>>();

    [Fact]
    public void A_template_is_created_at_once_and_starts_before_its_first_update()
    {
        // Create and enable run inside Instantiate, before the node has a place in the scene;
        // start and update wait for a step.
        var node = World.Templates.Instantiate("Test/Recorded");
        Assert.Equal("Recorded", node.Name);
        Assert.Equal(["create", "enable"], Log);

        World.Scene.Spawn(new Node("Root")).Add(node);
        Step();
        // Destroy takes effect during the next step and before the node would update again, so the
        // log has one update although three steps run in all.
        node.Destroy();
        Assert.False(node.IsDestroyed);
        Step(2);

        Assert.Equal(["create", "enable", "start", "update", "disable", "destroy"], Log);
        Assert.Empty(World.Scene.Roots.Single().Children);
    }

    [Fact]
    public void A_template_prepared_ahead_is_handed_out_once_and_runs_nothing_until_then()
    {
        var prepared = World.Templates.Prepare("Test/Recorded");
        Assert.Same(prepared, World.Templates.Prepare("Test/Recorded"));
        Assert.False(prepared.IsLive);
        Assert.Empty(Log);

        // Prepare hands back the same waiting node until Instantiate takes it, and only then do
        // its create and enable run. The next Instantiate has to supply another node.
        Assert.Same(prepared, World.Templates.Instantiate("Test/Recorded"));
        Assert.Equal(["create", "enable"], Log);
        Assert.NotSame(prepared, World.Templates.Instantiate("Test/Recorded"));

        // A template registered anew is not served by a copy of the one it replaces.
        var replaced = World.Templates.Prepare("Test/Recorded");
        // The name comes from the last part of the template's path, not from the factory: a node
        // made as Registered is handed out as Recorded.
        World.Templates.Register("Test/Recorded", () => new Node("Registered"));
        Assert.Equal("Recorded", World.Templates.Build("Test/Recorded").Name);
        Assert.NotSame(replaced, World.Templates.Build("Test/Recorded"));
    }

    [Fact]
    public void What_input_destroys_is_gone_before_the_load_that_it_asked_for()
    {
        var node = World.Scene.Spawn(new Node().With(new Recorder()));
        // Both handlers run in the input phase of one step, so the log shows that destruction is
        // carried out before deferred jobs are.
        World.Join(FramePhase.Input, node.Destroy);
        World.Join(FramePhase.Input, () => World.Jobs.Defer(() => Log.Add("load")));

        Step();

        Assert.Equal(["destroy", "load"], Log[^2..]);
    }

    [Fact]
    public void A_node_that_is_inactive_from_birth_starts_when_first_activated()
    {
        var parent = World.Scene.Spawn(new Node { Active = false, Children = [new Node().With(new Recorder())] });
        Step(3);
        Assert.Equal(["create"], Log);

        parent.Active = true;
        Step();
        // Switching off and on between two steps still runs both disable and enable, but start
        // isn't repeated: it runs once, before the first update.
        parent.Active = false;
        parent.Active = true;
        Step();

        Assert.Equal(["create", "enable", "start", "update", "disable", "enable", "update"], Log);
    }

    [Fact]
    public void A_script_that_throws_is_reported_with_its_path_and_the_others_go_on()
    {
        World.Scene.Spawn(new Node("Root") { Children = [new Node("Broken").With(new Thrower())] });
        // Thrower records nothing, so an update in the log can come only from this second node.
        World.Scene.Spawn("Sound", new Recorder());
        Step();

        Assert.Contains("Root/Broken", Faults.Dequeue().Message);
        Assert.Contains("update", Log);
    }

    [Fact]
    public void A_missing_template_is_named() =>
        Assert.Contains(
            "Test/Absent",
            Assert.Throws<KeyNotFoundException>(() => World.Templates.Instantiate("Test/Absent")).Message
        );

    [Fact]
    public void World_position_passes_through_the_parents_transform_both_ways()
    {
        var parent = new Node
        {
            Position = new(2, 1, 0),
            Angle = 90,
            Scale = new(2),
        };
        // The child's local (1, 0) is scaled to (2, 0), turned by 90 degrees to (0, 2) and moved
        // to (2, 3). Setting the world position undoes this in reverse: (0, 1) less (2, 1) is (-2,
        // 0), turned back it is (0, 2), and halved it is (0, 1).
        var child = parent.Add(new Node { X = 1 });
        Assert.InRange(Vector3.Distance(new(2, 3, 0), child.WorldPosition), 0, 1e-5);

        child.WorldPosition = new(0, 1, 0);
        Assert.InRange(Vector3.Distance(new(0, 1, 0), child.Position), 0, 1e-5);
    }

    [Fact]
    public void A_quiet_frame_allocates_nothing()
    {
        var script = World.Scene.Spawn("Idle", new Idler());
        script.Every(0.05f, () => { });
        World.Tweens.Progress(script, 60, _ => { });
        // These steps let one-time allocations happen before the count is taken. The count covers
        // the current thread only, and must not grow by a single byte while the timer and the
        // tween are registered.
        Step(10);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Step(100);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    /// <summary>
    /// Overrides no callback; it gives the timer and the tween a script to belong to.
    /// </summary>
    private sealed class Idler : Component;

    private sealed class Thrower : Component
    {
        protected override void OnUpdate() => throw new InvalidOperationException();
    }

    private sealed class Recorder : Component
    {
        protected override void OnCreate() => Record("create");

        protected override void OnEnable() => Record("enable");

        protected override void OnStart() => Record("start");

        protected override void OnUpdate() => Record("update");

        protected override void OnDisable() => Record("disable");

        protected override void OnDestroy() => Record("destroy");

        /// <summary>
        /// Returns a bare node, yet instantiating the template logs create and enable, so the
        /// component that declares the template is attached to what it builds.
        /// </summary>
        [Template("Test/Recorded")]
        private Node Build() => new();

        private void Record(string callback) => World.Get<List<string>>().Add(callback);
    }
}
