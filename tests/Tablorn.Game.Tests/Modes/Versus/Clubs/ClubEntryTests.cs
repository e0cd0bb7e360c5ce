/*
 * Checks what stands between tapping a club and the search for an opponent: the balance, the
 * player's level, the day's limit, unlocks by video and the exchange of cash for coins. A test
 * opens the menu with a chosen level and balance, goes through the dialogs, and then looks at
 * IsMatchmaking to see whether the entry went through. Where money moves, the balance is checked
 * as well, because an entry may be refused or abandoned after the exchange.
 */
using Tablorn.Game.Modes.Versus.Clubs.Entry;

namespace Tablorn.Game.Tests.Modes.Versus.Clubs;

public sealed class ClubEntryTests : ClubTest
{
    /// <summary>
    /// The same 49 coins bring a gift at level 1 and a refusal at level 2. For club 10107 the
    /// border is 1000: 999 is refused, while 1000 is asked to confirm. No answer starts the
    /// matchmaking by itself.
    /// </summary>
    [Theory]
    [InlineData(1, 49, 10101, "A gift for you")]
    [InlineData(2, 49, 10101, "You need more coins!")]
    [InlineData(17, 999, 10107, "You need more coins!")]
    [InlineData(17, 1000, 10107, "All in?")]
    public void The_balance_decides_what_the_door_answers(int level, long coins, int club, string answer)
    {
        OpenMenu(level, coins, club);
        Saves.SaveNewPlayRegisterDay(Saves.Today);

        TapAndSettle("playBtn");

        Assert.True(Says(answer));
        Assert.False(IsMatchmaking);
    }

    [Fact]
    public void A_club_whose_games_are_used_up_says_when_to_come_back()
    {
        OpenMenu();
        // The record in the menu's list is changed in place, so no games need to be played to use
        // up the day. The 5 in the message comes from everyday_times_limit.
        var club = Listed(ClubIds.First);
        (club.remaining_times, club.everyday_times_limit) = (0, 5);

        ClubEntry.GotoPvpBattle(club, "");
        Game.Until(Target.Text("can only play 5 times a day"));

        Assert.True(Says("can only play 5 times a day"));
        Assert.False(IsMatchmaking);
    }

    [Fact]
    public void A_video_opens_a_locked_club_for_one_entry()
    {
        OpenMenu(startOn: 10102);
        // Another club is unlocked first. It must neither open 10102 nor be lost when the unlock
        // of 10102 is used.
        ClubEntry.Unlock(10104);
        TapAndSettle("club10102");
        Assert.False(IsMatchmaking);

        UILayer.instance.addPanel<UnlockClubDialogScript>(
            UnlockClubDialogScript.PanelName,
            dialog => dialog.SetClubId(10102)
        );
        Game.Tap("yesBtn");
        Game.Until(() => ClubEntry.ExistCurId(10102), "the unlock");
        TapAndSettle("club10102");

        Assert.True(IsMatchmaking);
        // Entering used up the unlock of 10102 and left that of 10104.
        Assert.Equal([10104], Saves.GetVideoUnlockClubId().clubIds);
    }

    [Fact]
    public void A_video_for_no_club_pays_coins_and_unlocks_nothing()
    {
        OpenMenu();

        Game.Notify(NoticeType.VIDEO_REWARD_GO_COINS);
        Game.Until(() => User.coins > 500, "the bonus");

        Assert.Empty(Saves.GetVideoUnlockClubId().clubIds);
    }

