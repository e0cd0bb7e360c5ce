/*
 * Checks the way out of the game by the back key, with the follow offer that can come before it,
 * and the answers to the rating prompt. Every test starts with that prompt open and a follow
 * reward of 200 saved. Leave presses back twice in quick succession, and HasQuit tells whether the
 * game has asked to quit.
 */
using Tablorn.Game.Services.Bridge;

namespace Tablorn.Game.Tests.Home.Prompts;

public sealed class PromptTests : BackendTest
{
    // The rating prompt has no way back, so the back key falls through it to the way out.
    public PromptTests()
    {
        Saves.SaveFollowFBReward("200");
        SDKCore.instance.showRateDialog();
        Game.Until("rateBtn");
    }

    private bool HasQuit => World.Lifetime.IsQuitRequested;

    [Fact]
    public void Slow_presses_of_the_back_key_only_warn()
    {
        // The second press comes 2.5 seconds after the first, too late to count as its pair, so it
        // only warns again.
        PressBack(thenWait: 2.5);
        PressBack();

        Assert.Single(Texts, "Press again to exit the game");
        Assert.DoesNotContain("200 Coins", Texts);
        Assert.False(HasQuit);
    }

    [Fact]
    public void Leaving_brings_up_the_offer_once_a_day()
    {
        Leave();
        Assert.Contains("200 Coins", Texts);

        // The first offer used up its day. With the date moved on, leaving brings the offer back,
        // and the next try on that same new day quits.
        Game.Calendar.Advance(TimeSpan.FromDays(1));
        Dismiss();
        Leave();
        Assert.Contains("200 Coins", Texts);
        Assert.False(HasQuit);

        Dismiss();
        Leave();
        Assert.True(HasQuit);

        void Dismiss()
        {
            UILayer.instance.removePanel("Dialog/FollowUsDialog");
            Game.Wait(2);
        }
    }

    [Fact]
    public void Coming_back_to_the_window_ends_the_game_only_after_following()
    {
        // The reply sets the balance to 700, which shows below that following has fetched the
        // reward.
        Server.Succeed(ServiceConstants.COMMON_REWARD, """{"coins":700}""");
        Leave();
        ComeBack();
        Assert.False(HasQuit);

        Game.Tap("followBtn");
        ComeBack();

        Assert.Single(World.Get<HeadlessShell>().OpenedLinks);
        Assert.Equal((700, true, true), (User.coins, Saves.isFollowFaceBook(), HasQuit));

        void ComeBack()
        {
            World.Lifetime.ReportFocus(true);
            Game.Wait(1);
        }
    }

    [Theory]
    [InlineData("rateBtn", true, 1)]
    [InlineData("rateFeedbackBtn", false, 1)]
    [InlineData("closeBtn", false, 0)]
    public void The_rating_prompt_is_answered_once(string button, bool isRated, int links)
    {
        var continued = Intercept(NoticeType.SHOW_PVE_LV_DIALOG.Name);

        Game.Tap(button);
        // Presses the button again after it has answered; the notice and the link must still come
        // only once.
        Game.Poke(button);
        Game.Wait(0.5);

        Assert.Single(continued);
        Assert.Equal((isRated, links), (Saves.isRateGame(), World.Get<HeadlessShell>().OpenedLinks.Count));
        Assert.False(UILayer.instance.hasActivePanel());
    }

    private void Leave()
    {
        PressBack();
        PressBack();
    }

    private void PressBack(double thenWait = 0.5)
    {
        Game.Press(Key.Escape);
        Game.Wait(thenWait);
    }
}
