/*
 * Opens one table per test, sends it the notices that a match would raise, and checks what becomes
 * of the cue stick, its aim and the cue ball. The opening of the table, the start of a turn and
 * the record of sent messages come from the base class. A test opens the table first, then usually
 * starts a turn, since the state of the cue depends on whose turn it is. Where the answer comes
 * with later frames the test lets the game run before it asserts.
 */
using Tablorn.Game.Modes.Online.Match.Screens;
using Tablorn.Game.Table.BallInHand;
using Tablorn.Game.Table.Cues;

namespace Tablorn.Game.Tests.Realtime.Match;

/// <summary>Who may see and turn the cue, at the table over the network and, for contrast, at the computer's.</summary>
public sealed class OnlineCueTests : OnlineTableTest
{
    /// <summary>
    /// Found anew at each read, two levels above the cue ball's node. Single throws unless exactly
    /// one rig hangs there.
    /// </summary>
    private static CueRig Cue => Table.CueBall!.Node.Parent!.Parent!.Children.OfType<CueRig>().Single();

    /// <summary>
    /// The two halves are read apart because a watcher's cue is shown yet takes no aim, which reads
    /// (true, false).
    /// </summary>
    private static (bool Shown, bool Aims) CueState => (Cue.Stick.Active, Cue.GetComponent<CueJoystick>().TakesAim);

    /// <summary>
    /// The pair sent is (isShown, canAct). For (false, false) the online table ends at (false,
    /// false), while the computer's ends at (true, false): still drawn, only locked.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, false, false)]
    [InlineData(true, true, false, true, false)]
    [InlineData(true, true, true, true, true)]
    [InlineData(false, false, false, true, false)]
    [InlineData(false, true, true, true, true)]
    public void The_online_table_shows_its_cue_by_the_pair_and_the_computers_only_locks_it(
        bool isOnline,
        bool isShown,
        bool canAct,
        bool staysShown,
        bool aims
    )
    {
        if (isOnline)
            OpenOnline();
        else
            OpenEightBall();
        Game.Until(() => CueState == (true, true));

        // Away goes first so that the row for (true, true) has to bring the cue back, and cannot
        // pass on the state it opened with.
        Facade.Send(TableNotices.CUE_OPERA, CueOpera.Away);
        Facade.Send(TableNotices.CUE_OPERA, new CueOpera(isShown, canAct));
        Game.Wait(0.1);

        Assert.Equal((staysShown, aims), CueState);
    }

    [Fact]
    public void A_pocket_to_call_and_the_end_of_the_game_keep_the_cue_away_whatever_is_asked()
    {
        OpenOnline();
        StartTurn(shoots: true);

        // No frame runs between these notices and the assertion, so the cue must already be away
        // when Send returns.
        Facade.Send(NoticeType.PVP_SHOW_POT, true);
        Facade.Send(TableNotices.CUE_OPERA, CueOpera.Free);
        Assert.Equal((false, false), CueState);

        Facade.Send(NoticeType.PVP_CHOOSE_POT, "PotDownLeft");
        Game.Until(() => CueState == (true, true));

        Match.EndGame();
        Facade.Send(TableNotices.CUE_OPERA, CueOpera.Free);
        Assert.Equal((false, false), CueState);
    }

    [Fact]
    public void The_watchers_cue_goes_while_the_other_holds_the_cue_ball_and_comes_back_when_it_is_let_go()
    {
        OpenOnline(shoots: false);
        StartTurn(shoots: false);
        Assert.Equal((true, false), CueState);

        var ball = Table.allBallScripts["0"].Node.Position;
        // The number after the position tells a held ball, 1 here, from one let go, 0 below.
        Facade.Send(TableNotices.PVP_SYNC_WHITEBALL_POS, new HandMove(ball + new Vector3(0, 1, 0), 1));
        Game.Wait(0.1);
        Assert.Equal((false, false), CueState);

        Facade.Send(TableNotices.PVP_SYNC_WHITEBALL_POS, new HandMove(ball, 0));
        Game.Wait(0.1);
        Assert.Equal((true, false), CueState);
    }

    [Fact]
    public void The_watchers_cue_ball_lies_where_the_other_let_theirs_go_not_where_it_last_heard_of_a_drag()
    {
        OpenOnline(shoots: false);
        StartTurn(shoots: false);
        var cueBall = Table.allBallScripts["0"].Node;
        var start = cueBall.Position;

        Facade.Send(TableNotices.PVP_SYNC_WHITEBALL_POS, new HandMove(start + new Vector3(0, 1, 0), 1));
        Facade.Send(TableNotices.PVP_SYNC_WHITEBALL_POS, new HandMove(start + new Vector3(-0.6f, 1, 0), 2));
        // This release differs from the last drag in both coordinates, so a ball left at (-0.6, 1)
        // from its start fails the test.
        Facade.Send(TableNotices.PVP_SYNC_WHITEBALL_POS, new HandMove(start + new Vector3(-1, 0.5f, 0), 0));
        Game.Wait(0.1);

        Assert.Equal((start + new Vector3(-1, 0.5f, 0)).AsVector2(), cueBall.Position.AsVector2());
    }

    [Fact]
    public void A_turn_that_starts_under_the_leave_question_hides_the_cue_and_keep_playing_gives_it_back()
    {
        OpenOnline();
        StartTurn(shoots: true);
        RealPvpExitGameScript.Open(new CoinsMarketModel { id = ClubIds.First });
        Game.Until(() => Game.Screen.Shows("keepGameBtn"));

        // The turn begins while the question is still open, so the cue stays hidden although this
        // player shoots.
        StartTurn(shoots: true);
        Assert.Equal((false, false), CueState);

        Game.Tap("keepGameBtn");
        Game.Wait(0.5);
        Assert.Equal((true, true), CueState);
    }

    [Fact]
    public void The_watchers_cue_faces_the_rack_until_it_hears_the_shooter()
    {
        OpenOnline(shoots: false);

        var rack = Vector3.Normalize(TableSpace.DefaultAim - Cue.Ball.WorldPosition);
        // For unit vectors a dot product above 0.99 means less than about 8 degrees between them.
        Assert.True(Vector3.Dot(rack, Cue.Stick.Direction) > 0.99f);
    }

    [Fact]
    public void The_turn_passing_before_the_cue_is_back_leaves_the_watcher_with_the_shooters_heading()
    {
        OpenOnline();
        StartTurn(shoots: true);

        Facade.Send(NoticeType.CUE_ALL_STOP, InWorld(new(4.6f, 1.9f)));
        // The turn passes with no frame after the stop, so whatever brings the cue back runs later
        // and must not overwrite the 90 degrees.
        StartTurn(shoots: false);
        Facade.Send(NoticeType.PVP_SYNC_CUE_DIR, 90f);
        Game.Wait(0.5);

        Assert.Equal(90, Cue.Stick.Angle, 0.01f);
    }

    [Fact]
    public void A_turn_handed_to_the_shooter_tells_its_heading_again_for_one_told_before_the_room_let_it_begin()
    {
        OpenOnline();
        StartTurn(shoots: true);
        // Counted before the second start, so that only an angle sent by that start can raise the
        // number.
        var told = Link.Of<Angle>().Count();

        StartTurn(shoots: true);

        var angles = Link.Of<Angle>().ToList();
        Assert.True(angles.Count > told);
        Assert.Equal(Cue.Stick.Angle, angles[^1].Degrees, 0.01f);
    }
}
