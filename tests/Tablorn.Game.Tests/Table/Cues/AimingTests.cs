/*
 * Checks that taps, drags and the aim wheel turn the cue as they should, and that the guide lines
 * foretell what the physics then does. Tests lay out balls with Arrange, aim, and read the guide
 * through PathOf: Line3 is the object ball's path and Line2 the cue ball's. DegreesFrom turns two
 * directions into a signed angle, which lets a test check the sense of a turn as well as its size.
 */
using Tablorn.Engine.Rendering.Stage;

namespace Tablorn.Game.Tests.Table.Cues;

public sealed class AimingTests : CueTest
{
    private static readonly Vector2 Wheel = new(1314, 328);

    /// <summary>
    /// The stick's angle from the positive x axis, counter-clockwise: 0 points along the table, 45
    /// up and to the right.
    /// </summary>
    private float Bearing => DegreesFrom(Vector2.UnitX, Cue.Stick.Direction.AsVector2());

    [Theory]
    [InlineData(0, 12, 0)]
    [InlineData(0.17f, 40, 0)]
    [InlineData(-0.26f, 20, 1)]
    [InlineData(0.33f, 30, -1)]
    public void The_object_ball_goes_where_the_line_showed(float offCentre, float power, float sideSpin)
    {
        OpenEightBall();
        Arrange((0, -4.5f, -1), (3, 2, 0.3f));
        Game.SetSpin(new(sideSpin, 0));
        AimAt(2, 0.3f + offCentre);
        // The line is read before the shot, while it is drawn, because PathOf fails on a hidden
        // line.
        var shown = PathOf("Line3");

        Game.Shoot(power);
        // The direction is taken over more than one unit of travel, since a tiny movement would
        // give too rough an angle for the 0.1 degree allowed.
        Game.Until(() => Vector2.Distance(PlaceOf(3), new(2, 0.3f)) > 1, "the object ball to roll");

        Assert.InRange(DegreesFrom(shown, PlaceOf(3) - new Vector2(2, 0.3f)), -0.1f, 0.1f);
    }

