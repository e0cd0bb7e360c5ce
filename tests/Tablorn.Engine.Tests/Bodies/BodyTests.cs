/*
 * Shoots balls across a walled table and checks what bodies, colliders, triggers and ray casts
 * report. The constructor spawns the table in a world of the test's own, AddBall puts balls on it
 * as its children, and Run steps the world. A ball's own position is therefore local to the table,
 * which stands at 0.5: local y 0 is world y 0.5. Expected contact points and rays are in world
 * coordinates.
 */
using System.Numerics;
using Tablorn.Engine.Bodies;
using Tablorn.Engine.Scenes;
using Tablorn.Physics;
using Tablorn.Physics.Tables;

namespace Tablorn.Engine.Tests.Bodies;

public sealed class BodyTests : IDisposable
{
    private const float R = TableGeometry.BallRadius;

    private readonly World _world = new();
    private readonly Node _table;

    public BodyTests() =>
        _table = _world.Scene.Spawn(
            new Node("Table")
            {
                Position = new Vector3(0, 0.5f, 0),
                Components = [new CushionCollider { Outline = TableGeometry.Standard.Outline, Closed = true }],
            }
        );

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_shot_ends_alike_at_any_time_scale()
    {
        var ends = new[] { 1, 2.5f, 3, 0.7f }
            .Select(scale =>
            {
                var (cueBall, target) = (AddBall(-2, 0), AddBall(1, 0.1f));
                _world.Clock.TimeScale = scale;
                // The push is applied off the ball's centre, so it turns the ball as well as
                // moving it. The last assertion uses that rotation to prove that the shot took
                // place.
                cueBall.AddImpulse(Vector3.UnitX, cueBall.Node.WorldPosition + new Vector3(0, 0.05f, 0.03f));
                // Run counts unscaled time, so dividing by the scale gives every shot about 20
                // seconds of game time.
                Run(20 / scale);
                // The next shot needs an empty table. The end state is still read from the balls'
                // nodes after they are destroyed.
                _table.DestroyChildren();
                _world.Step();
                return (cueBall.Node.Position, cueBall.Node.Rotation, target.Node.Position);
            })
            .ToList();

        // The tuples are compared exactly, so a single distinct one means that the scale did not
        // change the outcome even by a rounding error.
        Assert.NotEqual(Quaternion.Identity, Assert.Single(ends.Distinct()).Rotation);
    }

    [Fact]
    public void Both_balls_hear_of_a_contact_and_of_its_end()
    {
        var (cueBall, target) = (AddBall(-1, 0), AddBall(0, 0));
        var heard = new List<(Rigidbody Body, Collision Collision)>();
        var exits = 0;
        foreach (var body in new[] { cueBall, target })
        {
            body.Node.GetComponent<Collider>().ContactEntered += collision => heard.Add((body, collision));
            body.Node.GetComponent<Collider>().ContactExited += _ => exits++;
        }

        cueBall.AddImpulse(new Vector3(0.2f, 0, 0));
        Run(0.5f);

        Assert.Equal([(cueBall, target), (target, cueBall)], heard.Select(h => (h.Body, h.Collision.Other.Body)));
        Assert.Equal(2, exits);
        Assert.Equal(-heard[0].Collision.Impulse, heard[1].Collision.Impulse);
        // Two equal balls that meet head on pass on between half of the impulse, if they do not
        // bounce, and all of it, if they bounce perfectly: 0.1 to 0.2 here.
        Assert.InRange(heard[1].Collision.Impulse.X, 0.1f, 0.2f);
        // The target stands at x 0, so it is touched one radius to its left, at the table's height
        // of 0.5.
        Assert.True(Vector3.Distance(new Vector3(-R, 0.5f, -R), heard[0].Collision.Point) < 1e-4f);
    }

