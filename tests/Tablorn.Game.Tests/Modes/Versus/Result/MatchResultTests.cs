/*
 * Follows a match from its end to the result screen and away from it: the settlement with the
 * server, the first-win bonus, videos, interstitials, rematches and all-in series. Tests reach the
 * table, end the game by FinishGame, EndMatch or Leave, and compare the texts shown with the local
 * user, the server's coins and the recorded Stakes and Settlements. Faults come from IsOffline,
 * Outage or a canned reply in Network.Replies, and must be in place before the game ends. The sums
 * start from 500 coins: the stake takes 50, and a win pays 100.
 */
using Tablorn.Game.Modes.LevelUp;
using Tablorn.Game.Services.Ads;
using Tablorn.Protocol.Rewards;

namespace Tablorn.Game.Tests.Modes.Versus.Result;

public sealed class MatchResultTests : CoinMatchTest
{
    [Fact]
    public void The_first_win_holds_its_bonus_back_and_later_wins_do_not()
    {
        Game.ReachMatch();
        FinishGame(won: true);

        var bonus = Saves.GetMarketFirstWin()!.rewardList.Single().value;
        Assert.True(Says("You win!") && Says("+100"));
        // The server has already added the bonus, while the local balance stays at 500 - 50 + 100
        // = 550 until the player has been told of it.
        Assert.Equal((550, 550 + bonus), (User.coins, CoinsOnServer()));
        Assert.True(Saves.GetPvpCurCoinsMkData().first_win);
        Assert.True(Game.Screen.Shows("firstWinBonus"));

        // The totals of a video, a stake and a settlement all hold the bonus, and none may give it away early.
        Game.Tap("videoAdsBtn");
        Game.Wait(10);
        // The video adds 50 to the 550; the bonus must still be missing from the sum.
        Assert.Equal(600, Game.BalanceOnScreen().Coins);
        Game.Rematch();
        Game.UntilMatchBegins();
        FinishGame(won: true);

        Assert.True(Says("+100"));
        Assert.True(User.lv > 1);
        // Checked against the server and not a fixed number, as a second stake, a settlement and a
        // new level have moved the total by now.
        Assert.Equal(CoinsOnServer() - bonus, Game.BalanceOnScreen().Coins);
        Assert.True(Game.Screen.Shows("firstWinBonus"));

        Game.Tap("backBtn");
        // Leaving the result screen brings up the bonus, and only after it is confirmed do both
        // balances agree.
        Game.Until(Target.Text("For the first victory"));
        Game.Tap("okButton");
        Game.Wait(1);
        Assert.Equal(Game.BalanceOnServer(), Game.BalanceOnScreen());
    }

    [Fact]
    public void A_game_that_ends_offline_is_settled_once_when_the_network_returns()
    {
        Game.ReachMatch();
        Game.IsOffline = true;
        Game.Wait(2);
        Game.EndMatch(won: true);
        Game.Wait(5);
        Assert.Empty(Settlements);

        Game.IsOffline = false;
        Game.Tap("retryBtn");
        Game.Until(() => Settlements.Count > 0, "the settlement");
        // The settlement is already through. The notices that can end a game are now sent again,
        // and must lead neither to a second settlement nor to a second point in the score.
        Facade.Send(NoticeType.NETWORK_REAL_TIME, true);
        Facade.Send(NoticeType.CUE_ALL_STOP, null);
        Game.Notify(NoticeType.PVP_GAME_OVER);
        Game.Until("headline");

        Assert.Single(Settlements);
        Assert.Equal(1, Match.ourScore);
    }

    [Fact]
    public void A_game_won_offline_is_paid_also_to_a_player_who_does_not_wait()
    {
        Game.ReachMatch();
        Game.IsOffline = true;
        Game.EndMatch(won: true);
        Game.Wait(3);
        Game.Tap("playOfflineBtn");
        Game.Until("headline");

        Game.IsOffline = false;
        Game.Wait(3);

        // Assert.Single hands back the one settlement, so this proves both that there was just one
        // and that it was sent as a win.
        Assert.Contains("is_win=1", Assert.Single(Settlements));
    }

    [Fact]
    public void A_failed_settlement_still_leads_to_the_result()
    {
        Game.ReachMatch();
        // A null reply makes the request fail. The player keeps the 450 left after the stake and
        // gets no experience.
        Network.Replies[ServiceConstants.PUT_COINS_MARKET] = null;

        FinishGame(won: false);

        Assert.True(Says("You lost"));
        Assert.Equal((450, 0), (User.coins, User.exp));
    }

    [Fact]
    public void A_settlement_that_cannot_be_handled_still_leads_to_the_result()
    {
        Game.ReachMatch();
        // The null in the reward list makes the reply impossible to handle. Its 600 coins must not
        // be taken over either, so the balance stays at 450.
        Network.Replies[ServiceConstants.PUT_COINS_MARKET] =
            """{"code":200,"data":{"data":{"coins":600,"cash":0,"exp":10,"lv":1,"reward_list":[null]}}}""";

        FinishGame(won: true);

        Assert.True(Says("You win!"));
        Assert.Equal(450, User.coins);
    }

