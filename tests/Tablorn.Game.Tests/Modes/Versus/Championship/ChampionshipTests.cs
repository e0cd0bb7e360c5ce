/*
 * Plays an eight-player knockout of three rounds through the game's own screens and compares what
 * the client shows and saves with the server's account. xUnit runs the constructor before each
 * test case, which leaves the player at level 6 on the bracket's opening text, with no match begun
 * and no fee taken. From there a test decides whole matches with Play, or waits for a match to
 * begin and then upsets it by leaving, losing the network or winding a clock. The coin constants
 * are combined into expected balances, so a change to the cup's terms must be made there too.
 */
using Tablorn.Game.Modes.Versus.Championship;
using Tablorn.Game.Modes.Versus.Championship.Bracket;
using Tablorn.Game.Modes.Versus.Championship.Matchmaking;
using Tablorn.Protocol.Shop;

namespace Tablorn.Game.Tests.Modes.Versus.Championship;

/// <summary>Plays the Coral Cup from the home screen, against the real server.</summary>
public sealed class ChampionshipTests : GameTest
{
    private const int Purse = 500;
    private const int Fee = 100;
    private const int Prize = 600;
    /// <summary>
    /// Paid on top of Prize and not counted in mRewardCoins: the champion's reward reads 600, while
    /// the balance grows by 900.
    /// </summary>
    private const int FirstWin = 300;
    private const int RunnerUpPrize = 200;
    private const int PrizeCue = 4004;
    private const string Bracket = "Group1";
    private const string Menu = "club12001";

    public ChampionshipTests()
    {
        Game.ReachHome();
        Game.Grant(Grant.Level, 6);
        Game.Tap("champBtn");
        Game.Until("playBtn");
        Game.Tap("playBtn");
        Game.Until(Target.Text("Eight players, one champion"));
    }

    /// <summary>
    /// Looked up at each use and not kept from the constructor, so a test that enters twice does
    /// not hold on to an earlier instance.
    /// </summary>
    private static ChampionShipData Data => ChampionShipData.GetChampionShipData();

    [Fact]
    public void The_champion_pays_once_and_takes_the_prize_and_the_cue()
    {
        // Checked before the first match, so that finding the cue afterwards proves that the
        // victory gave it.
        Assert.DoesNotContain(PrizeCue, OwnedCues());
        Play(true, true, true);

        Game.Until(Target.Text("Champion!"));
        Game.Until(Target.Text("New cue: Coral Tide"));
        Assert.Equal((Prize, 1), (Data.mRewardCoins, Saves.GetDayChampDoneTimes()));
        Assert.Contains(PrizeCue, OwnedCues());
        // 500 - 100 + 600 + 300 = 1300. The fee is taken once for the three matches, not once for
        // each.
        Assert.Equal(Purse - Fee + Prize + FirstWin, Game.AccountOnServer().coins);

        // The club menu is where the first victory is announced, although its coins are already in
        // the balance checked above.
        Game.Tap("clubsBtn");
        Game.Until(Target.Text("For the first victory in Coral Cup"));
    }

    [Fact]
    public void The_runner_up_sees_the_other_crowned_and_takes_the_smaller_prize()
    {
        Play(true, true, false);

        Game.Until(Bracket);
        // Four quarter-finals, two semi-finals and the final make seven rooms, so room 7 is the
        // final. The bracket must name its winner before the runner-up's verdict appears.
        Assert.Equal(Saves.GetAIUserInfo()?.user_id, Data.championShipRoom.GetRoom(7)?.winner?.user_id);
        Game.Until(Target.Text("Runner-up"));
        Assert.False(Game.Screen.Shows("continueBtn"));
        Assert.Equal((RunnerUpPrize, 1), (Data.mRewardCoins, Saves.GetDayChampDoneTimes()));
        Assert.Equal(Purse - Fee + RunnerUpPrize, Game.AccountOnServer().coins);
        Assert.DoesNotContain(PrizeCue, OwnedCues());
    }

