/*
 * Tests how the cue ball is placed by the player's drag, by the computer and when a clock runs
 * out. The constructor opens eight-ball and sends PVP_FREEBALL, so a test begins with the ball in
 * hand on the break; calling Arrange sets up a position in which the break's limit no longer
 * holds. Points are given in table coordinates, which PixelAt turns into pointer positions and
 * PlaceOf reads back, with ball 0 as the cue ball.
 */
using Tablorn.Game.Table.BallInHand;
using Tablorn.Game.Table.Cues;
using Tablorn.Physics;

namespace Tablorn.Game.Tests.Table.BallInHand;

public sealed class BallInHandTests : TableTest
{
    public BallInHandTests()
    {
        Cue = OpenEightBall().Node.Children.OfType<CueRig>().Single();
        Facade.Send(TableNotices.PVP_FREEBALL, new CueBallInHand(true));
        Game.Step();
    }

    private CueRig Cue { get; }

    [Theory]
    [InlineData(true, -4, 1, -4, 1)]
    [InlineData(true, 3, 1, -2.72f, 1)]
    [InlineData(false, 3, 1, 3, 1)]
    [InlineData(false, 6.5f, -1, 5.205f, -1)]
    [InlineData(false, 0, 3.2f, 0, 2.525f)]
    public void The_ball_follows_the_pointer_inside_the_cushions_and_on_the_break_behind_the_line(
        bool isBreak,
        float x,
        float y,
        float endX,
        float endY
    )
    {
        // On the break a pointer at x = 3 leaves the ball at -2.72, while after Arrange it reaches
        // 3. Each axis is limited by itself: (6.5, -1) ends at (5.205, -1), with y untouched.
        if (!isBreak)
            Arrange();

        DragBallTo(new(x, y));

        AssertNear(new(endX, endY), PlaceOf(0));
    }

    [Theory]
    [InlineData(7, 2.9f)]
    [InlineData(5.6f, 2.9f)]
    [InlineData(0.2f, 3.2f)]
    public void A_ball_dragged_at_a_pocket_stays_out_of_it(float x, float y)
    {
        Arrange();
        DragBallTo(new(x, y));

        // The soft shot sets the physics going, so a ball put down too near a pocket would fall
        // in. It would then return to the centre spot, where Y is 0, and fail the check below.
        Shoot(Vector2.Zero, power: 1);

        Assert.True(PlaceOf(0).Y > 2, "The cue ball dropped and was put back on the centre spot.");
    }

    [Fact]
    public void A_ball_let_go_over_a_row_of_others_lands_past_them()
    {
        Arrange((3, 2, -0.055f), (4, 1.6f, -0.055f));

        DragBallTo(new(2.1f, 0));

        // Clear of a ball means 2.05 * 0.175 = 0.35875 from its centre. Moving back from ball 3
        // alone would give 1.64125, on top of ball 4 at 1.6, so the ball has to go on to 1.24125.
        AssertNear(new(1.6f - 2.05f * 0.175f, -0.055f), PlaceOf(0));
    }

    [Fact]
    public void A_time_out_in_mid_drag_sets_the_ball_down_clear_and_keeps_the_pointer_off_it()
    {
        Arrange((3, 2, -0.055f));
        Game.PointerDown(PixelAt(PlaceOf(0)));
        Game.MovePointer(PixelAt(PlaceOf(3)));

        // The clock runs out while the pointer still holds the ball over ball 3. It is set down at
        // 2 - 0.35875 = 1.64125, and neither the rest of this drag nor a whole new one may move
        // it.
        Facade.Send(TableNotices.PVP_PLAYER_SWITCH, TimeOutReason.PlayerClock);
        Game.MovePointer(PixelAt(-1, 1));
        Game.PointerUp();
        DragBallTo(new(-1, 1));

        AssertNear(new(2 - 2.05f * 0.175f, -0.055f), PlaceOf(0));
    }

