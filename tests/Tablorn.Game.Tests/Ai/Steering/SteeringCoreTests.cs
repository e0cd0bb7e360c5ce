using Tablorn.Engine.Scenes;
using Tablorn.Game.Ai.Levels;
using Tablorn.Game.App.Diagnostics;
using Tablorn.Game.Table.BallInHand;
using Tablorn.Physics.Tables;
using Tablorn.Rules;

namespace Tablorn.Game.Tests.Ai.Steering;

/// <summary>The older game of the levels' base, played at the table by the developer switch.</summary>
public sealed class SteeringCoreTests : OpponentTest
{
    private const int Own = 1;
    private const float R = TableGeometry.BallRadius;

    private GamePlayScript SeatSteering()
    {
        var play = Seat(AILevel.God);
        GMController.instance.isSteeringCore = true;
        return play;
    }

    /// <summary>A point in table coordinates, so far from a pocket's marker toward the middle of the table.</summary>
    private static Vector2 FromPocket(Node marker, float distance)
    {
        var pocket = marker.WorldPosition.AsVector2() - TableSpace.Centre;
        return pocket - Vector2.Normalize(pocket) * distance;
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(3, 0)]
    [InlineData(4, 0)]
    [InlineData(5, 0)]
    [InlineData(0, 0.9f)]
    [InlineData(3, -0.9f)]
    public void It_pots_a_plain_ball_into_each_pocket_and_strikes_it_once(int pocket, float sideways)
    {
        var play = SeatSteering();
        var marker = play.Node.Find("Table/1/AimPots")!.Children[pocket];
        var ball = FromPocket(marker, 1.2f);
        var line = FromPocket(marker, 3.4f) - ball;
        var cueBall = ball + line + new Vector2(-line.Y, line.X) / line.Length() * sideways;
        MidGame((0, cueBall.X, cueBall.Y), (Own, ball.X, ball.Y));
        var strokes = Hear(NoticeType.CUE_BOW.Name);

        OrderShot();
        AwaitShot();

        Assert.True(Ball(Own).IsPotted, $"It missed into {marker.Name}.");
        Assert.InRange(Assert.Single(strokes).Arg<float>(), 18, 25);
    }

    [Theory]
    [InlineData(1, 1)] // A beginner is given a plain break at the apex.
    [InlineData(5, 12)] // Others see it drawn from the styles, some of which move the cue ball first.
    public void Its_break_is_legal(int playerLevel, int games)
    {
        Saves.SaveUserInfo(new UserModel { user_id = 2, lv = playerLevel });
        var tips = Hear(TableNotices.PVP_SHOW_BOTTOM_TIP.Name);
        var strokes = Hear(NoticeType.CUE_BOW.Name);
        for (var game = 0; game < games; game++)
        {
            SeatSteering();
            tips.Clear();
            strokes.Clear();
            OrderBreak();
            AwaitShot();

            Assert.InRange(Assert.Single(strokes).Arg<float>(), 40, 50);
            Assert.All(
                tips,
                tip => Assert.True(tip.Arg<TurnTip>().Code <= FoulCode.PlainTurn, $"Break {game}: {tip.Arg<TurnTip>()}")
            );
            Facade.Send(RemoveGamePlayCommand.REMOVE_GAME_PLAY);
            Game.Step();
        }
    }

    [Fact]
    public void Its_ball_in_hand_lands_clear_of_the_balls_and_cushions_and_pots_the_ball_it_lines_up()
    {
        SeatSteering();
        // Plenty of room behind the ball, seen from the top right pocket; the stripe is in no way.
        MidGame((0, -3, -1.5f), (Own, 4.3f, 1.6f), (9, -4, 2));
        var placements = Hear(TableNotices.PVP_AI_FREEBALL.Name);

        OrderBallInHand();
        Game.Until(() => placements.Count > 0, seconds: 10);
        var spot = placements[0].Arg<OpponentPlacement>().Spot.AsVector2() - TableSpace.Centre;
        Game.Until(() => Vector2.Distance(spot, Bed.PlaceOf(BallNumbers.Cue)) < 0.01f, seconds: 5);

        var reach = TableGeometry.Standard.HalfSize - new Vector2(R);
        Assert.True(Math.Abs(spot.X) < reach.X && Math.Abs(spot.Y) < reach.Y, $"{spot} is off the bed.");
        Assert.All(
            Table.ObjectBalls.Where(ball => ball.isOnTabel),
            ball => Assert.True(Vector2.Distance(spot, ball.Node.WorldPosition.AsVector2() - TableSpace.Centre) > 2 * R)
        );
        AwaitShot();
        Assert.True(Ball(Own).IsPotted, "It missed the pot that it lined up.");
    }
}
