/*
 * Plays the Lucky Shot through its real screens, from the way in to the prize and the next card.
 * Each test starts at home, and most go through OpenFromMiniGames, which ends with the free card
 * showing. From there a test either plays the stroke or closes the card with Escape and sends the
 * result or collect notice itself, which skips the table. Prizes are checked against the server's
 * balance as well as the client's.
 */
using Tablorn.Game.Backend.Records;
using Tablorn.Game.Modes.Single.LuckyShot;
using Tablorn.Game.Table.LuckyShot;
using Tablorn.Protocol.Rewards;
using Tablorn.Protocol.Shop;

namespace Tablorn.Game.Tests.Modes.Single.LuckyShot;

public sealed class LuckyShotScreenTests : GameTest
{
    private const string Route = "/bl/lucky/shot";
    private const string FreeLine = "Stop the ball inside the rings!";
    private const string GoldenLine = "Bigger prizes in every ring!";

    public LuckyShotScreenTests() => Game.ReachHome();

    private static LuckyShotController Lucky => LuckyShotController.instance;

    [Fact]
    public void The_second_launch_opens_the_lucky_shot_and_the_mini_games_open_it_unless_offline()
    {
        // The constructor has already reached home once, so this is the second launch, the one
        // that opens the Lucky Shot unasked.
        Game.Relaunch();
        Game.Until(Target.Text(FreeLine), 30);
        Assert.Equal(LuckyShotCall.FromSplash, Lucky.location);

        Game.Until("playBtn", 10);
        // Escape closes the card without playing, which uncovers the back button.
        Game.Press(Key.Escape);
        Game.Wait(1);
        Game.Tap("backBtn");
        Game.Until("miniGamesBtn");
        Game.Tap("miniGamesBtn");
        Game.Until("luckyShotEntry");
        Game.Wait(0.5);
        // The connection goes before the tap, so the entry itself must notice it and show the
        // dialog instead of the panel.
        Game.IsOffline = true;
        Game.Tap("luckyShotEntry");
        Game.Until("GeneralNoNetworkDialog", 1);
        Assert.False(UILayer.instance.existPanel(LuckyShotGamePanel.PanelName));

        Game.IsOffline = false;
        Game.Tap(Target.Text("Retry"));
        Game.Wait(1);
        OpenFromMiniGames();
        Assert.Equal(LuckyShotCall.FromMiniGames, Lucky.location);
    }

    [Fact]
    public void Back_does_nothing_before_the_first_card_while_the_balls_roll_or_a_result_shows_and_escape_collects()
    {
        // Both listeners are set up before the screen opens so that no notice is missed.
        var played = Hear(NoticeType.LUCKY_SHOT_PLAY);
        var collected = Hear(NoticeType.LUCKY_SHOT_COLLECT);
        OpenFromMiniGames();
        Game.Wait(1);
        AssertBackIsIgnored();

        Game.Until("playBtn", 10);
        Game.Press(Key.Escape);
        Game.Wait(1);
        // Closing the card with Escape sends one play notice whose body is false. The shot is
        // still unplayed and starts from popupPlayBtn.
        Assert.Equal([false], played.Select(notice => notice.Body));
        Game.Tap("popupPlayBtn");
        Game.Solve();
        Game.Wait(0.3);
        AssertBackIsIgnored();
        Game.Until(Target.Text("Well Done!"), 30);
        AssertBackIsIgnored();
        // The day's count has already risen when the result shows, before anything is collected.
        Assert.Equal(1, Saves.GetDayLuckyShot());

        Game.Until("collectBtn", 10);
        Game.Wait(0.5);
        // Two presses of Escape and a tap on the mask all ask to collect, yet only one collect
        // notice may go out, or the prize would be booked repeatedly.
        Game.Press(Key.Escape);
        Game.Press(Key.Escape);
        Game.Wait(0.2);
        Game.Tap("mask");
        Game.Wait(0.5);
        Assert.Single(collected);
    }