    // The balance that the game started with is out of date: it moved by something else meanwhile.
    [Theory]
    [InlineData("You are out of the championship", 0, false)]
    [InlineData("Runner-up", RunnerUpPrize, true, true, false)]
    public void A_lost_game_shows_only_the_prizes_that_it_paid(string verdict, int coins, params bool[] wins)
    {
        // The last entry is the lost game itself and is played by hand below, so that the balance
        // can be moved during it. With a single entry this call plays nothing.
        Play(wins[..^1]);
        Game.UntilMatchBegins();
        // Only the saved balance on the client moves. A reward worked out as the server's new
        // balance minus this one would come out 70 too high: 70 instead of 0, or 270 instead of
        // 200.
        Saves.ChangeUserInfo(user => user.coins -= 70);
        Game.EndMatch(won: false);

        Game.Until(Target.Text(verdict));
        Assert.Equal(coins, Data.mRewardCoins);
        Assert.True(Data.mRewardExp > 0);
    }

    /// <summary>
    /// One reply lacks the inner data and the other has a null in its reward list. The second does
    /// carry 900 coins and 10 experience, yet the expected reward is zero for both: a reply is
    /// taken whole or not at all.
    /// </summary>
    [Theory]
    [InlineData("""{"code":200,"data":{}}""")]
    [InlineData("""{"code":200,"data":{"data":{"coins":900,"cash":0,"exp":10,"lv":1,"reward_list":[null]}}}""")]
    public void A_settlement_that_cannot_be_read_still_leads_to_the_verdict(string reply)
    {
        Game.UntilMatchBegins();
        // Replaced only after the match has begun, so that getting into the match does not depend
        // on the broken reply.
        Network.Replies[ServiceConstants.PUT_COINS_MARKET] = reply;
        Game.EndMatch(won: true);

        Game.Until(Target.Text("You are through to the semi-final!"));
        Assert.Equal((0, 0), (Data.mRewardCoins, Data.mRewardExp));
    }

    [Fact]
    public void A_player_who_goes_out_early_may_enter_again_if_they_can_pay_a_new_fee()
    {
        Play(true, false);
        Game.Until(Target.Text("You are out of the championship"));
        Game.Tap("continueBtn");

        // Play waits for a match to begin, so this also proves that the button above led into a
        // new championship.
        Play(false);
        Game.Until("continueBtn");
        // Two entries cost 500 - 2 * 100 = 300. Neither counts as a championship done today,
        // unlike the runner-up's, which does.
        Assert.Equal((Purse - 2 * Fee, 0), (Game.AccountOnServer().coins, Saves.GetDayChampDoneTimes()));

        // Grant sets the balance and does not add to it: the 300 coins become 99, one short of the
        // fee.
        Game.Grant(Grant.Coins, Fee - 1);
        Game.Tap("continueBtn");
        Game.Wait(1);
        Assert.False(UILayer.instance.existPanel(PvpChampionMatchPanel.PanelName));
        Game.Press(Key.Escape);
        Game.Grant(Grant.Coins, Fee);
        Game.Wait(1);

        // This matchmaking has no menu beneath it.
        Game.Tap("continueBtn");
        Game.Tap("backBtn");
        Game.Until(Menu);
    }

    [Fact]
    public void Leaving_the_bracket_costs_nothing_and_starts_no_game()
    {
        // This text comes just ahead of the match, so the player leaves at nearly the last moment
        // that is still free.
        Game.Until(Target.Text("Starting..."), 60);
        Game.Leave();
        // Gives a match that was wrongly left running time to appear and to take its fee before
        // the checks.
        Game.Wait(10);

        AssertAtMenu();
        Assert.Equal(Purse, Game.AccountOnServer().coins);
    }

    [Fact]
    public void Leaving_a_game_forfeits_the_fee_and_the_championship()
    {
        // A round is won first, to show that leaving in a later one gives nothing back and pays
        // nothing for the win.
        Play(true);
        Game.UntilMatchBegins();
        Game.Leave();
        Game.Wait(10);

        AssertAtMenu();
        Assert.Equal(Purse - Fee, Game.AccountOnServer().coins);
    }

