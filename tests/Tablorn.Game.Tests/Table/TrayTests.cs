/*
 * Pots three balls, takes the first back out of the tray and checks that the others close up and a
 * fourth ball takes the next slot.
 */
using Tablorn.Game.App.Messaging;
using Tablorn.Game.Table.Pockets;

namespace Tablorn.Game.Tests.Table;

public sealed class TrayTests : TableTest
{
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
            Until(() => Ball(ball).IsPotted);
        }

        Wait(takenBackAfter);
        Facade.Send(NoticeType.UI_PVP_BALLOUTBAG, 8);
        // The second notice finds no 8 left and must change nothing.
        Facade.Send(NoticeType.UI_PVP_BALLOUTBAG, 8);
        RollIn(5);
        Wait(12);

        Assert.Equal(["3", "12", "5"], PvPBallTrayScript.instance!.Balls.Select(ball => ball.Name));
        // Slots zigzag between x 6.42 and 6.72, y rising 0.175 each time.
        AssertNear(new(6.42f, -3.11f), PlaceOf(3));
        AssertNear(new(6.72f, -2.935f), PlaceOf(12));
        AssertNear(new(6.42f, -2.76f), PlaceOf(5));
    }
}
