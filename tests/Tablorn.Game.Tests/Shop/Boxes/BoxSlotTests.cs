/*
 * Follows boxes through the four slots at home, from a full countdown through unlocking and paying
 * to the claim and its show. The constructor brings the player home with 100 cash, and the tests
 * grant boxes, which fill the slots from the first. StartUnlock sets a slot's box counting, after
 * which tests let time pass, pay to open at once or break the connection, then compare the slot
 * texts, balances and requests.
 */
using Tablorn.Game.Shop.Boxes;

namespace Tablorn.Game.Tests.Shop.Boxes;

public sealed class BoxSlotTests : GameTest
{
    public BoxSlotTests()
    {
        Game.ReachHome();
        Game.Grant(Grant.Cash, 100);
    }

    /// <summary>
    /// Asks whether the panel exists, which is also true of one that is hidden.
    /// </summary>
    private static bool IsOpen(string panel) => UILayer.instance.existPanel(panel);

    [Fact]
    public void Each_slot_shows_its_state_and_an_empty_one_ignores_taps()
    {
        Game.Grant(Grantable.Box, 1);
        Game.Grant(Grantable.Box, 2);
        Game.Step(2);

        // A box of rank 1 takes three hours and one of rank 2 six. Two of the four slots are
        // filled, so two remain empty.
        Assert.Contains("03:00:00", Texts);
        Assert.Contains("06:00:00", Texts);
        Assert.Equal(2, Texts.Count(text => text == "Empty slot"));
        Game.Tap("boxSlot4");
        Game.Wait(1);
        Assert.False(IsOpen(MainOpenBoxDialog.PanelName));
    }

    [Fact]
    public void An_unlock_is_free_and_a_second_box_then_offers_only_to_open_at_once()
    {
        Game.Grant(Grantable.Box, 1);
        Game.Grant(Grantable.Box, 2);
        var before = (User.coins, User.cash);
        StartUnlock("boxSlot1");

        // Seconds are left out of the comparison because the countdown is already running.
        Assert.Contains(Texts, text => text.StartsWith("02:59:", StringComparison.Ordinal));
        Assert.Equal(before, (User.coins, User.cash));
        Game.Tap("boxSlot2");
        Game.Until(Target.Text("Another box is currently being unlocked"));
        // Box 2 cannot start its own countdown while box 1 is unlocking, so its dialog offers to
        // open it now for 3 cash.
        Assert.Contains("Open Now 3", Texts);
    }

    [Fact]
    public void After_a_sleep_the_slot_shows_the_servers_time_and_its_box_is_claimed_with_its_show()
    {
        Game.Grant(Grantable.Box, 1);
        StartUnlock("boxSlot1");
        // Three hours is the whole unlock time of a rank 1 box, so it is ready on waking.
        Game.Suspend(TimeSpan.FromHours(3));
        Game.Until(Target.Text("OPEN"));
        var coins = User.coins;

        Game.Tap("boxSlot1");
        Game.Until(() => IsOpen(BoxEffectPanel.PanelName), "the show");
        Game.Until(() => !IsOpen(BoxEffectPanel.PanelName), "the show to end", 40);

        Assert.True(User.coins > coins);
        // All four slots read empty again, so the claim has also removed the box.
        Assert.Equal(4, Texts.Count(text => text == "Empty slot"));
    }

    [Fact]
    public void Opening_at_once_without_the_cash_offers_packs_and_sends_nothing()
    {
        // Lowers the constructor's 100 cash to 2, one short of the 3 that opening a rank 2 box
        // costs.
        Game.Grant(Grant.Cash, 2);
        Game.Grant(Grantable.Box, 2);
        StartUnlock("boxSlot1");
        // Counted after the unlock has started, so requests made by the setup do not blur the
        // comparison.
        var opened = Network.Queries(HttpMethod.Post, ServiceConstants.KEY_BOX).Count;
        Game.Tap("boxSlot1");
        Game.Tap("openBoxBtn");

        Game.Until(Target.Text("You need more cash!"));
        Assert.Equal(opened, Network.Queries(HttpMethod.Post, ServiceConstants.KEY_BOX).Count);
    }

    [Fact]
    public void A_box_paid_for_whose_claim_is_lost_stays_ready_and_the_next_tap_claims_it()
    {
        Game.Grant(Grantable.Box, 3);
        StartUnlock("boxSlot1");
        Game.Tap("boxSlot1");
        // Taken before the paid opening, so the range at the end covers both the price and the
        // reward.
        var cash = User.cash;

        Game.Outage = Outage.RepliesLost;
        Game.Tap("openBoxBtn");
        Game.Until(Target.Text("Net Error"), 10);
        // The connection must be back before the notice, which has the slot catch up with what the
        // server has recorded.
        Game.Outage = Outage.None;
        Game.Tap("closeBtn");
        Game.Notify(NoticeType.REFRESH_MAIN_BOX);
        Game.Until(Target.Text("OPEN"));
        Game.Tap("boxSlot1");
        Game.Until(() => IsOpen(BoxEffectPanel.PanelName), "the show");
        Game.Step(2);

        // Paid once, five cash for each of the ten hours started; a gold box holds 4 to 10 cash.
        Assert.InRange(User.cash, cash - 50 + 4, cash - 50 + 10);
    }

    /// <summary>
    /// Expects a box that is not yet counting, with no other unlock running. It returns with the
    /// dialog closed and the countdown started, so a further tap on the slot opens the dialog
    /// again.
    /// </summary>
    private void StartUnlock(string slot)
    {
        Game.Tap(slot);
        Game.Tap("openBoxBtn");
        Game.Until(() => !IsOpen(MainOpenBoxDialog.PanelName), "the dialog to close");
        Game.Wait(1.5);
    }
}
