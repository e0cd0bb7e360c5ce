using Tablorn.Protocol.Rooms;

namespace Tablorn.Bench;

/// <summary>A rack as a room master sends it: fifteen balls in a triangle's order, each at the rack's height.</summary>
internal static class RoomRack
{
    public static GameTripodInfo Standard()
    {
        var rack = new GameTripodInfo();
        for (var n = 1; n <= 15; n++)
            rack.Balls.Add(
                new GameBallInitInfo
                {
                    Id = n,
                    Number = n,
                    PosX = 400000 + n * 1000,
                    PosY = -n * 3000,
                    PosZ = -2850,
                    Tag = $"Ball{n}",
                }
            );
        return rack;
    }
}