    [Fact]
    public void The_free_centre_ring_opens_a_silver_chest_and_the_restart_offers_the_golden_shot()
    {
        var shows = Hear(CommandType.BOX_EFFECT);
        // Read before the shot, so that the difference afterwards is just what the server paid.
        var before = Game.BalanceOnServer();
        OpenFromMiniGames();
        Game.Until("playBtn", 10);
        Game.Wait(1.2);
        Game.Tap("playBtn");
        Game.Solve();
        Game.Until("collectBtn", 30);
        Assert.True(Says("Silver Chest"));
        Game.Wait(0.5);
        Game.Tap("collectBtn");
        Game.Until(() => shows.Count > 0, "the box show");

        var show = Assert.IsType<BoxShow>(shows[0].Body);
        Assert.Equal((MallConstants.BOX_HONOUR, MallConstants.BOX_HONOUR_SILVER), (show.Box.type, show.Box.rank));
        var after = Game.BalanceOnServer();
        // The box must show exactly what the server added. Sum gives 0 for a kind that is absent,
        // so the check also catches coins or cash paid but not shown.
        Assert.Equal(after.Coins - before.Coins, Sum(show.Rewards, MallConstants.REWARD_TYPE_COINS));
        Assert.Equal(after.Cash - before.Cash, Sum(show.Rewards, MallConstants.REWARD_TYPE_CASH));

        Game.Until("playPayBtn", 60);
        Game.Wait(1.5);
        Assert.True(Says("GOLDEN SHOT") && Says(GoldenLine));
        Assert.Contains("1,500", Texts);
        Assert.Contains("1", Texts);
        Assert.EndsWith(LuckyShotUtils.GoldTable, Lucky.tableTrans!.Picture!.Name);
        // The client's own balance must have caught up with the server's by the time the golden
        // card is up.
        Assert.Equal(Game.BalanceOnServer(), new Balance(User.coins, User.cash));
    }

    [Fact]
    public void A_missed_free_shot_leaves_the_golden_shot_whose_centre_ring_opens_the_lucky_chest()
    {
        var shows = Hear(CommandType.BOX_EFFECT);
        OpenFromMiniGames();
        Game.Until("playBtn", 10);
        Game.Wait(1.2);
        Game.Tap("playBtn");
        Game.UntilCanShoot();
        // A stroke this weak stops short of the rings, which uses up the free shot and leaves the
        // paid one.
        Game.Shoot(3);
        Game.Until(Target.Text("Try Again!"), 30);

        Game.Until("playPayBtn", 10);
        Game.Wait(1.2);
        Game.Tap("playPayBtn");
        Game.Solve();
        Game.Until("collectBtn", 30);
        Assert.True(Says("Lucky Chest") && Says("Play again for more Prizes!"));
        Game.Wait(0.5);
        Game.Tap("collectBtn");
        Game.Until(() => shows.Count > 0, "the box show");

        var show = Assert.IsType<BoxShow>(shows[0].Body);
        Assert.Equal((MallConstants.BOX_MASTER, MallConstants.BOX_LUCKYSHOT_PIECE), (show.Box.type, show.Box.rank));
        Assert.Contains(show.Rewards, reward => reward.type == MallConstants.REWARD_TYPE_CUE_CARD);
        Assert.Equal(Game.BalanceOnServer(), new Balance(User.coins, User.cash));
    }

    /// <summary>
    /// A refusal shows the server's own message, while a null reply counts as a lost connection and
    /// shows the general one.
    /// </summary>
    [Theory]
    [InlineData(Wiretap.Refusal, "No.")]
    [InlineData(null, "Net Error")]
    public void A_refused_or_lost_ring_reply_shows_no_prize_and_restarts_with_back_working(string? reply, string toast)
    {
        OpenFromMiniGames();
        Game.Until("playBtn", 10);
        Game.Wait(1.2);
        Game.Tap("playBtn");
        var coins = User.coins;
        // The reply is replaced only after the screen has opened and play was tapped, so the
        // opening runs as usual and just the ring's result fails.
        Network.Replies[Route] = reply;
        Game.Solve();
        Game.Until(Target.Text(toast), 30);

        Game.Until("playPayBtn", 10);
        Assert.False(Game.Screen.Shows("collectBtn"));
        Assert.Equal(coins, User.coins);
        // The paid card is closed first, since the back button must work again after the failure.
        Game.Press(Key.Escape);
        Game.Wait(1);
        Game.Tap("backBtn");
        Game.Until("miniGamesBtn");
    }