    [Fact]
    public void A_settlement_that_gets_through_after_the_result_says_what_it_brought()
    {
        Game.ReachHome();
        Game.EnterClub();
        Game.Outage = Outage.RepliesLost;
        Game.UntilMatchBegins();
        FinishGame(won: true);
        var shown = Game.BalanceOnScreen().Coins;

        Game.RestoreNetwork();

        var bonus = Saves.GetCachePvpClubs()!.data!.data[0].reward!.first_win.Single().value;
        // The message names the gap between the final total and what the screen showed before, so
        // the sum is worked out from that: with 450 shown, it would be 100 plus the bonus.
        Game.Until(Target.Text($"Your last game has been settled: +{550 + bonus - shown} coins"));
        Assert.Equal(550 + bonus, Game.BalanceOnScreen().Coins);
    }

    [Fact]
    public void A_stake_that_the_server_refuses_does_not_stop_the_game()
    {
        // The server opens this club at a higher level, and so takes no stake and settles nothing.
        Game.ReachHome();
        Game.EnterClub(10102);
        Game.UntilMatchBegins();
        FinishGame(won: true);

        Assert.True(Says("You win!"));
        // Both count what the game sent and not what the server accepted: one of each went out,
        // yet neither side's balance moved from 500.
        Assert.Equal((1, 1), (Stakes, Settlements.Count));
        Assert.Equal((500, 500), (User.coins, CoinsOnServer()));
    }

    /// <summary>
    /// With requests lost, the server has heard nothing and must be told later; with replies lost,
    /// it has already booked them and must not do so again when they are repeated. Both have to end
    /// at the same total.
    /// </summary>
    [Theory]
    [InlineData(Outage.RequestsLost)]
    [InlineData(Outage.RepliesLost)]
    public void A_stake_and_a_settlement_that_the_network_loses_count_once_when_it_recovers(Outage outage)
    {
        Game.ReachHome();
        Game.EnterClub();
        Game.Outage = outage;
        Game.UntilMatchBegins();
        FinishGame(won: true);
        Game.Tap("backBtn");
        Game.Until("playBtn");

        Game.RestoreNetwork();
        Game.Wait(5);

        var bonus = Saves.GetCachePvpClubs()!.data!.data[0].reward!.first_win.Single().value;
        Assert.Equal((550 + bonus, 550 + bonus), (Game.BalanceOnScreen().Coins, CoinsOnServer()));
    }

    // Leaving would settle the game a second time, as lost.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_won_game_cannot_be_left_before_it_is_paid(bool byBackKey)
    {
        Game.ReachMatch();
        AskToLeave();
        Game.Until("leaveBtn");

        Game.EndMatch(won: true);
        // The question was already open when the game was won. It must go away, and asking again
        // must not bring it back.
        AskToLeave();
        Game.Wait(.5);

        Assert.False(Game.Screen.Shows("leaveBtn"));
        Game.Until("headline");
        Assert.Contains("is_win=1", Assert.Single(Settlements));

        void AskToLeave()
        {
            if (byBackKey)
                Game.Press(Key.Escape);
            else
                Game.Poke("menuBtn");
        }
    }

    [Fact]
    public void Leaving_a_game_settles_it_as_lost()
    {
        Game.ReachMatch();
        Game.Leave();
        Game.Wait(1);

        Assert.Contains("is_win=0", Assert.Single(Settlements));
        Assert.True(UILayer.instance.isDisplayPanel(PanelNames.PVP_MENU));
        Assert.False(Game.Screen.Shows("menuBtn"));
        // A game that is left costs the stake of 50 but still brings ten experience.
        Assert.Equal((450, 10), (User.coins, User.exp));
    }

    [Fact]
    public void A_game_left_for_a_new_level_greets_the_level_over_the_clubs()
    {
        // Five points short of level 2, which the ten of a game given up bring.
        Game.ReachHome();
        ServerBooks.SetExperience(Game.World, 45);
        Game.Tap("eightBallBtn");
        Game.Tap("playBtn");
        Game.UntilMatchBegins();

        Game.Leave();

        Game.Until(() => UILayer.instance.existPanel(LevelUpDialogScript.PanelName), "the level-up");
        Assert.True(UILayer.instance.isDisplayPanel(PanelNames.PVP_MENU));
        Assert.Equal(2, User.lv);
        Assert.True(Says("Reward : 2"));
    }

    [Fact]
    public void A_video_pays_for_one_game_only()
    {
        Game.ReachHome();
        // With no coins at all, the entry can only come from the video. The prize of 100 then
        // stands alone, without a stake.
        Game.Grant(Grant.Coins, 0);
        Match.EnterClub(paidByVideo: true);
        Game.EnterClub();
        Game.UntilMatchBegins();
        FinishGame(won: true);
        Assert.Equal((0, 100), (Stakes, User.coins));

        Game.Rematch();
        Game.UntilMatchBegins();

        // One game is settled and the rematch is under way, so one stake is expected: the rematch
        // has to be paid for in coins.
        Assert.Equal(Settlements.Count, Stakes);
    }

