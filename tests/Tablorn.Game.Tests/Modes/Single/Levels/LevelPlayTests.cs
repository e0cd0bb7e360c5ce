/*
 * Plays levels through the real screens against the test server, from home to the map, the table,
 * the result and back. Tests reach a state by tapping named buttons and waiting with Until, since
 * rewards, charges and panels arrive some time after the tap that causes them. Money is checked
 * mostly on the server's balance, so that a doubled or missing payment shows even when the screen
 * looks right. Level gives the running attempt, and MapNode needs the map panel to exist.
 */
using Tablorn.Drive.Levels;
using Tablorn.Game.Modes.Single.Levels;
using Tablorn.Game.Services.Analytics;
using Tablorn.Game.Shop;
using static Tablorn.Game.App.GlobalDef;

namespace Tablorn.Game.Tests.Modes.Single.Levels;

/// <summary>Levels as a player plays them: from the map, through a win or a loss, and back.</summary>
public sealed class LevelPlayTests : GameTest
{
    private static PVEController Level => PVEController.instance;

    /// <summary>
    /// Asks the server's account and not the local user, so a match proves that the payment arrived
    /// there.
    /// </summary>
    private long CoinsOnServer() => Game.BalanceOnServer().Coins;

    [Fact]
    public void A_clear_is_paid_once_and_the_map_then_opens_the_next_level()
    {
        Game.ReachHome();
        var coins = CoinsOnServer();
        Game.OpenLevelMap();
        Game.StartLevel(1);
        Game.Solve();

        Game.Until("singleBtn");
        Assert.True(Says("Level 1 cleared") && Says("+50"));
        Game.Tap("singleBtn");
        Game.Until(() => Game.Screen.Shows("startBtn") && Says("LEVEL 2"), "the next level's start");
        Assert.Equal(coins + 50, CoinsOnServer());
        Assert.Equal(3, Saves.GetPveGateInfo().data.Single().star);
        Assert.Equal(3, MapNode(1).StarsShown);

        // A replay that earns no better stars pays nothing, and offers a video for a few coins instead.
        Game.Tap("closeBtn");
        Game.Wait(1);
        Game.StartLevel(1);
        Game.EndMatch(won: true);
        Game.Until("doubleBtn");
        Assert.True(Says($"+{PveResultWinnerScript.VideoCoins}") && Says("+0"));
        Game.Tap("singleBtn");
        Game.Until("level2");
        // The same sum as after the first clear, so the replay added nothing.
        Assert.Equal(coins + 50, CoinsOnServer());
    }

    [Fact]
    public void A_level_lost_on_its_last_cue_revives_for_coins_and_a_stroke_can_then_be_taken_back()
    {
        Game.ReachHome();
        var coins = CoinsOnServer();
        Game.OpenLevelMap();
        Game.StartLevel(1);
        // Miss returns only when its cue has been taken, so the loop ends exactly at 0 cues.
        while (Level.curHp > 0)
            Miss();

        Game.Until("coinsBtn");
        Game.Tap("coinsBtn");
        Game.UntilCanShoot();
        // The revive must both give three cues and clear the loss, or the level could not go on.
        Assert.Equal((3, kGameResult.kNoResult), (Level.curHp, Level.gameResult));
        // The player can shoot before the server need have booked the charge, so the balance is
        // polled and not read once.
        Game.Until(() => CoinsOnServer() == coins - PveResultLoserScript.RevivePrice, "the revive's charge");

        // The miss after the revive costs a cue that the undo gives back.
        Miss();
        Game.Until(() => Game.CanShoot(), "the cue after the miss");
        Assert.Equal(2, Level.curHp);
        Game.Tap("pvePropsBtn");
        Game.Tap("revocationBtn");
        Game.Tap("yesBtn");
        Game.Until(() => Level.curHp == 3, "the undo");
        Assert.Equal(coins - PveResultLoserScript.RevivePrice - LevelProps.UndoPrice, CoinsOnServer());
    }

    /// <summary>A soft stroke away from the object ball, which pots nothing and costs a cue.</summary>
    private void Miss()
    {
        // Taken before the stroke, for the wait at the end compares against it.
        var cues = Level.curHp;
        Game.UntilCanShoot();
        Game.AimAt(TableSpace.OnBed(TableSpace.Centre + new Vector2(0, -20)));
        Game.Shoot(3);
        Game.Until(() => Level.curHp == cues - 1, "the miss");
    }

    [Fact]
    public void A_pass_ends_the_attempt_once_whatever_comes_after()
    {
        Game.ReachHome();
        Game.OpenLevelMap();
        Game.StartLevel(1);
        Game.Tap("pvePropsBtn");
        Game.Tap("passBtn");
        Game.Tap("yesBtn");

        Game.Until("singleBtn");
        // The pass pays level 1's 50 coins and leaves two passes.
        Assert.Equal((50, 2), (Level.coins, Saves.GetPvePropsPassCount()));
        // Two more attempts to end the settled level follow: the pass notice again, then a win
        // from the developer panel. The five seconds leave time for a second payment or result
        // panel to turn up.
        Facade.Send(NoticeType.CLICK_PVE_PROPS_PASS);
        Game.EnableDeveloper();
        Game.Press(Key.F12);
        Game.Until("star1Btn");
        Game.Tap("star1Btn");
        Game.Wait(5);
        Assert.Equal(50, Level.coins);
        Assert.Single(Game.Screen.Tree(), line => line.Contains("singleBtn", StringComparison.Ordinal));
    }

