/*
 * Plays the computer's turns from order to stroke and counts the strokes through the CUE_BOW
 * notice, which is recorded by Hear. Whole games, every style of break, turns cut short, a lost
 * network and nine-ball each get a test. The Order methods start a turn for the seated computer
 * and AwaitShot lets the stroke play out, so a count taken after it shows a missing or a doubled
 * stroke.
 */
using Tablorn.Game.Ai.Levels;
using Tablorn.Game.Table.BallInHand;
using Tablorn.Rules;

namespace Tablorn.Game.Tests.Ai;

/// <summary>The computer strikes once in each of its turns, and never outside them.</summary>
public sealed class TurnTests : OpponentTest
{
    private const int ShotClockSeconds = 30;

    [Theory]
    [InlineData(AILevel.SuperStupid)]
    [InlineData(AILevel.Stupid)]
    [InlineData(AILevel.Normal)]
    [InlineData(AILevel.Great)]
    [InlineData(AILevel.Crazy)]
    [InlineData(AILevel.God)]
    public void A_game_between_two_computers_ends_with_one_stroke_a_turn(AILevel level)
    {
        var play = Seat(level);
        // The test moves the rival itself, with direct calls for the player's turns and for the
        // ball in hand. In the other turns it only waits, because the seated computer starts
        // without help.
        var rival = level.NewPlayer(play);
        rival.init(TableLayers.Opponent, play.Node);
        var strokes = Hear(NoticeType.CUE_BOW.Name);
        var hand = Ball(BallNumbers.Cue).Node.GetComponent<FreeBallScript>();
        var thinking = new List<double>();

        OrderBreak();
        AwaitShot();
        for (var turns = 1; !Match.isGameOver; turns++)
        {
            // The break is stroke 1, so the loop begins with turns at 1 and one stroke heard. A
            // second stroke within that turn would make it 2 against 1 and fail here.
            Assert.Equal(turns, strokes.Count);
            Assert.True(turns < 150, "The game does not end.");
            if (hand.freeModeOpear)
                rival.doFreeBall(isFirstPol: false);
            else if (Match.isTurn2Player_1)
                rival.playExeOpt();

            var start = World.Clock.UnscaledTime;
            // Waits for the stroke after those already counted: in round 1 that is the second one.
            Game.Until(() => strokes.Count > turns, seconds: ShotClockSeconds);
            thinking.Add(World.Clock.UnscaledTime - start);
            AwaitShot();
        }

        // The average is in seconds of the unscaled clock, from the start of the turn to its
        // stroke.
        Assert.InRange(thinking.Average(), 3, 8);
    }

    [Fact]
    public void Every_style_of_break_strikes_once_and_so_does_the_ball_in_hand_after_it()
    {
        var strokes = Hear(NoticeType.CUE_BOW.Name);
        for (var game = 0; game < 12; game++)
        {
            Seat(game % 2 == 0 ? AILevel.Normal : AILevel.God);
            strokes.Clear();
            OrderBreak();
            AwaitShot();
            Assert.InRange(Assert.Single(strokes).Arg<float>(), 40, 50);

            Match.PassTurn(toPlayer: false);
            OrderBallInHand();
            AwaitShot();
            // The list is not cleared after the break, so 2 means one stroke for the break and one
            // for the ball in hand.
            Assert.Equal(2, strokes.Count);
            // The table is taken away and a frame passes, so that the next round can seat a new
            // opponent.
            Facade.Send(RemoveGamePlayCommand.REMOVE_GAME_PLAY);
            Game.Step();
        }
    }

    [Theory]
    [InlineData("break", "time")]
    [InlineData("shot", "time")]
    [InlineData("ball in hand", "time")]
    [InlineData("break", "table")]
    [InlineData("shot", "table")]
    public void A_turn_cut_short_leaves_nothing_behind(string turn, string cutBy)
    {
        Seat(AILevel.God);
        if (turn == "break")
            OrderBreak();
        else if (turn == "shot")
            OrderShot();
        else
            OrderBallInHand();
        Game.Wait(1.2);

        if (cutBy == "time")
            Facade.Send(TableNotices.PVP_PLAYER_SWITCH, TimeOutReason.OpponentClock);
        else
            Facade.Send(RemoveGamePlayCommand.REMOVE_GAME_PLAY);
        // Listening begins only after the cut, so orders given during the 1.2 seconds of play do
        // not count. The wait of a full shot clock then gives late ones time to show up.
        var orders = Hear(
            NoticeType.CUE_BOW.Name,
            TableNotices.CUE_ROTATE_ANGLE_WITHIN_TIME.Name,
            TableNotices.PVP_AI_FREEBALL.Name
        );
        Game.Wait(ShotClockSeconds);

        Assert.Empty(orders);
    }

    [Fact]
    public void The_network_coming_back_starts_only_a_turn_that_it_held_up()
    {
        Seat(AILevel.Normal);
        var turns = Hear(NoticeType.PVP_TEST_AI_LV.Name);

        Facade.Send(NoticeType.NETWORK_REAL_TIME, false);
        OrderShot();
        Assert.Empty(turns);

        Facade.Send(NoticeType.NETWORK_REAL_TIME, true);
        // The first notice releases the held turn. The second finds nothing held up, and the count
        // must stay at one.
        Facade.Send(NoticeType.NETWORK_REAL_TIME, true);
        Assert.Single(turns);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void At_nine_ball_it_pots_the_lowest_ball_unless_its_time_runs_out(bool timesOut)
    {
        var play = OpenNineBall();
        play.Node.Attach(new Tablorn.Game.Ai.NineBall.AICore()).init();
        LineUp(1, (9, -3, -1));
        Match.PassTurn(toPlayer: false);

        Facade.Send(NoticeType.PVP_TRANSITION_END);
        // The time runs out 3 seconds into the turn. Were the stroke still to come in the 6
        // seconds after that, ball 1 would drop and the test would fail.
        Game.Wait(3);
        if (timesOut)
        {
            Match.PassTurn(toPlayer: true);
            Facade.Send(TableNotices.PVP_PLAYER_SWITCH, null);
        }
        Game.Wait(6);

        Assert.Equal(!timesOut, Ball(1).IsPotted);
    }
}
