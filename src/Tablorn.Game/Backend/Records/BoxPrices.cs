using Tablorn.Protocol.Rewards;

namespace Tablorn.Game.Backend.Records;

/// <summary>What opening a box at once costs: the server charges the same.</summary>
public static class BoxPrices
{
    private const long Hour = 3600;

    /// <summary>One <c>cost</c> for each started hour left: 3,600 s cost one, 3,601 s two, and 0 s nothing.</summary>
    public static long OpenNow(BaseBoxModel? box, long secondsLeft) =>
        (box?.cost ?? 0) * ((Math.Max(secondsLeft, 0) + Hour - 1) / Hour);
}