    [Fact]
    public void The_gift_cue_of_level_5_is_offered_only_after_its_first_clear()
    {
        Game.ReachHome();
        // With levels 1 to 4 cleared, level 5 is the next one to play.
        Game.Grant(Grant.Levels, 4);
        Game.OpenLevelMap();
        Game.Until(() => MapNode(5).HasBox, "the gift box");
        Game.StartLevel(5);
        Game.EndMatch(won: false);
        Game.Until("resetBtn");
        Game.Wait(1);
        Game.Tap("closeBtn");
        Game.Until("level5");
        Game.Wait(3);
        // After a loss the gift must still be missing from the saves, though the map has had three
        // seconds to offer it.
        Assert.Null(Saves.GetPveCueGift());

        Game.StartLevel(5);
        Game.EndMatch(won: true);
        Game.Until("singleBtn", 30);
        Game.Tap("singleBtn");
        Game.Until(() => UILayer.instance.isDisplayPanel(TryOutCueDialogScript.PanelName), "the gift cue", 30);
        Assert.True(Says("Use Now & Play"));
    }

    [Fact]
    public void Play_offline_opens_the_map_and_its_wins_reach_the_server_with_the_next_win_and_are_paid_once()
    {
        Game.ReachHome();
        var coins = CoinsOnServer();
        Game.IsOffline = true;
        Game.Tap("playOfflineBtn");
        Game.Until("level1", 20);
        Game.StartLevel(1);
        Game.EndMatch(won: true);
        Game.Until("singleBtn");
        Game.Tap("singleBtn");
        Game.Until("level2");
        // Read from the local saves, as the game is still offline and the server has not been
        // told.
        Assert.Equal(3, Saves.GetPveGateInfo().data.Single().star);

        Game.IsOffline = false;
        Game.Tap("closeBtn");
        Game.Wait(1);
        Game.StartLevel(2);
        Game.EndMatch(won: true);
        Game.Until("singleBtn");
        Game.Tap("singleBtn");
        // The win on level 2 must carry the offline win along, so the server's total goes to 2 at
        // once.
        Game.Until(() => Game.AccountOnServer().pve?.wg_total == 2, "both levels on the server");
        // Level 1 pays 50 and level 2 pays 60, each a single time.
        Assert.Equal(coins + 50 + 60, CoinsOnServer());
    }

    [Fact]
    public void A_doubled_reward_is_settled_once_though_collect_is_tapped_while_it_shows()
    {
        Game.ReachHome();
        var coins = CoinsOnServer();
        Game.OpenLevelMap();
        Game.StartLevel(1);
        Game.EndMatch(won: true);
        Game.Until("doubleBtn");
        Game.Wait(1);

        Game.Tap("doubleBtn");
        Game.Until(() => User.coins == coins + 100, "the doubled reward");
        // Both buttons are pressed once the doubled 50 has been credited; another settlement would
        // show as a second PUT or as more than 100 coins.
        Game.Poke("singleBtn");
        Game.Poke("closeBtn");
        Game.Until("level2", 20);

        Assert.Single(Network.Queries(HttpMethod.Put, ServiceConstants.PUT_PVE_GATE));
        Assert.Equal(coins + 100, CoinsOnServer());
    }

    [Fact]
    public void A_timed_level_lost_on_time_revives_with_ninety_seconds_on_a_running_clock()
    {
        Game.ReachHome();
        Game.Grant(Grant.Levels, 13);
        Game.OpenLevelMap();
        Game.Until("level14");
        Game.StartLevel(14);
        Assert.True(Level.IsCountDown);

        // One second more than the clock has left, so that it surely runs out.
        Game.Wait(Level.curTimer + 1);
        Assert.True(Says("00:00"));
        Game.Until("coinsBtn");
        Game.Tap("coinsBtn");
        Game.UntilCanShoot();
        Assert.Equal(90, Level.curTimer);
        Game.Wait(5);
        // Five seconds off the 90 leave 85, with one second either way for frame timing.
        Assert.InRange(Level.curTimer, 84, 86);
    }

    [Theory]
    [InlineData(3, true, true)]
    [InlineData(2, true, false)]
    [InlineData(3, false, false)]
    public void The_map_asks_for_a_banner_only_with_banners_on_and_from_their_level(
        int cleared,
        bool banners,
        bool asks
    )
    {
        Game.ReachHome();
        Game.Grant(Grant.Levels, cleared);
        // Saved before the map opens so that it applies to this opening. The threshold is 3, so 2
        // cleared levels ask for nothing, and neither do 3 with banners off.
        Saves.SaveAdsConfig(new() { banner = banners, banner_show_level = 3 });

        Game.OpenLevelMap();

        // The request is recognised by the event it leaves in the telemetry journal in the data
        // folder.
        var journal = Path.Combine(World.DataFolder, TelemetryFile.FileName);
        var asked = File.ReadLines(journal)
            .Any(line => line.Contains("\"name\":\"BannerAds\"", StringComparison.Ordinal));
        Assert.Equal(asks, asked);
    }

    /// <summary>
    /// Throws when the map panel is missing or when the level has no node or more than one.
    /// </summary>
    private static LightGroupScript MapNode(int level) =>
        UILayer
            .instance.Find<PveMapPanel>(PveMapPanel.PanelName)!
            .Node.SelfAndDescendants()
            .OfType<LightGroupScript>()
            .Single(node => node.mLevelId == level);
}
