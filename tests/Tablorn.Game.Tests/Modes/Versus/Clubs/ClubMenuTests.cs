/*
 * Checks the club menu as a row of cards: which one it starts on, where the cards stand, how they
 * turn over to show their rules, and what happens offline or after a first victory. Most tests
 * open the menu with a level and balance that determine the starting card, then tap cards and read
 * the widget tree, the screen or the saves. One binds a card by itself, without a menu.
 */
using Tablorn.Engine.Ui.Graphics;
using Tablorn.Game.Modes.Versus.Clubs;
using Tablorn.Protocol.Shop;

namespace Tablorn.Game.Tests.Modes.Versus.Clubs;

public sealed class ClubMenuTests : ClubTest
{
    [Theory]
    [InlineData(PanelNames.PVP_MENU, 5, 300, null, 10102)] // the best that can be paid for
    [InlineData(PanelNames.PVP_MENU, 5, 60, null, 10103)] // only the first can: the last that is open
    [InlineData(PanelNames.PVP_MENU, 1, 500, 10106, 10106)]
    [InlineData(PanelNames.PVP_MENU, 5, 300, 777, 10101)]
    [InlineData(PanelNames.PVP_FESTIVAL, 9, 20, null, 11001)]
    [InlineData(PanelNames.PVP_CHAMPION_MENU, 12, 5000, null, 12002)]
    public void A_menu_starts_on_the_club_that_suits_the_player(
        string menu,
        int level,
        long coins,
        int? startOn,
        int centred
    )
    {
        // A club asked for by number wins over the choice by balance, even at level 1. An unknown
        // number such as 777 falls back to the first club, not to the 10102 that 300 coins would
        // choose.
        OpenMenu(level, coins, startOn, menu);

        AssertCentred(centred);
        Assert.Equal(menu, PvpMenuController.instance.getPvpType());

        Game.Press(Key.Escape);
        Game.Until("eightBallBtn");
        Assert.False(UILayer.instance.existPanel(menu));
    }

    // The whole cards that fit stand centred, from the first: none of the room before it stays empty.
    [Theory]
    [InlineData(1366, 768, 3)]
    [InlineData(1920, 1080, 3)]
    [InlineData(1024, 768, 3)]
    public void The_first_club_starts_the_row_at_the_margin(int width, int height, int wholeCards)
    {
        Game.Resize(width, height);
        OpenMenu();

        // Cards cut off by an edge of the screen are left out. The rest are sorted from the left,
        // so the first and last give the two margins.
        var cards = World
            .Get<WidgetTree>()
            .VisibleWidgets()
            .OfType<PvpMenuItemScript>()
            .Select(card => card.PixelBounds)
            .Where(card => card.Left >= 0 && card.Right <= width)
            .OrderBy(card => card.Left)
            .ToList();
        Assert.Equal(wholeCards, cards.Count);
        Assert.Equal(cards[0].Left, width - cards[^1].Right, tolerance: 2);
        Assert.Equal(cards[0].MidX, Game.Screen.Locate("club10101")!.Value.X, tolerance: 1);
        // Here the chosen card stands at the left margin and not in the middle of the screen, so
        // this check is about which club is chosen.
        AssertCentred(10101);

        TapAndSettle("club10102");
        AssertCentred(10102);
        // The positions were measured before the tap, so this shows that choosing the second club
        // did not move the row: the second of three cards is already in the middle.
        Assert.Equal(cards[1].MidX, Game.Screen.Locate("club10102")!.Value.X, tolerance: 1);
        Assert.Equal(cards[1].MidX, width / 2f, tolerance: 1);
    }

    [Fact]
    public void A_side_card_comes_to_the_middle_and_the_middle_one_turns_over()
    {
        // At this level the menu starts on another club, which makes 10101 a side card: its first
        // tap only chooses it.
        OpenMenu(level: 3);

        TapAndSettle("club10101");
        AssertCentred(10101);
        Assert.False(IsMatchmaking);

        TapAndSettle("ruleBtn");
        Assert.True(Says("Any pocket will do."));
        Assert.False(Game.Screen.Shows("playBtn"));

        // Escape first turns the card back. It must not close the menu while the rules are
        // showing.
        Game.Press(Key.Escape);
        Game.Wait(1);
        Assert.True(Game.Screen.Shows("playBtn"));
        Assert.True(UILayer.instance.existPanel(PanelNames.PVP_MENU));

        TapAndSettle("ruleBtn");
        TapAndSettle("reverseBtn");
        TapAndSettle("playBtn");
        Assert.True(IsMatchmaking);
        // The search for an opponent relies on what is saved on entering: the chosen club, its
        // first-win coins and the opponents' settings.
        Assert.Equal(10101, Saves.GetPvpCurCoinsMkData().id);
        Assert.Equal(100, Saves.GetFirstWinCoins());
        Assert.NotEmpty(Saves.GetCKAIConfigs());
    }

    [Fact]
    public void A_card_bound_again_shows_the_rules_of_the_club_that_it_is_bound_to()
    {
        var card = new PvpMenuItemScript();
        World.Scene.Spawn(new Widget { Children = [card] });

        card.UpdateContent(0, new() { id = 10101, rules = "Any pocket will do.\nNo fouls." });
        // Binding the same club twice must not double its lines.
        card.UpdateContent(0, new() { id = 10101, rules = "Any pocket will do.\nNo fouls." });
        Game.Step();
        Assert.Equal(["Any pocket will do.", "No fouls."], Rules());

        card.UpdateContent(1, new() { id = 10102, rules = "Call the pocket." });
        Game.Step();
        Assert.Equal(["Call the pocket."], Rules());

        // The rules are told from the card's other labels by their closing full stop, so rules
        // used in this test have to end with one. Each line of the text becomes its own label.
        List<string> Rules() =>
            [
                .. card.SelfAndDescendants()
                    .OfType<Label>()
                    .Select(label => label.Text)
                    .Where(text => text.EndsWith('.')),
            ];
    }

    [Fact]
    public void Offline_the_last_list_is_shown_and_nothing_is_entered()
    {
        // Home is reached while still online, so that there is a saved list to fall back on.
        Game.ReachHome();
        Game.IsOffline = true;
        Facade.Send(CommandType.PVP_MENU, new(UILayer.HomePanel));
        Game.Wait(1);

        Game.Poke("playBtn");
        Game.Wait(1);

        Assert.False(IsMatchmaking);
        Assert.False(Game.Screen.Shows("clubsLoading"));
    }

    [Fact]
    public void A_first_victory_is_celebrated_once_and_not_paid_twice()
    {
        Game.ReachHome();
        // Puts the record of a victory in place without playing for it. The menu shows it when it
        // opens.
        Saves.SaveMarketFirstWin(
            [new() { type = MallConstants.REWARD_TYPE_COINS, value = 100 }],
            10101,
            "Harbour Room"
        );
        TapAndSettle("eightBallBtn");
        Assert.True(Says("For the first victory in Harbour Room"));

        TapAndSettle("okButton");

        Assert.Null(Saves.GetMarketFirstWin());
        // The 100 coins are only announced here: the balance stays at 500, and closing the message
        // removes the record so that it does not return.
        Assert.Equal(500, User.coins);
    }
}
