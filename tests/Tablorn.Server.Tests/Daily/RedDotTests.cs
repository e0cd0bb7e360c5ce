/*
 * Follows the three daily red dots (check-in, spin and free reward) through one day: each must go
 * out once its reason is used up, light again when a new reason is earned, and return after
 * midnight.
 */
using Tablorn.Protocol.Clubs;
using Tablorn.Protocol.Rewards;

namespace Tablorn.Server.Tests.Daily;

public sealed class RedDotTests : ServerTest
{
    [Fact]
    public async Task The_daily_dots_go_out_with_their_reason_and_light_again_the_next_day()
    {
        Assert.Equal((1, 1, 1), await Dots());

        await Player.Code("POST /bl/sigin/in at=0");
        await Player.Code("POST /bl/spin/reward swt=1");
        await Player.Code("POST /bl/free/reward rw_id=1");
        Assert.Equal((0, 0, 0), await Dots());

        // The call earns a video spin, which relights the spin dot. Two wins complete task 3,
        // which relights the free reward dot until the task is collected.
        await Player.Code("GET /bl/spin/ad");
        for (var game = 0; game < 2; game++)
        {
            await Player.Stake(ClubIds.First);
            await Player.Settle(ClubIds.First, won: true);
        }
        Assert.Equal((0, 1, 1), await Dots());
        await Player.Code("POST /bl/spin/reward swt=2");
        await Player.Code("PUT /bl/task task_id=3");
        Assert.Equal((0, 0, 0), await Dots());

        Time.Now = Time.Now.Date.AddDays(1);
        Assert.Equal((1, 1, 1), await Dots());
    }

    private async Task<(int Sign, int Spin, int Free)> Dots()
    {
        var dots = await Player.Data<RedDotData>("GET /bl/red/dot");
        return (dots.__RED_DOT_SIGN__, dots.__RED_DOT_SPIN__, dots.__RED_DOT_FREE_REWARD__);
    }
}
