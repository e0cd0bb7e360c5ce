using Tablorn.Game.Ai.Hints;
using Tablorn.Game.Ai.Levels;
using Tablorn.Game.Ai.Search;
using Tablorn.Rules;

namespace Tablorn.Game.Tests.Ai;

/// <summary>What the computer makes of a position, played out with the real cue and physics.</summary>
public sealed class ShotTests : OpponentTest
{
    private const int Own = 1;
    private const int SecondOwn = 2;

    private static readonly Dictionary<string, (int, float, float)[]> Positions = new()
    {
        ["long cut"] = [(0, -3, 0.5f), (Own, 2.5f, 1.2f)],
        ["hanging in a corner"] = [(0, 2, 1), (Own, 5.17f, 2.47f)],
        ["hanging at the side"] = [(0, 0.4f, 0.5f), (Own, 0, 2.58f)],
        // A wall of stripes hides the ball from the cue ball.
        ["bank"] = [(0, 0.5f, 1.2f), (Own, 4.6f, 1.9f), (9, 2.5f, 1.2f), (10, 2.5f, 1.56f), (11, 2.5f, 1.92f)],
        // The second ball stands in the first one's way, and hides behind it; stripes close the other pockets.
        ["combination"] = [(0, 3, 0.3f), (Own, 4, 1.3f), (SecondOwn, 4.6f, 1.9f), (9, 4.4f, 0.3f), (10, 3, 1.6f)],
    };

    [Theory]
    [InlineData("long cut", AILevel.Great, Own)]
    [InlineData("hanging in a corner", AILevel.Great, Own)]
    [InlineData("hanging at the side", AILevel.Great, Own)]
    [InlineData("bank", AILevel.Great, null)]
    [InlineData("bank", AILevel.Crazy, Own)]
    [InlineData("combination", AILevel.God, SecondOwn)]
    public void A_level_pots_what_is_within_its_means(string position, AILevel level, int? potted)
    {
        Seat(level);
        MidGame(Positions[position]);

        OrderShot();
        var meantToPot = AICalculationData.Latest?.chooseData.choosePotObject is not null;
        AwaitShot();

        Assert.Equal(potted is not null, meantToPot);
        Assert.True(potted is not { } ball || Ball(ball).IsPotted, "It missed.");
    }

    [Fact]
    public void A_ball_in_full_view_whose_full_hit_would_follow_into_a_pocket_is_not_cut_thin_instead()
    {
        Seat(AILevel.Great);
        // Stripes close the long pots; the cue ball would glance off the ball into the top right pocket.
        MidGame((0, 5.1f, 1.35f), (Own, 4.5f, 1.9f), (9, 2.5f, 2.28f), (10, 2.5f, 1.98f), (11, 2.5f, 1f));

        OrderShot();

        // With no other ball to play, it is struck full all the same.
        var choice = AICalculationData.Latest!.chooseData;
        Assert.Equal((Ball(Own).Node, Ball(Own).Node.WorldPosition), (choice.target, choice.requirePoint));
    }

    [Fact]
    public void With_its_group_down_it_plays_the_black_and_leaves_the_group_down()
    {
        Seat(AILevel.Great);
        MidGame((0, 2.6f, 1f), (BallNumbers.Black, 4.6f, 1.9f));

        OrderShot();

        Assert.Equal(Ball(BallNumbers.Black).Node, AICalculationData.Latest!.chooseData.target);
        Assert.Empty(Match.solidBalls);
    }

    [Fact]
    public void Below_level_six_a_combination_is_not_seen()
    {
        Seat(AILevel.Great);
        MidGame(Positions["combination"]);

        OrderShot();

        Assert.Null(AICalculationData.Latest?.chooseData.choosePotObject);
    }

    [Fact]
    public void With_the_ball_in_hand_even_the_weakest_level_lines_up_a_pot_and_calls_its_pocket()
    {
        Seat(AILevel.SuperStupid);
        MidGame((0, -4, -2), (Own, 3.6f, 2), (SecondOwn, -1.5f, 0));
        Match.SetCalling(forTheBlack: false, forEveryShot: true);
        var calls = Hear(NoticeType.PVP_CHOOSE_POT.Name);

        OrderBallInHand();
        AwaitShot();

        Assert.True(Ball(Own).IsPotted);
        Assert.Equal(TopRight, calls[0].Arg<string>());
    }

    [Theory]
    [InlineData(3.1f, 0.4f, true)] // The cue ball would glance into the bottom right pocket.
    [InlineData(3.9f, 1.2f, false)]
    public void A_distant_scratch_is_answered_with_draw(float x, float y, bool draws)
    {
        Seat(AILevel.Great);
        MidGame((0, 1, -1.7f), (Own, x, y));
        var spins = Hear(NoticeType.UI_SET_HIT_POINT_POS.Name);

        OrderShot();
        AwaitShot();

        Assert.Equal(draws, spins.Count > 0);
    }

    [Fact]
    public void The_hints_point_at_the_straightest_pot()
    {
        var play = Seat(AILevel.Normal);
        MidGame((0, 2.6f, -0.1f), (9, 0.5f, -1.5f), (10, 4.2f, 1.5f));
        var hints = play.Node.GetComponent<CalculateBallUtil>();

        var route = FindBallRouterUtil.getTheBestBallAndRoute(
            [.. Table.ballsScripts.Values.Select(ball => ball.Node)],
            Table.potList
        );

        Assert.Equal(Ball(10).Node.WorldPosition, hints.FindTheFinalTarget());
        Assert.Equal(TopRight, hints.FindTheFinalTargetInfo().pot.Name);
        Assert.Equal((Ball(10).Node, TopRight), (route.ball, route.potTransForm.Name));
    }
}
