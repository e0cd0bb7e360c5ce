/*
 * Plays eight-ball shots on a simulated table and checks the judgement: groups, fouls, turn,
 * respotting and the end of the game. The constructor opens the table and starts listening, and
 * xUnit runs it anew for each case, so no case sees another's balls or notices. A test sets up the
 * balls, then either calls Shoot for a whole shot, or calls Strike, lets more happen with RollIn,
 * and ends with FinishShot. The verdict is read from Match and from the notices in _heard.
 */
using Tablorn.Engine.Audio;
using Tablorn.Game.App.Diagnostics;
using Tablorn.Game.App.Sound;
using Tablorn.Game.Table.BallInHand;
using Tablorn.Game.Table.Pockets;
using Tablorn.Rules;
using static Tablorn.Game.App.GlobalDef;

namespace Tablorn.Game.Tests.Table.Play;

public sealed class EightBallTests : TableTest
{
    private readonly GamePlayScript _play;
    private readonly List<Notification> _heard;

    public EightBallTests()
    {
        _play = OpenEightBall();
        _heard = Hear(
            TableNotices.PVP_SHOW_BOTTOM_TIP.Name,
            TableNotices.PVP_FREEBALL.Name,
            NoticeType.PVP_TURN_2_AI.Name,
            NoticeType.PVP_HAS_RULE.Name
        );
    }

    /// <summary>
    /// Takes the newest tip, and throws if none was sent, so a shot that was never judged fails the
    /// test.
    /// </summary>
    private FoulCode LastTip =>
        _heard.Last(heard => heard.Name == TableNotices.PVP_SHOW_BOTTOM_TIP.Name).Read<TurnTip>().Code;

    [Fact]
    public void A_break_scatters_the_rack_and_is_judged_once()
    {
        AssertNear(new(2, 0), Match._atFrontBall!.WorldPosition.AsVector2() - TableSpace.Centre);
        Assert.True(Match.atBehindBallUp!.Y > 0.69f && Match.atBehindBallDown!.Y < -0.69f);

        // Power 50 is the most a break can have: the limit of 40 raised by a quarter.
        Shoot(new(2, 0), power: 50);

        Assert.Single(_heard, heard => heard.Name == TableNotices.PVP_SHOW_BOTTOM_TIP.Name);
        Assert.False(Match.isFirstPole || Match.hasRule);
        Assert.All(Table.ballsRigidbodies.Values, body => Assert.True(body.IsSleeping));
        // The point (2.7, 0) lies inside the rack, 0.7 behind its front ball, so a ball more than
        // 1 away from it has clearly been scattered.
        Assert.True(Table.ObjectBalls.Count(ball => Vector2.Distance(PlaceOf(ball.ballInfo.id), new(2.7f, 0)) > 1) > 7);
    }

    /// <summary>
    /// The group follows from shooter and ball together: when the computer pots the solid 3, the
    /// player is left with the stripes.
    /// </summary>
    [Theory]
    [InlineData(true, 3, true)]
    [InlineData(true, 12, false)]
    [InlineData(false, 3, false)]
    public void The_first_pot_after_the_break_gives_the_shooter_its_group_and_the_table(
        bool isPlayer,
        int ball,
        bool playerHasSolids
    )
    {
        Match.PassTurn(toPlayer: isPlayer);
        LineUp(ball);

        Shoot(PottingPoint, power: 12);

        Assert.Equal((true, playerHasSolids, isPlayer), (Match.hasRule, Match.isPlayerSolid, Match.isTurn2Player_1));
        Assert.Equal((1, FoulCode.OwnBallPotted), (Match.solidPoted + Match.stripedPoted, LastTip));
        Assert.Equal(!isPlayer, _heard.Exists(heard => heard.Name == NoticeType.PVP_TURN_2_AI.Name));
        Assert.DoesNotContain(ball, Table.ballsScripts.Keys);
    }