    [Fact]
    public void A_tap_on_the_ball_and_a_drag_on_the_wheel_line_up_a_pot_the_length_of_the_table()
    {
        OpenEightBall();
        Arrange((0, -5, -1.2f), (3, 0, 0));
        Game.Tap(PixelAt(0, 0));
        // Ball 3 lies at the origin, so the pocket's position is also the direction from the ball
        // to it.
        var toPocket = new Vector2(5.2f, 2.5f);

        // The cue must turn clockwise, so the hand goes down: two pixels a frame.
        Game.PointerDown(Wheel - new Vector2(0, 90));
        // The angle starts positive, about 12 degrees, and shrinks as the cue turns. The loop
        // stops at the first frame where it is no longer above zero, and the check after it allows
        // that frame an overshoot of 0.2 degrees at most.
        for (var y = -90; DegreesFrom(PathOf("Line3"), toPocket) > 0; y += 2)
        {
            Assert.True(y < 400, "The wheel ran out of room.");
            Game.MovePointer(Wheel + new Vector2(0, y));
        }
        Game.PointerUp();
        Assert.InRange(DegreesFrom(PathOf("Line3"), toPocket), -0.2f, 0);

        Game.Shoot(28);
        Game.Until(() => Ball(3).IsPotted, "the pot", 5);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void A_drag_round_the_ball_turns_the_cue_the_same_way_on_every_frame_without_a_jump(int sense)
    {
        OpenEightBall();
        Arrange((0, 0, 0));
        var steps = new List<float>();

        Game.PointerDown(PixelAt(2, 0));
        for (var degrees = 2; degrees <= 360; degrees += 2)
        {
            var before = Cue.Stick.Direction.AsVector2();
            var (sin, cos) = float.SinCos(float.DegreesToRadians(sense * degrees));
            // Pixels are whole numbers, so the pointer's steps are not quite even; the range below
            // leaves room for that but not for a jump.
            Game.MovePointer(Vector2.Round(PixelAt(2 * cos, 2 * sin)));
            // Multiplying by the sense makes a turn that follows the hand positive in both
            // directions, so a cue that stood still or turned back on one frame would fail.
            steps.Add(sense * DegreesFrom(before, Cue.Stick.Direction.AsVector2()));
        }

        Assert.All(steps, step => Assert.InRange(step, 0.4f, 1.6f));
    }

    [Fact]
    public void Only_the_shooter_turns_the_cue_and_not_from_behind_a_menu()
    {
        OpenEightBall();
        var bearing = Bearing;

        Match.PassTurn(toPlayer: false);
        Game.Drag(PixelAt(0, -1), PixelAt(0, 1));
        Game.Tap(PixelAt(0, 2.8f) + new Vector2(100, 0));
        AimAt(0, 2);
        // The turn goes back to the player before the menu opens, so that from here on only the
        // menu can be what stops the drag.
        Match.PassTurn(toPlayer: true);
        Game.Tap("menuBtn");
        Game.Drag(PixelAt(0, -1), PixelAt(0, 1));

        Assert.Equal(bearing, Bearing);
    }

    [Theory]
    [InlineData(false, 45)]
    [InlineData(true, 0)]
    public void A_tap_on_a_cushion_aims_there_except_in_nine_ball(bool isNineBall, float bearing)
    {
        Open(isNineBall);
        Arrange((0, 0, 0), (3, 2, 0));
        // The tap on ball 3 sets the bearing to 0. The cushion tap at (2.8, 2.8) then gives 45
        // degrees, or leaves it at 0 in nine-ball.
        Game.Tap(PixelAt(2, 0));

        Game.Tap(PixelAt(2.8f, 2.8f));

        Assert.Equal(bearing, Bearing, 0.01f);
    }

    [Theory]
    [InlineData(false, null, 0, 11, true)]
    [InlineData(false, null, 0, 8, false)]
    [InlineData(false, true, 6, 11, false)]
    [InlineData(false, true, 6, 8, false)]
    [InlineData(false, true, 7, 8, true)]
    [InlineData(true, null, 0, 1, true)]
    [InlineData(true, null, 0, 2, false)]
    public void A_wrong_ball_gets_the_marker_in_place_of_the_paths(
        bool isNineBall,
        bool? hasSolids,
        int solidsDown,
        int ball,
        bool isLegal
    )
    {
        Open(isNineBall);
        // A null group leaves the table open, where 11 is allowed and 8 is not. With solids, the 8
        // is still wrong after six are down and becomes right after the seventh.
        if (hasSolids == true)
            SolidsDown(solidsDown);
        Arrange((0, 0, 0), (ball, 2, 1));

        AimAt(2, 1.1f);

        Assert.Equal(
            (isLegal, !isLegal),
            (Cue.Guide.Find("Line3")!.Active, Cue.Guide.Find("Circle/WrongBall")!.Active)
        );
    }

    [Theory]
    [InlineData(0, 2, 0.63f)]
    [InlineData(50, 2, 0.98f)]
    [InlineData(50, 5, 0.225f)]
    public void A_full_hit_shows_a_path_as_long_as_the_cue_and_the_cushion_allow(int aim, float ballX, float length)
    {
        OpenEightBall();
        BaseProxy.Current.userModel!.cue!.aim = aim;
        Arrange((0, 0, 0), (3, ballX, 0));

        Game.Tap(PixelAt(ballX, 0));

        // Raising aim from 0 to 50 lengthens the path from 0.63 to 0.98. With the ball at x = 5
        // the cushion is nearer than that and cuts it to 0.225.
        Assert.Equal(length, PathOf("Line3").Length(), 0.005f);
        // A full hit leaves the cue ball no sideways path, so its line has no points.
        Assert.Empty(((Line)Cue.Guide.Find("Line2")!).Points);
    }

    [Fact]
    public void The_cue_balls_path_leaves_square_to_the_object_balls_and_never_points_back()
    {
        OpenEightBall();
        Arrange((0, 0, 0), (3, 2, 0));

        foreach (var side in new[] { 1, -1 })
        {
            AimAt(2, side * 0.25f);
            // Aiming above the centre sends the object ball down and the cue ball up, hence +90,
            // and aiming below gives -90. A path pointing back would have the opposite sign.
            Assert.Equal(side * 90, DegreesFrom(PathOf("Line3"), PathOf("Line2")), 0.1f);
        }
    }

    [Fact]
    public void A_tap_on_another_ball_while_the_balls_roll_does_not_change_the_first_contact()
    {
        OpenEightBall();
        Arrange((0, -4, 0), (3, 2, 0), (8, -2, 2));
        var tips = Hear(TableNotices.PVP_SHOW_BOTTOM_TIP.Name);
        AimAt(2, 0);

        Game.Shoot(20);
        // The tap lands on the 8. If it changed the shot's first contact, the verdict would be a
        // foul and not a plain turn.
        Game.Tap(PixelAt(-2, 2));
        Game.Until(() => tips.Count > 0, "the verdict");

        Assert.Equal(FoulCode.PlainTurn, tips[0].Read<TurnTip>().Code);
    }

    /// <summary>
    /// The arc tangent of cross over dot gives -180 to 180 degrees, positive counter-clockwise, and
    /// needs no unit vectors: from (1, 0) to (0, 2) is 90.
    /// </summary>
    private static float DegreesFrom(Vector2 from, Vector2 to) =>
        float.RadiansToDegrees(MathF.Atan2(Vector2.Cross(from, to), Vector2.Dot(from, to)));

    /// <summary>
    /// Fails on a line that is not showing, so leftover points are not taken for a path. Only the
    /// first segment counts.
    /// </summary>
    private Vector2 PathOf(string name)
    {
        var line = Assert.IsType<Line>(Cue.Guide.Find(name));
        Assert.True(line.IsActiveInScene);
        return (line.Points[1] - line.Points[0]).AsVector2();
    }
}
