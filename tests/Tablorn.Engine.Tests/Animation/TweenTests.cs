/*
 * Runs tweens, sequences, paths and an animator on one node and checks where the node ends and
 * which callbacks were heard. The base class makes the world before this constructor spawns the
 * node, and its Dispose fails a test that left a fault behind. Nothing moves until Wait steps the
 * world, at 60 frames a second, so times can be reckoned in whole frames.
 */
using System.Numerics;
using Tablorn.Engine.Animation;
using Tablorn.Engine.Scenes;

namespace Tablorn.Engine.Tests.Animation;

public sealed class TweenTests : WorldTest
{
    private readonly Node _node;

    public TweenTests() => _node = World.Scene.Spawn(new Node());

    public static TheoryData<Ease> Eases => [.. Enum.GetValues<Ease>()];

    [Theory]
    [MemberData(nameof(Eases))]
    public void Every_ease_moves_without_a_jump_and_ends_exactly_on_its_target(Ease ease)
    {
        // Negative steps are allowed because an ease may swing back. An even ease from 0 to 1
        // would move 0.001 a step, so 0.05 leaves room for steep ones but not for a jump.
        for (var i = 0; i < 1000; i++)
            Assert.InRange(ease.At((i + 1) / 1000f) - ease.At(i / 1000f), -0.05f, 0.05f);

        _node.X = 0.1f;
        // The end falls between frames, at 0.37 * 60 = 22.2, and the comparison is exact, so the
        // tween must land on its target and not merely near it.
        _node.TweenX(7.3f, 0.37f).Eased(ease);
        Wait(0.4);
        Assert.Equal(7.3f, _node.X);
    }

    [Fact]
    public void A_sequence_plays_its_steps_in_turn_on_every_loop()
    {
        var seen = new List<(long Frame, float X, float Alpha)>();
        // The alpha tween runs beside the first move and adds no time. The call comes after 1 +
        // 0.5 seconds, at frame 90, and a loop lasts 2 seconds, so the second call comes at 90 +
        // 120 = 210.
        _node
            .TweenSequence()
            .Then(_node.TweenX(10, 1))
            .With(_node.TweenAlpha(0, 0.5f))
            .Wait(0.5f)
            .Call(() => seen.Add((World.Clock.Frame, _node.X, _node.Alpha)))
            .Then(_node.TweenX(4, 0.5f))
            .Looped(2);
        Wait(5);

        Assert.Equal([(90, 10, 0), (210, 10, 0)], seen);
        Assert.Equal(4, _node.X);
    }

    [Fact]
    public void A_yoyo_comes_back_and_only_an_unscaled_tween_outlasts_a_pause()
    {
        World.Clock.TimeScale = 0;
        _node.TweenY(5, 1);
        _node.TweenX(8, 1).Looped(2, yoyo: true).Unscaled();
        Wait(1);
        Assert.Equal(8, _node.X, 0.01f);
        Wait(1);
        // Zero covers both tweens: X has come back, and Y, which follows the stopped clock, never
        // left.
        Assert.Equal(Vector3.Zero, _node.Position);
    }

    [Fact]
    public void Killing_or_destroying_a_target_silences_only_its_tweens()
    {
        var (doomed, spared) = (World.Scene.Spawn(new Node()), World.Scene.Spawn(new Node()));
        var completed = new List<Node>();
        foreach (var node in new[] { _node, doomed, spared })
            node.TweenX(1, 1).OnComplete(() => completed.Add(node));

        _node.KillTweens();
        doomed.Destroy();
        Wait(2);
        Assert.Equal([spared], completed);
    }

    [Theory]
    [InlineData(PathShape.Straight)]
    [InlineData(PathShape.Smooth)]
    public void A_path_passes_its_waypoints_and_ends_on_the_last(PathShape shape)
    {
        // Both legs are 5 long (3, 4, 5 triangles), so a linear ease reaches the middle waypoint
        // at half time.
        _node.TweenPath([new(3, 4, 0), new(6, 0, 0)], 1, shape).Eased(Ease.Linear);
        Wait(0.5);
        Assert.InRange(Vector3.Distance(new(3, 4, 0), _node.Position), 0, 0.01);
        Wait(0.5);
        Assert.Equal(new(6, 0, 0), _node.Position);
    }

    [Fact]
    public void An_animator_follows_its_triggers_and_reports_each_clips_end()
    {
        var ended = new List<string>();
        var animator = _node.Attach(
            new Animator(
                new("open", 0.2f, t => _node.Alpha = t) { Next = "idle" },
                new("idle", 0.5f, _ => { }) { Loops = true },
                new("closing", 0.1f, t => _node.Alpha = 1 - t) { Trigger = "close" }
            )
            {
                EntryState = "open",
            }
        );
        animator.ClipEnded += ended.Add;
        // Open ends at 0.2 and idle at 0.7 and 1.2. The trigger then cuts the third idle short,
        // and that one must report no end.
        Wait(1.3);
        animator.SetTrigger("close");
        Wait(1);

        Assert.Equal(["open", "idle", "idle", "closing"], ended);
        Assert.Equal(0, _node.Alpha);
    }
}
