/*
 * Tests the free rewards dialog: timed coins, the ladder of video rewards with its surprise box,
 * cash for a video, and the task list. Most tests start from home with OpenDialog, act through
 * taps, and compare the client's coins and cash with the expected gain or the server's totals. Two
 * of them prepare their state another way, by reporting won games directly to the server or by
 * opening the dialog over a running match.
 */
using Tablorn.Game.App.Rewards;
using Tablorn.Game.Events.Daily;

namespace Tablorn.Game.Tests.Events.Daily;

public sealed class FreeRewardsTests : GameTest
{
    public FreeRewardsTests() => Game.ReachHome();

    private TaskScript Dialog => Game.World.Scene.FindComponent<TaskScript>()!;

    /// <summary>
    /// The first tap pays and brings up an offer to watch a video, which has to be closed before
    /// the slot can be tapped again. The second tap pays nothing and takes the guest out of the
    /// dialog.
    /// </summary>
    [Fact]
    public void The_timed_coins_pay_50_and_a_second_tap_tells_a_guest_to_sign_in()
    {
        OpenDialog();
        var coins = User.coins;
        Game.Tap("timerCollectBtn");
        Game.Until(() => User.coins == coins + 50, "the coins to be saved", 5);
        Game.Until(Target.Text("Watch and earn"), 5);
        Game.Tap("closeBtn");

        Game.Tap("timerCollectBtn");
        Game.Until(Target.Text("FEATURE NOT AVAILABLE"), 5);
        Game.Wait(0.5);
        Assert.False(UILayer.instance.isDisplayPanel(TaskScript.PanelName));
    }

    [Fact]
    public void The_timed_coins_that_were_collected_are_ready_again_the_next_day()
    {
        OpenDialog();
        Game.Tap("timerCollectBtn");
        Game.Until(Target.Text("Watch and earn"), 5);
        Game.Tap("closeBtn");
        Game.Wait(0.5);
        Game.Press(Key.Escape);
        Game.Wait(1);

        // Once a day has passed, the slot must show its 50 coins again in place of the collected
        // state.
        Game.Suspend(TimeSpan.FromDays(1));
        OpenDialog();
        Game.Until(Target.Text("50 coins"), 5);
    }

    [Fact]
    public void The_ladder_climbs_a_rung_a_video_to_the_surprise_box_whose_show_ends_at_the_servers_totals()
    {
        OpenDialog();
        Game.Tap("freeCoinsBtn");
        // The free coins button is the first rung, so the loop climbs the other four. The award of
        // the rung before is confirmed first, as it lies in front of the ladder.
        for (var rung = 2; rung <= 5; rung++)
        {
            Game.Tap("okButton");
            Game.Tap($"rung{rung}Btn");
        }
        var ladder = Game.World.Scene.FindComponent<TaskRvScript>()!;
        Game.Until(() => ladder.IsBoxOpening, "the surprise box to open", 30);
        Game.Wait(1);
        // A second into the show, the common award dialog must not have come up beside it.
        Assert.False(UILayer.instance.isDisplayPanel(UIAwardDiago.PanelName));
        Game.Until(() => !ladder.IsBoxOpening, "the surprise box to close", 30);

        var server = Game.Ask<UserResponse>(NetworkRequest.Instance.GetUserInfo).data!;
        Assert.Equal((server.coins, server.cash), (User.coins, User.cash));
        // The five rungs add up to 690 coins; the check is a lower bound because the player also
        // had coins to begin with.
        Assert.True(server.coins >= 15 + 25 + 50 + 100 + 500);
    }

    [Fact]
    public void The_award_of_a_video_comes_in_front_of_the_ladder_also_when_it_has_been_shown_before()
    {
        // Showing the award once beforehand makes the later one a repeat. The order matters: if
        // the ladder then lay over it, the tap on okButton would be refused as covered.
        Game.Open(UIAwardDiago.PanelName);
        Game.Tap("okButton");
        Game.Wait(1);

        OpenDialog();
        Game.Tap("freeCoinsBtn");
        Game.Until(Target.Text("Video rewards"), 5);
        Game.Tap("okButton");
        Game.Until(() => !UILayer.instance.isDisplayPanel(UIAwardDiago.PanelName), "the award to close", 5);
    }