    [Fact]
    public void The_computer_slides_the_ball_through_the_rack_without_stirring_it()
    {
        // The front ball's position is compared exactly afterwards, so even a slight nudge from
        // the passing cue ball would show.
        var apex = Match._atFrontBall!.Position;
        var heard = Hear(NoticeType.PVP_AI_SHOT_AFTER_FREEBALL.Name);

        Facade.Send(TableNotices.PVP_AI_FREEBALL, new OpponentPlacement(InWorld(new(4.5f, 0)), true));
        Game.Wait(2.3);

        AssertNear(new(4.5f, 0), PlaceOf(0));
        Assert.Equal(apex, Match._atFrontBall.Position);
        Assert.Single(heard);
    }

    [Theory]
    [InlineData(0.5)]
    [InlineData(1.6)]
    public void The_computers_time_out_ends_its_slide_and_leaves_the_player_a_free_ball_and_a_cue(double seconds)
    {
        Match.PassTurn(toPlayer: false);
        Facade.Send(TableNotices.PVP_AI_FREEBALL, new OpponentPlacement(InWorld(new(4.5f, 0)), false));
        Game.Wait(seconds);

        Facade.Send(TableNotices.PVP_PLAYER_SWITCH, TimeOutReason.OpponentClock);
        // The place is read right after the time-out and again two seconds later; a slide that was
        // still running would have moved the ball on.
        var place = PlaceOf(0);
        Game.Wait(2);

        AssertNear(place, PlaceOf(0));
        Assert.All(Table.ObjectBalls, ball => Assert.True(Vector2.Distance(PlaceOf(ball.ballInfo.id), place) > 0.35f));
        // Every ball must be held to the bed again, or the next shot would start with bodies left
        // as the slide had them.
        Assert.All(Table.ballsRigidbodies.Values, body => Assert.Equal(Constraints.OnBed, body.Constraints));
        Assert.True(Cue.Stick.Active);
    }

    [Fact]
    public void A_ball_picked_up_before_the_cue_is_back_keeps_it_away_until_the_drop()
    {
        Facade.Send(NoticeType.CUE_ALL_STOP, null);
        Game.PointerDown(PixelAt(PlaceOf(0)));
        Game.Wait(0.5);
        Assert.False(Cue.Stick.Active || Cue.GetComponent<CueJoystick>().TakesAim);

        Game.PointerUp();
        Assert.True(Cue.Stick.Active && Cue.GetComponent<CueJoystick>().TakesAim);
    }

    [Theory]
    [InlineData(true, 0, true)]
    [InlineData(true, 0.3f, false)]
    [InlineData(false, 0, false)]
    public void A_tap_on_a_ball_aims_at_it_but_not_after_a_drag_or_out_of_turn(
        bool isPlayerTurn,
        float travel,
        bool aims
    )
    {
        Arrange((3, 1, 1), (4, 1.4f, 1));
        Match.PassTurn(toPlayer: isPlayerTurn);
        var heard = Hear(NoticeType.CUE_CHOOSE_TARGET.Name);

        // The press is 0.15 from the centre of ball 4 and 0.25 from that of ball 3, so ball 4 is
        // the one to aim at.
        Game.PointerDown(PixelAt(1.25f, 1));
        Game.MovePointer(PixelAt(1.25f + travel, 1));
        Game.PointerUp();

        Assert.Equal(aims ? [Ball(4).Node.WorldPosition] : [], heard.Select(tap => tap.Arg<Vector3>()));
    }

    /// <summary>
    /// Runs a step first, so that the press is aimed at where the ball lies after the preceding
    /// notice or arrangement.
    /// </summary>
    private void DragBallTo(Vector2 point)
    {
        Game.Step();
        Game.PointerDown(PixelAt(PlaceOf(0)));
        Game.MovePointer(PixelAt(point));
        Game.PointerUp();
    }
}
