using Tablorn.Game.Ai.Older;

namespace Tablorn.Game.Tests.Ai.Older;

/// <summary>The older opponent, played out with the real cue and physics.</summary>
public sealed class AIControllerTests : OpponentTest
{
    private const int Own = 1;

    private List<Notification> _orders = [];

    private AIController SeatOlder()
    {
        var play = OpenEightBall();
        Match.PassTurn(toPlayer: false);
        AIController.TakeSeat(play, new CoinsMarketModel { id = ClubIds.First });
        _orders = Hear(NoticeType.CUE_CHOOSE_TARGET, NoticeType.CUE_ROTATE_ANGLE, NoticeType.CUE_BOW);
        return play.Node.GetComponent<AIController>();
    }

    private bool Heard(string order) => _orders.Any(heard => heard.Name == order);

    [Fact]
    public void With_one_route_it_aims_once_after_three_seconds_and_pots_three_seconds_later()
    {
        var controller = SeatOlder();
        MidGame((0, 2, 1), (Own, 5.17f, 2.47f));

        OrderShot();
        Game.Wait(2.8);
        Assert.False(Heard("cue_choose_target"));
        Game.Wait(0.4);
        Assert.True(Heard("cue_choose_target"));
        Game.Wait(2.6);
        Assert.False(Heard("cue_bow"));
        Game.Wait(0.4);
        Assert.True(Heard("cue_bow"));
        AwaitShot();

        Assert.True(Ball(Own).IsPotted, "It missed.");
        Assert.True(Game.Screen.Shows("aiPower"));
        Assert.InRange(_orders.Single(heard => heard.Name == "cue_bow").Read<float>(), 12, 22);

        // The pot kept the table, and the computer has begun to choose its next shot, at the black.
        Assert.False(Match.isTurn2Player_1);
        Assert.Same(Ball(Own).Node, controller.StruckBall);
    }

    [Fact]
    public void With_no_room_behind_the_nearest_ball_it_places_nothing_and_plays_from_where_the_cue_ball_lies()
    {
        SeatOlder();
        // A stripe stands right behind the ball, on its line from the top right pocket.
        MidGame((0, -3, 0.5f), (Own, 4.5f, 2f), (9, 4.13f, 1.74f));
        var placements = Hear(TableNotices.PVP_AI_FREEBALL);
        var cueBall = Table.CueBall!.Node.WorldPosition;

        OrderBallInHand();
        AwaitShot();

        Assert.Empty(placements);
        Assert.Contains(_orders, heard => heard.Name == "cue_bow");
        Assert.NotEqual(cueBall, Table.CueBall!.Node.WorldPosition);
    }
}
