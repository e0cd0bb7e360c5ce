/*
 * Drives the cue shop of a running game and compares what the screen shows with the saved user and
 * the server's records. The shop is opened either through OpenCueShop, by the buttons a player
 * would tap, or by sending MALL_CUE_START with a CueShopCall that names the tab. A tap only starts
 * a request, so the tests wait for its reply before they assert, except where the missing wait is
 * the case under test. The private helpers below also serve as steps of the last test, which
 * compares the books after each one.
 */
using Tablorn.Drive.Monkeying;
using Tablorn.Game.Shop.Cues;
using Tablorn.Protocol.Shop;

namespace Tablorn.Game.Tests.Shop;

public sealed class CueShopTests : GameTest
{
    [Fact]
    public void A_cue_costs_the_price_its_row_shows_is_equipped_and_joins_the_owned_tab_when_that_is_chosen_again()
    {
        OpenCueShop(coins: 10_000);
        Assert.True(Says("2,000"));

        Game.Tap("cueBtn_3");
        Game.Wait(1);

        // The row's price of 2,000 takes the 10,000 coins down to 8,000. The server is asked
        // separately below, since a client that only subtracted for itself would pass this line.
        Assert.Equal((8_000, 3), (User.coins, Saves.GetUseCue().cue_id));
        Assert.Equal(8_000, Game.BalanceOnServer().Coins);
        Game.Tap("tabOwned");
        Game.Wait(0.5);
        Assert.True(Game.Screen.Shows("cue_3"));
    }

    [Theory]
    [InlineData("tabPremium", "cueBtn_2004", "You need more cash!")]
    [InlineData("tabStandard", "cueBtn_6", "You need more coins!")]
    public void A_purchase_that_the_balance_cannot_pay_asks_for_more_and_changes_nothing(
        string tab,
        string button,
        string title
    )
    {
        // 1,000 coins are too few for cue 6, and cue 2004 has to be paid in cash, so both rows of
        // data end in a refusal. Cue 1 is the one in use before and after.
        OpenCueShop(coins: 1_000);
        TapAndSettle(tab);

        Game.Tap(button);
        Game.Until(Target.Text(title));

        Assert.Equal((1_000, 1), (Game.BalanceOnServer().Coins, Saves.GetUseCue().cue_id));
    }

    [Theory]
    [InlineData("tabStandard")]
    [InlineData("tabPremium")]
    public void Along_a_category_a_dearer_cue_shows_more_of_every_attribute(string tab)
    {
        OpenCueShop(coins: 0);
        TapAndSettle(tab);

        // A cue can have more than one row in the scene, so the rows are reduced to one per cue
        // id. The pattern drops rows without a cue as well as cues that cost nothing, and the sort
        // by cost makes neighbours in the list neighbours in price.
        var rows = World
            .Scene.Roots.SelectMany(root => root.SelfAndDescendants())
            .OfType<MallCueItemScript>()
            .Where(row => row.Active && row.Cue is { cost: > 0 })
            .DistinctBy(row => row.Cue!.cue_id)
            .OrderBy(row => row.Cue!.cost)
            .ToList();

        // Without this floor an empty or single-row list would pass, because the loops below would
        // have no pair to compare.
        Assert.True(rows.Count >= 4, $"{rows.Count} priced cues shown");
        // Zipping the list with itself shifted by one gives each neighbouring pair: four rows make
        // three pairs. Attributes are matched by position, and the comparison is strict, so two
        // cues with an equal value fail.
        foreach (var (cheaper, dearer) in rows.Zip(rows.Skip(1)))
        foreach (var (low, high) in cheaper.Attributes.Zip(dearer.Attributes))
            Assert.True(
                high.Shown > low.Shown,
                $"{dearer.Cue!.name} at {dearer.Cue.cost} shows {high.Shown} against {low.Shown} of {cheaper.Cue!.name}"
            );
    }

    [Fact]
    public void A_reply_acts_on_the_cue_that_was_tapped_though_the_list_has_changed_meanwhile()
    {
        OpenCueShop(coins: 10_000);
        Game.Tap("cueBtn_3");
        // No wait stands between the two taps, so the list is switched while the purchase is still
        // on its way.
        Game.Tap("tabPremium");
        Game.Wait(1);

        Assert.Equal(3, Saves.GetUseCue().cue_id);
        // The manager's list should by now be that of the premium tab. A reply applied by row
        // position, not by cue id, would mark one of its cues as bought.
        Assert.DoesNotContain(CueDataMgr.Get.GetData(), cue => cue.is_buy == 1);
    }

