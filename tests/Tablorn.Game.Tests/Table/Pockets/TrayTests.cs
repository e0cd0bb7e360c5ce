/*
 * Follows potted balls from the pocket into the tray beside the table. Balls are rolled in by
 * physics, game time is let run, and then the place, size and order of their nodes are read.
 */
using Tablorn.Game.Table.Pockets;

namespace Tablorn.Game.Tests.Table.Pockets;

public sealed class TrayTests : TableTest
{
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void A_potted_ball_is_seen_to_sink_toward_the_middle_of_its_pocket(int id)
    {
        OpenEightBall();
        RollIn(id);
        Game.Until(() => Ball(id).IsPotted);

        // A tenth of a second catches the ball while it is still shrinking, before it is put away.
        Game.Wait(0.1);

        Assert.True(Ball(id).Node.Active);
        Assert.InRange(Ball(id).Node.Scale.X, 0.01f, 0.3f);
        AssertNear(new(5.5f, 2.8f), PlaceOf(id), tolerance: 0.05f);
    }

    [Theory]
    [InlineData(0.5)]
    [InlineData(2.5)]
    [InlineData(12)]
    public void Balls_fill_the_slots_in_order_whenever_an_earlier_one_is_taken_back(double takenBackAfter)
    {
        OpenEightBall();
        foreach (var ball in new[] { 8, 3, 12 })
        {
            RollIn(ball);
            Game.Until(() => Ball(ball).IsPotted);
        }

        Game.Wait(takenBackAfter);
        // Ball 8 is asked back twice; the second request must not remove another ball.
        Facade.Send(NoticeType.UI_PVP_BALLOUTBAG, 8);
        Facade.Send(NoticeType.UI_PVP_BALLOUTBAG, 8);
        RollIn(5);
        Game.Wait(12);

        Assert.Equal(["3", "12", "5"], PvPBallTrayScript.instance!.Balls.Select(ball => ball.Name));
        // Balls 3 and 12 have moved up into the first two slots, so 5 gets the third. Slots
        // alternate between two columns, each 0.175 above the last.
        AssertNear(new(6.42f, -3.11f), PlaceOf(3));
        AssertNear(new(6.72f, -2.935f), PlaceOf(12));
        AssertNear(new(6.42f, -2.76f), PlaceOf(5));
        Assert.Equal((0.35f, 1), (Ball(5).Node.Scale.X, Ball(5).Node.Alpha));
    }
}
