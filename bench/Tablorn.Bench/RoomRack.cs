/*
 * Builds the rack message that a room master sends, with positions converted to wire units.
 */
using Tablorn.Protocol.Rooms;
using Tablorn.Rules;
using Tablorn.Rules.Online;
using Tablorn.Rules.Tables;

namespace Tablorn.Bench;

/// <summary>A rack as a room master sends it: the cue ball on its spot and fifteen balls in a triangle.</summary>
internal static class RoomRack
{
    public static GameTripodInfo Standard(bool withBlack = true)
    {
        var rack = new GameTripodInfo();
        rack.Balls.Add(Ball(BallNumbers.Cue, TableFrame.BreakSpot));
        // Fourteen numbers, without the 8; the black is told apart by its number in the loop
        // below.
        int[] others = [1, 9, 2, 10, 3, 11, 4, 12, 5, 13, 6, 14, 7, 15];
        foreach (var (number, place) in RackLayout.EightBall(others, TableFrame.BallRadius))
        {
            // Left out only after the layout is made, so without the black its place stays empty
            // and the other balls keep theirs.
            if (withBlack || number != BallNumbers.Black)
                rack.Balls.Add(Ball(number, place));
        }
        return rack;
    }

    /// <summary>
    /// The number doubles as the id, so a rack must not hold the same number twice.
    /// </summary>
    public static GameBallInitInfo Ball(int number, System.Numerics.Vector2 place) =>
        new()
        {
            Id = number,
            Number = number,
            PosX = WireUnits.ToWire(place.X, WireUnits.Fine),
            PosY = WireUnits.ToWire(place.Y, WireUnits.Fine),
            PosZ = WireUnits.ToWire(TableFrame.OnBed, WireUnits.Fine),
            Tag = BallNumbers.TagOf(number),
        };
}