    [Fact]
    public void The_upgrade_takes_one_tap_at_a_time_and_its_equip_changes_the_saved_cue()
    {
        Game.ReachHome();
        Game.GrantPieces(3001, 4 + 4);
        Game.Grant(Grant.Coins, 10_000);
        Facade.Send(
            MallCueStartCommand.MALL_CUE_START,
            new CueShopCall(UILayer.HomePanel, MallCuePanelScript.TAB_OWNED)
        );
        Game.Until("cueBtn_3001");
        Game.Tap("cueBtn_3001");
        Game.Until("upgradeBtn");

        // The second tap comes at once, while the first request is still out, and must be dropped:
        // one PUT is sent and 2,000 of the 10,000 coins are taken, not 4,000.
        Game.Tap("upgradeBtn");
        Game.Tap("upgradeBtn");
        Game.Wait(1);
        Assert.Single(Network.Queries(HttpMethod.Put, ServiceConstants.KEY_CUE_UPGRADE));
        Assert.True(Says("Level 2"));
        Assert.Equal(8_000, User.coins);

        // Once the upgrade is done the same button equips the cue, so this third tap puts 3001
        // into use at its new level 2.
        Game.Tap("upgradeBtn");
        Game.Wait(1);
        Assert.Equal((3001, 2), (Saves.GetUseCue().cue_id, Saves.GetUseCue().lv));
        Assert.Equal(3001, Game.AccountOnServer().cue?.cue_id);
    }

    [Fact]
    public void A_trial_that_runs_out_leaves_the_owned_list_within_a_second()
    {
        Game.ReachHome();
        var free = Game.Ask<RVCueListResponse>(done => NetworkRequest.Instance.getRVCueList(4, done)).data!;
        var lent = free.rv_cue_list[0].cue_id;
        Game.Ask<RVFreeCueGetResponse>(done => NetworkRequest.Instance.postRVCueGet(lent, done));
        Facade.Send(
            MallCueStartCommand.MALL_CUE_START,
            new CueShopCall(UILayer.HomePanel, MallCuePanelScript.TAB_OWNED)
        );
        Game.Until($"cue_{lent}");

        // The owned tab stays open for the whole hour, so the row has to vanish by itself, with no
        // reopening to refresh the list.
        Game.Wait(TimeSpan.FromMinutes(60).TotalSeconds);

        Assert.False(Game.Screen.Shows($"cue_{lent}"));
        // The server is asked directly, past the screen, to show that the trial has ended there
        // too and not just in the list.
        var equip = Game.Ask<UseCueResponse>(done => NetworkRequest.Instance.UseCue(lent, done));
        Assert.NotEqual(ServiceConstants.CODE_OK, equip.code);
    }

    [Fact]
    public void A_trial_that_ran_out_behind_another_tab_is_not_listed_when_the_owned_tab_opens()
    {
        Game.ReachHome();
        var free = Game.Ask<RVCueListResponse>(done => NetworkRequest.Instance.getRVCueList(4, done)).data!;
        var lent = free.rv_cue_list[0].cue_id;
        Game.Ask<RVFreeCueGetResponse>(done => NetworkRequest.Instance.postRVCueGet(lent, done));
        Facade.Send(
            MallCueStartCommand.MALL_CUE_START,
            new CueShopCall(UILayer.HomePanel, MallCuePanelScript.TAB_STANDARD)
        );
        Game.Until("tabOwned");
        // The standard tab is in front when the trial ends, so no owned row is there to be
        // removed; the owned tab has to leave the cue out when it is built.
        Game.Wait(TimeSpan.FromMinutes(60).TotalSeconds);

        Game.Tap("tabOwned");
        Game.Wait(1);

        Assert.False(Game.Screen.Shows($"cue_{lent}"));
    }

    [Fact]
    public void After_a_Master_rows_chest_and_its_show_the_cue_shop_counts_the_pieces_that_it_gave()
    {
        Game.ReachHome();
        Game.Grant(Grant.Cash, 100);
        Facade.Send(
            MallCueStartCommand.MALL_CUE_START,
            new CueShopCall(UILayer.HomePanel, MallCuePanelScript.TAB_MASTER)
        );
        Game.Tap("cueBtn_4001");
        Game.Tap("buyBoxBtn");
        // Escape is pressed only once the show's panel exists; sent earlier, the key would reach
        // whichever screen was in front.
        Game.Until(() => UILayer.instance.existPanel(Tablorn.Game.Shop.Boxes.BoxEffectPanel.PanelName), "the show");
        Game.Press(Key.Escape);
        Game.Wait(1.5);

        // A platinum chest holds two or three pieces of one of the two Master cues of its grade.
        Assert.Contains(Texts, text => text is "2/4" or "3/4");
        // The data behind the rows must agree with the text. A cue without a pieces record gives
        // null, which matches neither 2 nor 3.
        Assert.Contains(
            CueDataMgr.Get.GetData(),
            cue => cue.cue_id is 4001 or 4004 && cue.pieces?.user_pieces_num is 2 or 3
        );
    }