    [Fact]
    public void An_opponent_who_is_kept_waiting_leaves()
    {
        Game.ReachMatch();
        FinishGame(won: false);
        Game.Wait(30);

        // After 30 seconds the opponent has gone. The single stake shows that the refused rematch
        // cost nothing.
        Game.Poke("rematchBtn");
        Game.Wait(10);

        Assert.True(Says("Opponent left the room"));
        Assert.Equal(1, Stakes);
    }

    [Fact]
    public void The_way_back_leads_through_an_interstitial_that_is_due()
    {
        Game.ReachMatch();
        FinishGame(won: false);
        Saves.SaveAdsConfig(new() { battle_inner = "1" });

        Game.Tap("backBtn");
        Game.Until(() => IAdNetwork.Current.IsShowing, "the interstitial");
        Assert.True(IAdNetwork.Current.IsShowing);
        // The result stays up beneath the interstitial; the clubs appear only after it.
        Assert.True(Game.Screen.Shows("headline"));

        Game.Until("playBtn");
        Assert.False(Game.Screen.Shows("headline"));
    }

    [Fact]
    public void A_refused_rematch_shows_the_screens_only_interstitial()
    {
        Game.ReachMatch();
        Match.LoseOpponent();
        FinishGame(won: true);
        Saves.SaveAdsConfig(new() { battle_inner = "1" });

        Game.Tap("rematchBtn");
        Game.Until(() => IAdNetwork.Current.IsShowing, "the interstitial", 1);
        Game.Until(() => !IAdNetwork.Current.IsShowing, "its end");
        Game.Tap("backBtn");

        // The way back must reach the next dialog within a second, which leaves no room for a
        // second interstitial.
        Game.Until("okButton", 1);
    }

    [Fact]
    public void The_last_game_of_the_day_offers_no_other()
    {
        const int limitedClub = 10108;
        Game.ReachHome();
        Game.Grant(Grant.Level, 20);
        Game.Grant(Grant.Coins, 5_000_000);
        Game.EnterClub(limitedClub);
        // Each lap leaves the result by asking for another opponent. The fifth such tap would be a
        // sixth game, and meets the message without a stake.
        for (var game = 0; game < 5; game++)
        {
            Game.UntilMatchBegins();
            FinishGame(won: false);
            Game.Tap("switchPlayerBtn");
        }

        Game.Until(Target.Text("can only play 5 times a day"));
        Assert.Equal(5, Stakes);
    }

    [Fact]
    public void The_video_bonus_is_paid_once()
    {
        Game.ReachMatch();
        FinishGame(won: false);

        for (var taps = 0; taps < 2; taps++)
        {
            Game.Poke("videoAdsBtn");
            Game.Wait(10);
        }

        // 450 after the lost game and 50 for the video; a second payment would make it 550.
        Assert.Equal((500, 11), (User.coins, User.cash));
    }

    [Fact]
    public void A_video_beyond_the_days_limit_says_why_it_pays_nothing()
    {
        Game.ReachMatch();
        FinishGame(won: false);
        // Uses up the day's five claims by asking the server directly, so the tap below is the
        // sixth.
        for (var claims = 0; claims < 5; claims++)
            Game.Ask<VideoAdsResponse>(NetworkRequest.Instance.SendVideoAdsCoins);

        Game.Tap("videoAdsBtn");

        Game.Until(Target.Text("Come back tomorrow!"), 10);
    }

    /// <summary>
    /// Two wins or two losses decide a series. The 1200 staked comes back as 2400 or is gone,
    /// whether it took two games or three.
    /// </summary>
    [Theory]
    [InlineData(new[] { true, true }, 2400)]
    [InlineData(new[] { false, true, true }, 2400)]
    [InlineData(new[] { true, false, false }, 0)]
    public void An_all_in_series_is_staked_once_and_paid_at_its_deciding_game(bool[] games, long coins)
    {
        EnterAllIn(coins: 1200);

        foreach (var won in games)
        {
            Game.UntilMatchBegins();
            FinishGame(won);
        }
        Game.Wait(15);

        Assert.Equal((1, coins), (Stakes, User.coins));
        // The expected list holds false for every game but the last: for three games it is false,
        // false, true. So only the settlement of the deciding game carries the bet.
        Assert.Equal([.. games[1..].Select(_ => false), true], Settlements.Select(query => query.Contains("bet=1200")));
        Assert.True(Game.Screen.Shows(coins == 0 ? "moreCoinsBtn" : "switchPlayerBtn"));
    }

    [Fact]
    public void Leaving_an_open_series_stops_its_next_game()
    {
        EnterAllIn(coins: 1200);
        Game.UntilMatchBegins();
        FinishGame(won: true);

        Game.Tap("backBtn");
        Game.Tap("leaveBtn");
        // The next game of a series begins without a tap, so there has to be time for it to appear
        // if leaving did not stop it.
        Game.Wait(15);

        Assert.True(UILayer.instance.isDisplayPanel(PanelNames.PVP_MENU));
        Assert.False(Game.Screen.Shows("menuBtn") || Game.Screen.Shows("leaveBtn"));
    }
}
