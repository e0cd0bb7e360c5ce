/*
 * Plays practice matches between two players at one device and follows the fee of 25 coins per
 * game. EnterTable pays and waits for the first stroke; Finish ends the match for a chosen side
 * and waits for the result screen. Between them the tests check the balance, the score kept over
 * replays, and what happens offline, when coins run out or when the fee's answer is slow.
 */
using Tablorn.Game.Modes.Single.Practice;

namespace Tablorn.Game.Tests.Modes.Single.Practice;

public sealed class PracticeTests : GameTest
{
    public PracticeTests() => Game.ReachHome();

    private static long Coins => User.coins;

    [Fact]
    public void Each_game_is_paid_once_and_the_score_lasts_for_one_stay()
    {
        EnterTable();
        Finish(firstWins: true);
        Assert.Contains("Player 1 wins!", Texts);

        Game.Tap("playAgainBtn");
        Game.UntilCanShoot();
        Finish(firstWins: false);
        Assert.Contains("Player 2 wins!", Texts);
        Assert.Contains("1 : 1", Texts);

        // The home screen fetches the balance, so the server has charged the same.
        Game.Tap("mainMenuBtn");
        Game.Wait(2);
        // Two games at 25 each from a starting 500; winning or losing changes nothing.
        Assert.Equal(450, Coins);

        // Leaving for the main menu ends the stay, so the new table shows V.S again in place of 1
        // : 1.
        EnterTable();
        Assert.Contains("V.S", Texts);
    }

    [Fact]
    public void The_last_coins_pay_for_one_game_and_no_more()
    {
        // Exactly one fee, so the first game brings the balance to 0 and the replay must be
        // refused with the result screen still up.
        Game.Grant(Grant.Coins, 25);
        EnterTable();
        Finish(firstWins: true);

        Game.Tap("playAgainBtn");
        Game.Until(Target.Text("You need more coins!"));

        Assert.Equal(0, Coins);
        Assert.True(Game.Screen.Shows("playAgainBtn"));
    }

    [Fact]
    public void Offline_the_result_stays_until_another_game_can_be_paid()
    {
        EnterTable();
        Finish(firstWins: true);

        // The tap comes before the watchdog has noticed, which must not add a dialog of its own.
        World.Scene.FindComponent<CheckNetWorkUtils>()?.init();
        Game.IsOffline = true;
        Game.Tap("playAgainBtn");
        Game.Notify(NoticeType.NET_WORK_START_CHECK);
        Game.Wait(3);

        Assert.DoesNotContain("Connection lost", Texts);
        // Only the first game has been paid: the failed replay must not take a fee from the
        // client's balance.
        Assert.Equal(475, Coins);

        Game.IsOffline = false;
        Game.Tap("retryBtn");
        // Retry only checks the connection again. The replay has to be asked for once more, and it
        // is then charged once.
        Game.Tap("playAgainBtn");
        Game.UntilCanShoot();
        Assert.Equal(450, Coins);
        Assert.True(Match.isPVPExercise);
    }

    [Fact]
    public void A_beginners_long_game_goes_on_since_nobody_at_the_table_can_quit()
    {
        // The case concerns beginners, so the test first makes sure the account is at level 1.
        Assert.Equal(1, User.lv);
        EnterTable();
        Match.StopClock();
        Game.Wait(300);

        // After the long wait a weak stroke must simply pass the turn on: becoming able to shoot
        // again shows the match is still running.
        Game.Shoot(3);
        Game.Wait(1);
        Game.UntilCanShoot();

        Assert.False(Match.isGameOver || Game.Screen.Shows("playAgainBtn"));
    }

    // The fee comes slowly, and the answer to another request takes the spinner away before it does.
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_slow_fee_shows_the_way_in_only_over_the_screen_that_asked(bool goesShopping, bool isShown)
    {
        // The fee's answer is due three seconds after the tap. The shop is tapped at about two
        // seconds, before it arrives, and the four-second wait then outlasts it in both cases.
        Game.LagSeconds = 3;
        Game.Tap("practiceBtn");
        Game.Wait(.5);
        // Takes the spinner away by hand, as the answer to another request would, so the player is
        // free to leave while the fee is still awaited.
        Overlays.HideSpinner();
        if (goesShopping)
        {
            Game.Wait(1.5);
            Game.Tap("shopBtn");
            Game.Until("cueBtn");
        }
        Game.Wait(4);

        Assert.Equal(isShown, Game.Screen.Shows("enterBtn"));
        Assert.Equal(isShown, UILayer.instance.existPanel(PracticeDialogScript.PanelName));
        Assert.Equal(isShown ? "PracticeDialog" : "MallPanel", UtilMethod.instance.getFrontUIName());
    }

    private void EnterTable()
    {
        Game.Tap("practiceBtn");
        // The price must be on the button before entering, so the tap is made with the fee known.
        Game.Until(Target.Text("Play for 25"));
        Game.Tap("enterBtn");
        Game.UntilMatchBegins();
        Game.UntilCanShoot();
    }

    private void Finish(bool firstWins)
    {
        Game.EndMatch(firstWins);
        Game.Until("playAgainBtn");
    }
}
