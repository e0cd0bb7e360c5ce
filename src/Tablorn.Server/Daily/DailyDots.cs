using Tablorn.Protocol.Rewards;
using Tablorn.Protocol.Shop;
using Tablorn.Server.Accounts;

namespace Tablorn.Server.Daily;

/// <summary>The home screen's dots for what every day brings: the check-in, the wheel and the free rewards.</summary>
internal sealed class DailyDots(FreeRewardRoutes free, TaskRoutes tasks, SpinRoutes wheel)
{
    public void Light(Player player, RedDotData dots)
    {
        dots.__RED_DOT_SIGN__ = Dot(CheckInRoutes.MayCheckIn(player));
        dots.__RED_DOT_SPIN__ = Dot(wheel.AnySpinLeft(player));
        dots.__RED_DOT_FREE_REWARD__ = Dot(free.TimedCoinsReady(player) || tasks.AnyFinished(player));
    }

    private static int Dot(bool lit) => lit ? MallConstants.YES : MallConstants.NO;
}