    [Theory]
    [InlineData(true, "You are out of the championship")]
    [InlineData(false, "You are through to the semi-final!")]
    public void The_side_whose_clock_runs_out_loses(bool isPlayers, string verdict)
    {
        // The clocks count up to 180 seconds, so 179 leaves one second. Both are set alike, and
        // whose turn it is decides which of them runs out.
        Game.UntilMatchBegins();
        UntilTurnOf(isPlayers);
        (Data.playerTime, Data.opponentTime) = (179, 179);
        Game.Until(() => Match.isGameOver, "the end of the clock");

        // The wait also ends when time is sped up, the sign of a shot being played. Without that
        // second condition such a shot would pass unseen, or show only as a missing verdict.
        Game.Until(() => Says(verdict) || World.Clock.TimeScale > 1, "the verdict");
        Assert.True(World.Clock.TimeScale == 1, "A shot was played after the game had ended.");
    }

    [Fact]
    public void A_clock_counts_thinking_and_short_absences_but_not_a_rolling_shot()
    {
        Game.UntilMatchBegins();
        UntilTurnOf(player: true);
        // Taken before the absence, so the last check covers the player's whole turn: neither
        // thinking, being away nor the shot may move the other side's clock.
        var opponentTime = Data.opponentTime;
        Data.playerTime = 94;
        Game.Suspend(TimeSpan.FromSeconds(25));
        Game.Wait(1);
        // 94 + 25 seconds away + 1 second waited = 120, which leaves 60 of the 180 and brings up
        // the one-minute warning.
        Assert.Equal(120, Data.playerTime);
        Game.Until(Target.Text("You have 1 minute left on your clock"), 5);

        Game.Shoot(30);
        var playerTime = Data.playerTime;
        Game.Step(65);
        Assert.Equal((playerTime, opponentTime), (Data.playerTime, Data.opponentTime));
    }

    [Fact]
    public void A_game_won_during_an_outage_is_settled_when_the_network_returns()
    {
        Game.UntilMatchBegins();
        // Cut off before the match ends, so that the settlement is what fails. The network must be
        // back before the retry is tapped.
        Game.IsOffline = true;
        Game.EndMatch(won: true);
        Game.Until("retryBtn");
        Game.Wait(5);
        Game.IsOffline = false;
        Game.Tap("retryBtn");

        Game.Until(Target.Text("You are through to the semi-final!"));
        // The stage has moved on by one round only, so the failed attempt and the retry did not
        // both count.
        Assert.Equal(ChampionShipRoomType.SemiFinal, Data.Stage);
        Assert.True(Data.mRewardExp > 0);
    }

    [Fact]
    public void A_minute_away_from_the_bracket_abandons_the_championship()
    {
        Game.Until(Bracket, 60);
        // The limit lies between the two absences: 59.9 seconds keep the place in the bracket,
        // while 60 already lose it.
        Game.Suspend(TimeSpan.FromSeconds(59.9));
        Game.Wait(1);
        Assert.True(Game.Screen.Shows(Bracket));

        Game.Suspend(TimeSpan.FromSeconds(60));
        Game.Wait(10);
        AssertAtMenu();
    }

    /// <summary>
    /// Decides one match for each entry, in order. It waits for a match to begin before ending it,
    /// so it can be called from the bracket, between rounds or after entering again, and it returns
    /// before the verdict is on screen.
    /// </summary>
    private void Play(params bool[] wins)
    {
        foreach (var won in wins)
        {
            Game.UntilMatchBegins();
            Game.EndMatch(won);
        }
    }

    /// <summary>
    /// The player's turn counts only once a shot can be taken. For the opponent the turn flag is
    /// enough, since the test does not shoot then.
    /// </summary>
    private void UntilTurnOf(bool player) =>
        Game.Until(() => Match.isTurn2Player_1 == player && (!player || Game.CanShoot()), "the turn", 170);

    private void AssertAtMenu()
    {
        Assert.True(Game.Screen.Shows(Menu));
        Assert.False(Game.Screen.Shows(Bracket) || UILayer.instance.existPanel(PanelNames.PVP_CHAMPIONSHIP));
    }

    /// <summary>
    /// Asks the server and not the client's saves, so a cue that was only shown on screen would not
    /// be found. A reply without data gives an empty list.
    /// </summary>
    private IEnumerable<int> OwnedCues() =>
        Game.Ask<MyCueResponse>(NetworkRequest.Instance.GetCuesBag).data?.Select(cue => cue.cue_id) ?? [];
}