    [Fact]
    public void After_purchases_lost_replies_a_kill_an_upgrade_and_the_bag_the_screen_the_server_and_the_ledger_agree()
    {
        Game.ReachHome();
        Game.Grant(Grant.Coins, 100_000);
        // The pieces are for the later upgrade step, whose helper relies on cue 3002 being in the
        // owned tab.
        Game.GrantPieces(3002, 8);
        (string Name, Action Act)[] steps =
        [
            ("a buy", () => BuyInShop(MallCuePanelScript.TAB_STANDARD, "cueBtn_2")),
            ("a refused buy", () => BuyInShop(MallCuePanelScript.TAB_PREMIUM, "cueBtn_2004")),
            (
                "a buy whose reply is lost",
                () => BuyInShop(MallCuePanelScript.TAB_STANDARD, "cueBtn_3", Outage.RepliesLost)
            ),
            ("a kill in mid-purchase", () => KillWhileBuying("cueBtn_4")),
            ("an upgrade", Upgrade),
            ("an equip and a buy from the bag", EquipAndBuyInBag),
        ];

        // The books are compared after every step, so a mismatch is reported under the name of the
        // step that caused it. Walking home first gives the next step the home panel from which it
        // opens the shop.
        foreach (var (name, act) in steps)
        {
            act();
            Game.WalkHome();
            ServerBooks.AssertAgree(Game, name);
        }
    }

    /// <summary>
    /// Grants the coins before the shop opens, then goes in button by button. Finding cueBtn_3
    /// shows that the list has arrived, and the last half second lets it settle before a test taps
    /// a row.
    /// </summary>
    private void OpenCueShop(long coins)
    {
        Game.ReachHome();
        Game.Grant(Grant.Coins, coins);
        Game.Tap("shopBtn");
        Game.Until("cueBtn");
        Game.Tap("cueBtn");
        Game.Until("cueBtn_3");
        Game.Wait(0.5);
    }

    private void BuyInShop(int tab, string button, Outage outage = Outage.None)
    {
        Facade.Send(MallCueStartCommand.MALL_CUE_START, new CueShopCall(UILayer.HomePanel, tab));
        Game.Until(button);
        Game.Wait(0.5);
        // The outage starts after the list has loaded and ends after the purchase has had 1.5
        // seconds, so it touches neither the opening of the shop nor the steps that follow.
        Game.Outage = outage;
        Game.Tap(button);
        Game.Wait(1.5);
        Game.Outage = Outage.None;
    }

    private void KillWhileBuying(string button)
    {
        Facade.Send(
            MallCueStartCommand.MALL_CUE_START,
            new CueShopCall(UILayer.HomePanel, MallCuePanelScript.TAB_STANDARD)
        );
        Game.Until(button);
        Game.Wait(0.5);
        Game.Tap(button);
        // Relaunching straight after the tap, without a wait, ends the game before it can deal
        // with the reply.
        Game.Relaunch();
        Game.ReachHome();
    }

    private void Upgrade()
    {
        Facade.Send(
            MallCueStartCommand.MALL_CUE_START,
            new CueShopCall(UILayer.HomePanel, MallCuePanelScript.TAB_OWNED)
        );
        Game.Until("cueBtn_3002");
        Game.Tap("cueBtn_3002");
        Game.Until("upgradeBtn");
        Game.Tap("upgradeBtn");
        Game.Wait(1.5);
        Game.Tap("closeBtn");
        Game.Wait(1);
    }

    /// <summary>
    /// Works from inside a match: it equips cue 1, buys cue 5 and then leaves the table, so that
    /// the caller can walk home.
    /// </summary>
    private void EquipAndBuyInBag()
    {
        Game.EnterClub();
        Game.UntilMatchBegins();
        Game.Tap("cueBtn");
        Game.Until("cueBtn_1");
        Game.Tap("cueBtn_1");
        Game.Wait(1);
        // The pointer has to rest over the list for the wheel to scroll it. At most ten notches
        // are tried, and if cueBtn_5 is still out of sight the tap below has nothing to hit.
        Game.MovePointer(Game.Screen.Locate("cueBtn_1")!.Value);
        for (var notches = 0; notches < 10 && !Game.Screen.Shows("cueBtn_5"); notches++)
        {
            Game.Scroll(-3);
            Game.Wait(0.3);
        }
        Game.Tap("cueBtn_5");
        Game.Wait(1.5);
        Game.Tap("closeBtn");
        Game.Wait(1);
        Game.Leave();
    }
}