    [Fact]
    public void A_trigger_reports_a_ball_passing_through()
    {
        var trigger = new TriggerCollider { Radius = 0.2f };
        _table.Add(new Node().With(trigger));
        var heard = "";
        trigger.Entered += _ => heard += "(";
        trigger.Stayed += _ => heard += ".";
        trigger.Exited += _ => heard += ")";

        AddBall(-1, 0).AddImpulse(new Vector3(0.3f, 0, 0));
        Run(1);

        // One string keeps the order of the three events: a single entry, at least ten frames or
        // steps inside, a single exit and nothing after it.
        Assert.Matches(@"^\(\.{10,}\)$", heard);
    }

    [Theory]
    [InlineData("ignored", true)]
    [InlineData("disabled", true)]
    [InlineData("falling", true)]
    [InlineData("frozen", false)]
    [InlineData("kinematic", false)]
    public void A_ball_that_is_out_of_play_is_passed_or_bounced_off_but_never_moved(string state, bool passes)
    {
        var (cueBall, target) = (AddBall(-1, 0), AddBall(0, 0));
        // This is set in every case but matters only to the "ignored" one, where the target moves
        // to layer 8 while the cue ball stays on 0.
        PhysicsWorld.Current.IgnoreLayers(8, 0);
        target.Node.Layer = state == "ignored" ? 8 : 0;
        target.Node.GetComponent<Collider>().Enabled = state != "disabled";
        target.IsKinematic = state == "kinematic";
        // The ball falls into the place where it already is, so the fall itself does not shift its
        // X. It is frozen below as well, which shows that falling, unlike freezing alone, lets
        // others pass.
        if (state == "falling")
            target.FallInto(target.Node.WorldPosition, 0.2f);
        if (state is "falling" or "frozen")
            target.Constraints = Constraints.Frozen;

        cueBall.AddImpulse(new Vector3(0.3f, 0, 0));
        Run(0.6f);

        Assert.Equal(passes, cueBall.Node.X > 0);
        Assert.Equal(0, target.Node.X);
    }

    [Fact]
    public void Casts_see_a_move_at_once_and_it_wakes_nothing()
    {
        var ball = AddBall(1, 0);
        // The ray runs at world height 1.5. The ball starts at 0.5, is lifted to 1.5 and ends at 1
        // when the table drops, and no step is taken in between.
        bool SeesBall() =>
            PhysicsWorld.Current.Raycast(new Vector3(0, 1.5f, -R), Vector3.UnitX, 3, LayerMask.All, out var hit)
            && hit.Collider.Body == ball;

        Assert.False(SeesBall());
        ball.Node.Y = 1;
        Assert.True(SeesBall());
        _table.Y = 0;
        Assert.False(SeesBall());
        Assert.True(ball.IsSleeping);
    }

    [Fact]
    public void A_position_that_is_not_finite_is_reported_and_undone()
    {
        var ball = AddBall(1, 0);
        var faults = new List<Fault>();
        _world.Faults.Raised += faults.Add;

        ball.Node.X = float.NaN;
        Run(0.1f);

        // Run takes several steps, yet only one fault may be raised: once the position is put
        // back, there is nothing more to report.
        Assert.Contains("not a finite position", Assert.Single(faults).Message);
        Assert.Equal(1, ball.Node.X);
    }

    /// <summary>
    /// Places a ball one radius off the table's plane, with the ball's diameter as its scale.
    /// </summary>
    private Rigidbody AddBall(float x, float y)
    {
        var body = new Rigidbody();
        _table.Add(
            new Node
            {
                Position = new Vector3(x, y, -R),
                Scale = new Vector3(2 * R),
                Components = [body, new SphereCollider()],
            }
        );
        return body;
    }

    /// <summary>
    /// Steps at 60 frames a second and counts a part of a frame as a whole one: 20 / 0.7 seconds is
    /// 1714.3 frames, so 1715 steps.
    /// </summary>
    private void Run(float seconds)
    {
        for (var frame = 0; frame < seconds * 60; frame++)
            _world.Step();
    }
}