    /// <summary>
    /// The cue ball starts at (-1, 0) with the target at the origin. Aiming at y = 0 hits it,
    /// softly at power 2 so that nothing reaches a rail, while aiming at y = 2 misses it. The
    /// player has the solids, so touching 12 or 8 first is a foul.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 15, FoulCode.PlainTurn)]
    [InlineData(3, 0, 2, FoulCode.NoRail)]
    [InlineData(3, 2, 2, FoulCode.NoBallHit)]
    [InlineData(12, 0, 15, FoulCode.MissedSolids)]
    [InlineData(8, 0, 15, FoulCode.BlackHitFirst)]
    public void A_shot_without_a_pot_passes_the_turn_and_a_foul_adds_ball_in_hand(
        int ball,
        float aimY,
        float power,
        FoulCode tip
    )
    {
        Arrange((0, -1, 0), (ball, 0, 0));
        Match.SetGroups(BallGroup.Solids);

        Shoot(new(0, aimY), power);

        Assert.Equal((tip, false), (LastTip, Match.isTurn2Player_1));
        var isInHand = _heard
            .Last(heard => heard.Name == TableNotices.PVP_FREEBALL.Name)
            .Read<CueBallInHand>()
            .IsInHand;
        Assert.Equal(tip != FoulCode.PlainTurn, isInHand);
        // After a foul the computer must place the cue ball first, so its turn notice is held
        // back; after a plain miss it is sent at once.
        Assert.Equal(!isInHand, _heard.Exists(heard => heard.Name == NoticeType.PVP_TURN_2_AI.Name));
    }

    [Theory]
    [InlineData(3, 0, 15, false)] // A plain miss.
    [InlineData(3, 2, 2, false)] // A foul.
    [InlineData(3, 0, 0, true)] // A pot, which keeps the table.
    public void With_the_developer_switch_every_shot_ends_with_ball_in_hand(
        int ball,
        float aimY,
        float power,
        bool pots
    )
    {
        GMController.instance.isPvpPlayerFree = true;
        if (pots)
            LineUp(ball);
        else
            Arrange((0, -1, 0), (ball, 0, 0));
        Match.SetGroups(BallGroup.Solids);

        // A potting case uses its own aim and power, so the zeros in its row play no part.
        Shoot(pots ? PottingPoint : new(0, aimY), pots ? 12 : power);

        Assert.Equal(pots, Match.isTurn2Player_1);
        Assert.True(_heard.Last(heard => heard.Name == TableNotices.PVP_FREEBALL.Name).Read<CueBallInHand>().IsInHand);
    }

    [Fact]
    public void A_potted_cue_ball_comes_back_at_full_size_beside_a_ball_on_its_spot()
    {
        Arrange((0, 2.6f, -0.1f), (3, 0, 0));

        // Nothing lies on the line from (2.6, -0.1), so the cue ball runs straight into the
        // pocket. Ball 3 occupies the origin, and the cue ball therefore returns 0.7 to the side.
        Shoot(new(4.6f, 1.9f), power: 15);

        Assert.Equal(FoulCode.CueBallPotted, LastTip);
        AssertInPlay(0, new(-0.7f, 0));
    }

    /// <summary>
    /// The black wins only with all seven solids down, and into the called pocket if one was
    /// called. With six down, or none, the same pot loses.
    /// </summary>
    [Theory]
    [InlineData(7, "", kGameResult.kPWin)]
    [InlineData(7, TopRight, kGameResult.kPWin)]
    [InlineData(7, "PotDownLeft", kGameResult.kPLost)]
    [InlineData(6, "", kGameResult.kPLost)]
    [InlineData(0, "", kGameResult.kPLost)]
    public void The_black_decides_the_game(int solidsDown, string called, kGameResult result)
    {
        if (solidsDown > 0)
            SolidsDown(solidsDown);
        LineUp(8);
        Match.CallPocket(called);

        Shoot(PottingPoint, power: 12);

        Assert.Equal((true, result), (Match.isGameOver, Match.gameResult));
        Assert.DoesNotContain(_heard, heard => heard.Name == TableNotices.PVP_SHOW_BOTTOM_TIP.Name);
    }

    [Theory]
    [InlineData(false, kGameResult.kPWin)]
    [InlineData(true, kGameResult.kPLost)]
    public void A_black_that_drops_after_the_cue_ball_has_stopped_wins_unless_the_cue_ball_follows(
        bool follows,
        kGameResult result
    )
    {
        SolidsDown(7);
        Arrange((0, -4, 0), (8, -3.6f, 0));
        Strike(new(0, 0), power: 8);
        // The cue ball has to be at rest before the black is sent in, so that the late drop is
        // what gets tested.
        Game.Until(() => !Ball(0).isActive);

        RollIn(8);
        Game.Until(() => Match.isGameOver);
        // The game already counts as over here, yet the result must still turn into a loss if the
        // cue ball drops before the shot is finished.
        if (follows)
            RollIn(0, "PotDownLeft");
        FinishShot();

        Assert.Equal(result, Match.gameResult);
    }

