using Tablorn.Game.Services.Ads;
using Tablorn.Game.Services.Analytics.Codes;

namespace Tablorn.Game.Tests.App.Utilities;

public sealed class RewardedVideoTests : GameTest
{
    [Theory]
    [InlineData(AdOutcome.Watched, 2)]
    [InlineData(AdOutcome.ClosedEarly, 0)]
    [InlineData(AdOutcome.FailsToLoad, 1)]
    public void Only_a_watched_video_pays_and_no_dialog_is_left_behind(AdOutcome outcome, int payments)
    {
        Game.SignInToEmptyScreen();
        World.Get<HouseAds>().Outcome = outcome;
        List<long> balances = [User.coins];

        // The first video was loaded at start-up; the second has to be fetched.
        for (var i = 0; i < 2; i++)
        {
            UtilMethod.instance.rewardVedioClick(VideoPlacement.Home, user => balances.Add(user.coins));
            Game.Wait(5);
        }

        Assert.Equal(payments + 1, balances.Distinct().Count());
        Assert.Equal(balances.Max(), User.coins);
        Assert.False(UILayer.instance.hasActivePanel());
    }

    [Fact]
    public void A_wait_given_up_pays_nothing_when_the_video_comes()
    {
        Game.SignInToEmptyScreen();
        World.Get<HouseAds>().LoadSeconds = 10;
        var payments = 0;

        // The first video was loaded at start-up; the second is still on its way when the player asks for it.
        UtilMethod.instance.rewardVedioClick(VideoPlacement.Home, _ => payments++);
        Game.Wait(3);
        UtilMethod.instance.rewardVedioClick(VideoPlacement.Home, _ => payments++);
        Game.Tap("closeBtn");
        Game.Wait(12);

        Assert.Equal(1, payments);
        Assert.False(UILayer.instance.hasActivePanel());
    }
}
