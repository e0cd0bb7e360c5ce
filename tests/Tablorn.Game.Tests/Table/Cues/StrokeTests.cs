/*
 * Drives the cue through the pointer, the spin picker and direct notices, then judges the outcome
 * by the notices sent and the state of the cue ball. A test opens a table first, and calls Hear
 * before it acts, because only what is sent from then on is collected. Ball 0 is the cue ball, and
 * Arrange takes a ball's number followed by its x and y.
 */
using Tablorn.Protocol.Shop;

namespace Tablorn.Game.Tests.Table.Cues;

public sealed class StrokeTests : CueTest
{
    private static readonly Vector2 BarTop = new(52, 240);

    /// <summary>
    /// Half pull is reached at 182 pixels (see the next test), so full pull lies at 364 and 500
    /// pixels is held to the limit of 40. At 135 pixels the share is about 0.371, and the expected
    /// 14.8 is 0.37 of 40. The break multiplies both by 1.25: 18.5 and 50.
    /// </summary>
    [Theory]
    [InlineData(135, false, 14.8f)]
    [InlineData(135, true, 18.5f)]
    [InlineData(500, false, 40)]
    [InlineData(500, true, 50)]
    public void The_drag_on_the_bar_is_the_power(int pixels, bool isBreak, float power)
    {
        OpenEightBall();
        var bows = Hear(NoticeType.CUE_BOW.Name);
        if (isBreak)
            Game.Notify(NoticeType.PVP_IS_PLAYER_FIRST_POLE);

        // The 30 pixels sideways must not count; the power comes from the downward part alone.
        Game.Drag(BarTop, BarTop + new Vector2(30, pixels));
        Game.Wait(0.3);

        Assert.Equal(power, Assert.Single(bows).Arg<float>(), 0.001f);
        Assert.False(Game.Screen.Shows("powerBar") || Game.Screen.Shows("aimWheel") || Cue.Stick.Active);
        Assert.Equal((1, 1), (Match.poleNum, GamePlayPointData.Current.playerHitTimes));
    }

    [Fact]
    public void A_drag_that_comes_back_to_the_top_shoots_nothing_and_leaves_the_aim()
    {
        OpenEightBall();
        var (bows, direction) = (Hear(NoticeType.CUE_BOW.Name), Cue.Stick.Direction);

        Game.PointerDown(BarTop);
        Game.MovePointer(BarTop + new Vector2(0, 182));
        Assert.Equal(0.5f, Cue.Stick.Pull, 0.001f);
        // Going 20 pixels above the start must give a pull of zero, not a negative one, and
        // releasing there cancels the stroke.
        Game.MovePointer(BarTop - new Vector2(0, 20));
        Game.PointerUp();

        Assert.Empty(bows);
        Assert.True(Game.CanShoot());
        Assert.Equal((direction, 0), (Cue.Stick.Direction, Cue.Stick.Pull));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_drag_held_past_the_time_out_never_shoots(bool isNineBall, bool turnComesBack)
    {
        Open(isNineBall);
        var bows = Hear(NoticeType.CUE_BOW.Name);
        Game.PointerDown(BarTop);
        Game.MovePointer(BarTop + new Vector2(0, 200));

        // The two games lose the turn by different routes: nine-ball has it passed directly,
        // eight-ball gets the time-out notice.
        if (isNineBall)
            Match.PassTurn(toPlayer: false);
        else
            Facade.Send(TableNotices.PVP_PLAYER_SWITCH, TimeOutReason.PlayerClock);
        Game.Step();
        // Even when the turn returns while the pointer is still down, the old drag must stay dead:
        // moving further and releasing may not shoot.
        Match.PassTurn(toPlayer: turnComesBack);
        Game.MovePointer(BarTop + new Vector2(0, 220));
        Game.PointerUp();

        Assert.Empty(bows);
        Assert.Equal(0, Cue.Stick.Pull);
    }

    /// <summary>
    /// A force of 50 adds 0.25, but 250 adds only 0.5 rather than five times as much, so the bonus
    /// is capped. A negative force or a missing cue leaves the stroke at its plain strength.
    /// </summary>
    [Theory]
    [InlineData(50, true, 1.25f)]
    [InlineData(250, true, 1.5f)]
    [InlineData(-3, true, 1)]
    [InlineData(null, true, 1)]
    [InlineData(50, false, 1)]
    public void Only_the_players_cue_adds_its_force_and_a_bad_one_still_strikes(
        int? force,
        bool isPlayer,
        float multiplier
    )
    {
        OpenEightBall();
        Arrange((0, -4, 0));
        Match.PassTurn(toPlayer: isPlayer);
        var cue = force is null ? null : new CueModel { force = force.Value };
        // Both sides get the same cue, so only whose turn it is can explain a different
        // multiplier.
        BaseProxy.Current.userModel!.cue = BaseProxy.Current.AIUserModel!.cue = cue;

        Facade.Send(NoticeType.CUE_BOW, 20);
        Game.Until(() => !Ball(0).Body.IsSleeping, "the impulse");

        // Power 20 gives about 8.63 at multiplier 1 and 10.79 at 1.25. The speed is read as soon
        // as the ball wakes, before rolling can slow it much.
        Assert.Equal(20 * 0.0302f * multiplier / 0.07f, Ball(0).Body.Velocity.Length(), 0.01f);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(-1, -1)]
    public void Top_spin_follows_and_back_spin_draws_for_one_shot(float height, int way)
    {
        OpenEightBall();
        Arrange((0, -1, 0), (3, 0, 0));
        AimAt(0, 0);
        var spins = Hear(NoticeType.CUE_CHANGE_HIT_POINT.Name);

        // The second use of the picker moves the spot on from where the first left it.
        Game.SetSpin(new(0.8f, 0));
        Game.SetSpin(new(0, height));
        Game.Shoot(15);
        Game.Until(() => PlaceOf(3).X > 4, "the object ball to roll");
        Assert.Equal(way, Math.Sign(Ball(0).Body.Velocity.X));
        Assert.True(Vector3.Distance(new(0, height * 0.375f, 0), spins[^1].Arg<Vector3>()) < 0.005f);

        // Spin lasts for one shot, so the last notice heard by the next turn must carry a zero
        // offset.
        Game.Until(() => Cue.Stick.Active, "the next turn");
        Assert.Equal(Vector3.Zero, spins[^1].Arg<Vector3>());
    }

    [Fact]
    public void The_picker_hides_the_cue_until_a_press_outside_or_a_change_of_turn_closes_it()
    {
        OpenNineBall();
        var moves = Hear(NoticeType.UI_SET_HIT_POINT_POS.Name);

        foreach (
            var close in new Action[]
            {
                () => Game.Tap(new Vector2(300, 400)),
                () => Game.Notify(TableNotices.PVP_PLAYER_SWITCH),
            }
        )
        {
            Game.Tap("spinBtn");
            Game.Until("bigBall");
            Assert.False(Cue.Stick.Active);
            close();
            Assert.True(Game.CanShoot() && !Game.Screen.Shows("bigBall"));
        }

        Assert.Empty(moves);
    }
}