    [Fact]
    public void A_ball_already_out_of_its_group_drops_but_is_not_counted_again()
    {
        SolidsDown(6);
        TakeOutOfGroups([Ball(3).Node]);

        // The ball still drops physically, but both the total and this shot's count must stay as
        // they were.
        RollIn(3);
        Game.Wait(2);

        Assert.Equal((6, 0), (Match.solidPoted, Match.potSolidCountThisTime));
        Assert.True(Ball(3).IsPotted);
    }

    [Fact]
    public void A_pot_sounds_the_drop_twice_over()
    {
        SoundManage.instance.init();
        // Sounds from the opening have to fade first, otherwise they would be counted among the
        // two voices of the drop.
        Game.Wait(3);
        var mixer = World.Get<Mixer>();
        Assert.Equal(0, mixer.BusyVoices);

        RollIn(3);
        Game.Until(() => Ball(3).IsPotted);

        Assert.Equal(2, mixer.BusyVoices);
    }

    [Fact]
    public void A_black_on_the_break_is_respotted_and_leaves_the_tray_working()
    {
        LineUpTheBreak(8, (3, 2, 0), (4, -3, 0));
        Strike(PottingPoint, power: 12);
        RollIn(4, "PotDownLeft");

        FinishShot();
        Game.Wait(8);

        Assert.False(Match.isGameOver || Match.hasRule);
        // Ball 3 was placed at (2, 0), so the black comes back 0.7 beside it.
        AssertInPlay(8, new(2, -0.7f));
        // Only ball 4 may remain in the tray; the respotted black must have left it.
        Assert.Equal([Ball(4).Node], PvPBallTrayScript.instance!.Balls);
    }

    /// <summary>
    /// Running out of time gives the opponent ball in hand, and the computer's turn notice waits. A
    /// shot taken back passes the turn without that gain, so the notice goes out directly.
    /// </summary>
    [Theory]
    [InlineData(TimeOutReason.PlayerClock, true)]
    [InlineData(TimeOutReason.ShotTakenBack, false)]
    public void A_time_out_passes_the_turn_and_drops_the_call(TimeOutReason reason, bool isInHand)
    {
        Facade.Send(TableNotices.PVP_PLAYER_SWITCH, reason);

        Assert.Equal((FoulCode.OutOfTime, false), (LastTip, Match.isTurn2Player_1));
        Assert.Equal(isInHand, _heard.Exists(heard => heard.Name == TableNotices.PVP_FREEBALL.Name));
        Assert.Equal(!isInHand, _heard.Exists(heard => heard.Name == NoticeType.PVP_TURN_2_AI.Name));
    }

    [Fact]
    public void Playing_again_racks_every_ball_even_from_the_tray()
    {
        // The places are noted before the break, as they are what the new rack is compared with.
        var rack = _play.Balls.Select(ball => PlaceOf(ball.ballInfo.id)).ToList();
        Strike(new(2, 0), power: 50);
        RollIn(5);
        RollIn(0, "PotDownLeft");
        Game.Wait(2);

        Facade.Send(NoticeType.PVP_PRACTICE_AGAIN);
        Game.Wait(8);

        Assert.All(_play.Balls.Zip(rack), ball => AssertInPlay(ball.First.ballInfo.id, ball.Second));
        Assert.Equal(
            (7, 7, true, 6),
            (Match.solidBalls.Count, Match.stripedBalls.Count, Match.isFirstPole, Table.potList.Count)
        );
        Assert.Empty(PvPBallTrayScript.instance!.Balls);
    }

    [Fact]
    public void Removing_the_table_in_mid_shot_judges_nothing()
    {
        Strike(new(2, 0), power: 50);

        Facade.Send(RemoveGamePlayCommand.REMOVE_GAME_PLAY);
        // Ten seconds would be time enough for the interrupted shot to end, so a judgement still
        // pending would show up here.
        Game.Wait(10);

        Assert.Equal((1, kBattleModelType.kNull), (World.Clock.TimeScale, Table.battleModelType));
        Assert.DoesNotContain(_heard, heard => heard.Name == TableNotices.PVP_SHOW_BOTTOM_TIP.Name);
    }
}