    [Fact]
    public void A_video_reward_whose_answer_was_lost_leaves_the_home_screen_with_the_servers_balance()
    {
        OpenDialog();
        Game.Tap("freeCoinsBtn");
        Game.Until("okButton", 10);
        Game.Tap("okButton");
        // From here the server may still act on a request while its answer never arrives, so
        // client and server can disagree about the balance.
        Game.Outage = Outage.RepliesLost;
        Game.Tap("rung2Btn");
        Game.Until(Target.Text(GlobalConstant.TXT_NET_ERROR), 40);
        // The connection has to be back before the dialogs close, so that the home screen can
        // catch up with the server.
        Game.Outage = Outage.None;
        Game.Press(Key.Escape);
        Game.Wait(1);
        Game.Press(Key.Escape);
        Game.Until(() => !UILayer.instance.isDisplayPanel(TaskScript.PanelName), "the dialogs to close", 5);
        Game.Wait(3);

        Assert.Equal(Game.BalanceOnServer(), Game.BalanceOnScreen());
    }

    [Fact]
    public void A_new_players_tasks_are_listed_with_the_line_about_the_next_level()
    {
        OpenDialog();
        Game.Until(() => Dialog.Tasks.Count == 2, "the tasks", 5);
        Assert.Contains("More Missions in: Lv2", Texts);
        Assert.Contains("Win 2 matches", Texts);
        Assert.Contains("0/2", Texts);
    }

    /// <summary>
    /// A new player sees two tasks, the winning one still at 0 of 2.
    /// </summary>
    [Fact]
    public void A_finished_task_is_collected_once_and_leaves_the_list()
    {
        // Holds the coin total of the latest settlement reply, or 0 if the reply lacks one; the
        // reward is measured from it.
        long settled = 0;
        // Two games are entered and settled as won by request alone, which completes the task
        // without playing a match.
        for (var game = 0; game < 2; game++)
        {
            NetworkRequest.Instance.PostCoinsMarket(ClubIds.First, 0, null);
            NetworkRequest.Instance.PutCoinsMarket(
                ClubIds.First,
                won: true,
                0,
                0,
                reply => settled = reply?.data?.data?.coins ?? 0
            );
        }
        Game.Step(5);

        OpenDialog();
        Game.Until(Target.Text("Collect"), 5);
        Assert.Equal(3, Dialog.Tasks[0].id);
        Game.Tap("task3Btn");
        Game.Until(() => !Dialog.Tasks.Any(task => task.id == 3), "the task to leave the list", 5);
        Game.Step(10);
        // The task pays 300 on top of the settled total. Its two wins also count towards the next
        // task, which therefore appears at 2/3.
        Assert.Equal(settled + 300, User.coins);
        Assert.Contains("2/3", Texts);
    }

    [Fact]
    public void An_unfinished_task_tapped_over_a_match_closes_the_dialog_and_leaves_the_table_playing()
    {
        Game.EnterClub();
        Game.UntilMatchBegins();
        // The panel is added directly, because OpenDialog goes through the button on the home
        // screen.
        UILayer.instance.addPanel(TaskScript.PanelName);
        Game.Until(Target.Text("Complete Now"), 5);

        Game.Tap("task3Btn");
        Game.Until(() => !UILayer.instance.isDisplayPanel(TaskScript.PanelName), "the dialog to close", 5);

        // A cue ball still on the table and no match menu show that the tap did not lead away from
        // the match.
        Assert.NotNull(GameController.instance.CueBall);
        Assert.False(UILayer.instance.isDisplayPanel(PanelNames.PVP_MENU));
    }

    [Fact]
    public void A_video_for_cash_pays_and_its_offer_of_more_leads_to_the_cash_shop()
    {
        OpenDialog();
        var cash = User.cash;
        Game.Tap("freeCashBtn");
        Game.Until(() => User.cash > cash, "the cash to be saved", 5);

        // The button in this award leads on to the cash shop, and the dialog must not stay open
        // with it.
        Game.Tap("watchVideoBtn");
        Game.Until(() => UILayer.instance.isDisplayPanel(PanelNames.MALL_CASH_START), "the cash shop", 5);
        Assert.False(UILayer.instance.isDisplayPanel(TaskScript.PanelName));
    }

    private void OpenDialog()
    {
        Game.Tap("taskBtn");
        Game.Until("timerCollectBtn", 5);
        // The button can exist before the slots are filled, so their text is awaited too; tests
        // that tap at once rely on this.
        Game.Until(() => Texts.Contains("50 coins"), "the slots", 5);
    }
}