    /// <summary>
    /// With one free and one paid shot, a miss leaves one, so the text invites another try whatever
    /// the result. With the last shot gone, result 5 reads as close and 6 as far.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 5, "Try Again!")]
    [InlineData(1, 0, 5, "So Close!")]
    [InlineData(1, 0, 6, "Better Luck Next Time!")]
    public void A_miss_says_try_again_while_a_shot_is_left_and_else_how_near_it_came(
        int free,
        int paid,
        int result,
        string text
    )
    {
        OpenFromMiniGames();
        Game.Until("playBtn", 10);
        // The cache is overwritten while the card is up, so the result notice below counts down
        // from these numbers and not the server's.
        Saves.SaveCacheLuckyShot(
            new()
            {
                data = new()
                {
                    free_times = free,
                    pay_times = paid,
                    total_times = free + paid,
                },
            }
        );
        Game.Press(Key.Escape);
        Game.Wait(1);

        Facade.Send(NoticeType.LUCKY_SHOT_RESULT, result);
        Game.Wait(0.5);
        Assert.True(Says(text));
        // The miss uses one shot of the cached total: 1 + 1 becomes 1, and 1 + 0 becomes 0.
        Assert.Equal(free + paid - 1, Saves.GetCacheLuckyShot()!.data!.total_times);
    }

    [Fact]
    public void Collected_coins_raise_the_saved_coins_at_once_and_the_next_card_comes_five_seconds_later()
    {
        var refreshed = Hear(NoticeType.REFRESH_USER_COINS);
        OpenFromMiniGames();
        Game.Until("playBtn", 10);
        Game.Press(Key.Escape);
        Game.Wait(1);
        var coins = User.coins;

        Facade.Send(
            NoticeType.LUCKY_SHOT_COLLECT,
            new BaseRewardModel { type = MallConstants.REWARD_TYPE_COINS, value = 500 }
        );
        // No time passes between the notice and this check, so the coins must be added while the
        // notice is being handled.
        Assert.Equal(coins + 500, User.coins);
        Assert.Single(refreshed);
        // The card is absent at 4.8 seconds and present at 5.2, which brackets the five-second
        // delay.
        Game.Wait(4.8);
        Assert.False(UILayer.instance.existPanel(LuckyShotStartDialog.PanelName));
        Game.Wait(0.4);
        Assert.True(UILayer.instance.existPanel(LuckyShotStartDialog.PanelName));
    }

    /// <summary>
    /// Only a card that is not the first and follows a free shot starts on its free face. Otherwise
    /// it shows the golden face from the start.
    /// </summary>
    [Theory]
    [InlineData(false, LuckyShotUtils.STATE_FREE, true)]
    [InlineData(true, LuckyShotUtils.STATE_FREE, false)]
    [InlineData(false, LuckyShotUtils.STATE_PAY, false)]
    public void With_no_shot_left_the_card_turns_over_only_just_after_the_days_last_free_shot(
        bool isFirstShot,
        int lastState,
        bool turns
    )
    {
        Saves.SaveCacheLuckyShot(new() { data = new() });
        Saves.SaveCacheLuckyShotInfo(
            new()
            {
                data = new()
                {
                    free = new(),
                    pay = new() { lucky_shot_info = new() },
                },
            }
        );
        // The callback sets up the card as it is added, so both values are known before the checks
        // on its first face.
        UILayer.instance.addPanel<LuckyShotStartDialog>(
            LuckyShotStartDialog.PanelName,
            card =>
            {
                card.SetFirstShot(isFirstShot);
                card.SetLastState(lastState);
            }
        );
        Game.Wait(0.5);
        Assert.Equal(turns, Says("LUCKY SHOT"));
        Assert.Equal(!turns, Says("GOLDEN SHOT"));

        // Four seconds in, the turning card has also reached its golden face. With no shot left
        // there is no button to pay with.
        Game.Wait(3.5);
        Assert.True(Says("GOLDEN SHOT") && Says(GoldenLine));
        Assert.False(Game.Screen.Shows("playPayBtn"));
    }

    /// <summary>
    /// Needs the home screen in front and a free shot left, since it waits for the free card's
    /// line.
    /// </summary>
    private void OpenFromMiniGames()
    {
        Game.Tap("miniGamesBtn");
        Game.Until("luckyShotEntry");
        Game.Wait(0.5);
        Game.Tap("luckyShotEntry");
        Game.Until(Target.Text(FreeLine), 10);
    }

    /// <summary>
    /// Checks both signs of leaving: the panel must still exist, and the mini games button of the
    /// home screen must not have come into view.
    /// </summary>
    private void AssertBackIsIgnored()
    {
        Game.Press(Key.Escape);
        Game.Wait(0.2);
        Assert.True(UILayer.instance.existPanel(LuckyShotGamePanel.PanelName));
        Assert.False(Game.Screen.Shows("miniGamesBtn"));
    }

    private static long Sum(IEnumerable<BaseRewardModel> rewards, int type) =>
        rewards.Where(reward => reward.type == type).Sum(reward => reward.value);
}
