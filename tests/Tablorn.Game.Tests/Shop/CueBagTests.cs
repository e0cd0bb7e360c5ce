/*
 * Opens the bag of cues in the middle of a game and checks what happens to the stroke, the panels,
 * the cue in use and the coins. EnterMatch goes from a fresh start into a club game and, unless
 * told otherwise, waits for the player's turn. The tests then buy, run short or close the bag, and
 * use Hear to collect the notices sent from that point on. One test plays practice instead, where
 * the second player's cue is stored apart from the first's.
 */
using Tablorn.Game.Modes.Versus.EightBall;
using Tablorn.Game.Shop.Cues.Bag;
using Tablorn.Game.Table.Cues;

namespace Tablorn.Game.Tests.Shop;

public sealed class CueBagTests : GameTest
{
    [Fact]
    public void The_back_key_hides_the_bag_under_the_name_it_was_opened_by_and_gives_the_cue_back()
    {
        EnterMatch();
        Game.Tap("cueBtn");
        Game.Until("cueBtn_1");
        Assert.False(Game.CanShoot());

        Game.Press(Key.Escape);
        Game.Wait(1);

        // The panel still exists but is not displayed: Escape hides the bag and does not remove
        // it.
        Assert.True(UILayer.instance.existPanel(GameBagScript.PanelName));
        Assert.False(UILayer.instance.isDisplayPanel(GameBagScript.PanelName));
        Game.UntilCanShoot();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // by way of the cash shop, itself seen from home before the match
    public void The_coins_of_the_bags_shortfall_show_over_the_table_and_back_the_game_goes_on(bool throughCash)
    {
        if (throughCash)
        {
            // Visiting the cash shop from home first means that it was last left towards home.
            // During the match, back must lead to the table all the same.
            Game.ReachHome();
            Game.Tap("cashAddBtn");
            Game.Until("buyPack1");
            Game.Tap("backBtn");
            Game.Until("eightBallBtn");
            EnterMatchFromHome(coins: 800);
        }
        else
            EnterMatch(coins: 800);
        Game.Tap("cueBtn");
        Game.Until("cueBtn_3");
        Game.Wait(1);
        // With 800 coins granted, cue 3 is out of reach and the tap leads to the shortfall dialog.
        Game.Tap("cueBtn_3");
        Game.Tap("moreCoinsBtn");
        Game.Until("buyPack1");
        if (throughCash)
        {
            Game.Tap("cashAddBtn");
            Game.Until(() => UILayer.instance.isDisplayPanel(PanelNames.MALL_CASH_START), "the cash shop");
            Game.Wait(0.5);
        }

        Assert.False(UILayer.instance.existPanel(GameBagScript.PanelName));
        // Listening begins before the way back, so an empty list proves that the match was resumed
        // and not started again.
        var started = Hear(PVPStartCommand.PVP_START.Name);
        Game.Tap("backBtn");
        Game.Wait(1);
        // One tap on back must clear the coin shop, and the cash shop if it lies on top, without
        // showing home.
        Assert.True(UILayer.instance.isDisplayPanel(PanelNames.PVP_START));
        Assert.False(UILayer.instance.isDisplayPanel(PanelNames.MALL_COIN_START));
        Assert.False(UILayer.instance.isDisplayPanel(PanelNames.MALL_CASH_START));
        Assert.False(UILayer.instance.isDisplayPanel(UILayer.HomePanel));
        Assert.Empty(started);
    }

    [Fact]
    public void A_cue_bought_in_the_bag_is_the_one_on_the_table_at_once()
    {
        EnterMatch(coins: 10_000);
        Game.Tap("cueBtn");
        Game.Until("cueBtn_3");
        Game.Wait(1);
        // Listening starts with the bag already open. A single notice then means that the purchase
        // changed the cue once and closing the bag did not announce it again.
        var worn = Hear(NoticeType.CUE_CHANGE_STYLE.Name);

        Game.Tap("cueBtn_3");
        Game.Wait(1);
        Game.Tap("closeBtn");
        Game.Wait(1);

        Assert.Equal(3, Saves.GetUseCue().cue_id);
        Assert.Single(worn);
        Game.UntilCanShoot();
    }

    [Fact]
    public void Closing_the_bag_on_the_computers_turn_gives_the_player_no_stroke()
    {
        // The computer breaks, so right after the beginning the turn is not the player's.
        EnterMatch(untilPlayersTurn: false);
        Assert.False(Match.isTurn2Player_1);
        // Opened directly instead of by the cue button, as it is not the player's turn.
        UILayer.instance.AddDialog(GameBagScript.PanelName, gameplay: true);
        Game.Until("cueBtn_1");
        var freed = Hear(TableNotices.CUE_OPERA.Name);

        Game.Tap("closeBtn");
        Game.Wait(1);

        // Passes with no notice at all as well as with notices that deny the stroke; one that
        // allows it fails.
        Assert.All(freed, notice => Assert.False(notice.Read<CueOpera>().CanAct));
    }

    [Fact]
    public void At_practice_a_cue_bought_on_the_second_players_turn_is_theirs_and_the_coins_are_the_players()
    {
        Game.ReachHome();
        Game.Grant(Grant.Coins, 10_000);
        Game.Tap("practiceBtn");
        Game.Until(Target.Text("Play for 25"));
        Game.Tap("enterBtn");
        Game.UntilMatchBegins();
        Game.UntilCanShoot();
        Game.Shoot(2);
        // The shot hands the turn over; the wait ends when the second player is able to shoot.
        Game.Until(() => !Match.isTurn2Player_1 && Game.CanShoot(), "the second player's turn");
        var coins = User.coins;

        Game.Tap("cueBtn");
        Game.Until("cueBtn_2");
        Game.Tap("cueBtn_2");
        Game.Wait(1);

        // The purchase costs the player 750 coins, but their own cue stays 1. The second player's
        // cue, kept by GetAIUseCue, becomes 2.
        Assert.Equal((coins - 750, 1, 2), (User.coins, Saves.GetUseCue().cue_id, Saves.GetAIUseCue().cue_id));
        Assert.Equal(coins - 750, Game.BalanceOnServer().Coins);
        Assert.True(Says("Equipped"));
    }

    /// <summary>The computer breaks in this game.</summary>
    private void EnterMatch(long coins = 1_000, bool untilPlayersTurn = true)
    {
        Game.ReachHome();
        EnterMatchFromHome(coins, untilPlayersTurn);
    }

    /// <summary>
    /// Must be called with home on the screen. It sets the coins before entering the club, so the
    /// entry is paid from that amount.
    /// </summary>
    private void EnterMatchFromHome(long coins = 1_000, bool untilPlayersTurn = true)
    {
        Game.Grant(Grant.Coins, coins);
        Game.EnterClub();
        Game.UntilMatchBegins();
        if (!untilPlayersTurn)
            return;

        // Up to the player's turn the computer has the table, hence the long limit.
        Game.Until(() => Match.isTurn2Player_1, "the player's turn", 300);
        Game.UntilCanShoot();
    }
}