    [Fact]
    public void A_video_pays_the_first_club_three_times_a_day()
    {
        OpenMenu(coins: 49);
        // Two of the day's three videos are marked as used, so the one below is the third and the
        // button must then be gone.
        Saves.SaveMarket1RvTimesToday();
        Saves.SaveMarket1RvTimesToday();

        Game.Tap("videoBtn");
        Game.Until(() => IsMatchmaking, "the matchmaking");
        Assert.True(Match.IsFromRv);

        TapAndSettle("backBtn");
        AssertCentred(ClubIds.First);
        Assert.False(Game.Screen.Shows("videoBtn"));

        Game.Calendar.Advance(TimeSpan.FromDays(1));
        // The menu stays open over midnight, and this notice makes it look at the day's count
        // again. The calendar has to move first.
        Game.Notify(NoticeType.REFRESH_USER_COINS);
        Assert.True(Game.Screen.Shows("videoBtn"));
    }

    [Fact]
    public void A_video_offered_by_the_rewards_over_the_menu_plays_once_and_pays_the_rewards_ladder()
    {
        OpenMenu();
        Game.Tap("taskBtn");
        Game.Until(() => Texts.Contains("50 coins"), "the slots", 5);
        Game.Tap("timerCollectBtn");
        Game.Until(Target.Text("Watch and earn"), 5);

        Game.Tap("watchVideoBtn");
        Game.Until(Target.Text("Video rewards"), 10);
        Game.Wait(2);

        Assert.False(Says("Video loading failed"));
        // 500 at the start, 50 from the collected slot and 15 from the video make 565. A payment
        // by the menu beneath as well, or a second play, would give another sum.
        Assert.Equal(500 + 50 + 15, User.coins);
        var server = Game.Ask<UserResponse>(NetworkRequest.Instance.GetUserInfo).data!;
        Assert.Equal(server.coins, User.coins);
    }

    [Fact]
    public void Cash_buys_the_missing_coins_and_the_paid_match_begins()
    {
        OpenMenu(level: 3, coins: 70, startOn: 10102);
        // Leaves the mark of an entry paid by video, which the entry paid with coins has to clear.
        Match.EnterClub(paidByVideo: true);
        TapAndSettle("playBtn");
        TapAndSettle("closeBtn");
        // The club asks for 250 coins and the player has 70, so 180 are missing. The offer appears
        // when the first refusal is closed.
        Assert.True(Says("Buy the missing 180"));

        TapAndSettle("buyBtn");

        Assert.True(IsMatchmaking);
        Assert.False(Match.IsFromRv);
        // The balance is exactly the 250 needed: the exchange is done, but the stake has not been
        // taken while an opponent is still being sought.
        Assert.Equal((250, 7), (User.coins, User.cash));
        Assert.Equal(10102, Saves.GetPvpCurCoinsMkData().id);
    }

    [Fact]
    public void A_slow_exchange_is_not_offered_again_and_does_not_follow_a_player_who_left()
    {
        OpenMenu(level: 3, coins: 70, startOn: 10102);
        TapAndSettle("playBtn");
        TapAndSettle("closeBtn");
        // Set after the dialogs have opened, so that only the exchange is slow. The ten seconds
        // waited below outlast it.
        Game.LagSeconds = 5;
        TapAndSettle("buyBtn");

        TapAndSettle("playBtn");
        Assert.False(Says("You need more coins!"));
        Game.Tap("backBtn");
        Game.Wait(10);

        Assert.False(IsMatchmaking);
        // The exchange still completes after the player has left: the coins and the cash on screen
        // have changed, only the entry is dropped.
        Assert.Equal(new(250, 7), Game.BalanceOnScreen());
    }

    [Fact]
    public void A_refused_exchange_enters_nothing()
    {
        OpenMenu(level: 3, coins: 70, startOn: 10102);
        TapAndSettle("playBtn");
        TapAndSettle("closeBtn");
        // The cash goes once the offer is already open, so the purchase is what fails. It must
        // leave no loading screen behind and the 70 coins untouched.
        Game.Grant(Grant.Cash, 0);

        TapAndSettle("buyBtn");

        Assert.False(IsMatchmaking);
        Assert.False(Game.Screen.Shows("clubsLoading"));
        Assert.Equal(70, User.coins);
    }
}
