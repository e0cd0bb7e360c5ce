/*
 * Checks the quick-chat list of a match by acting as a player does: taps, drags and waits on the
 * game driver, then a look at the texts and widgets shown. Most tests enter with ReachMatch and
 * open the list through chatBtn. The online test instead sets the table's mode and turn by hand
 * and adds the panel directly, so that the turn can change while the list is open.
 */
using SkiaSharp;
using Tablorn.Game.Modes.Online.Match.Chat;
using Tablorn.Game.Table.Controls;

namespace Tablorn.Game.Tests.Realtime;

public sealed class QuickChatTests : GameTest
{
    [Fact]
    public void A_phrase_closes_the_list_and_stays_for_five_seconds_of_its_own()
    {
        Game.ReachMatch();

        // The second phrase comes 3 s after the first and is looked for 4.5 s later. A timer left
        // over from the first would run out 2 s into that wait and take the new phrase with it; at
        // 5.5 s the phrase's own time is up.
        Say("Oops");
        Game.Wait(3);
        Say("You're good");
        Game.Wait(4.5);
        Assert.Contains("You're good", Texts);
        Assert.False(Game.Screen.Shows("ChatItem"));

        Game.Wait(1);
        Assert.DoesNotContain("You're good", Texts);
    }

    [Fact]
    public void An_arrow_says_that_the_list_goes_on_until_its_end_is_in_view()
    {
        Game.ReachMatch();
        Game.Tap("chatBtn");
        Game.Until("ChatItem");
        Game.Wait(.5);
        Assert.True(Game.Screen.Shows("moreBelow"));

        Game.Drag(new(150, 650), new(150, 150));
        Game.Wait(1);

        Assert.False(Game.Screen.Shows("moreBelow"));
        Assert.Contains("Give me a chance!", Texts);
    }

    [Fact]
    public void The_list_leaves_the_power_bar_in_sight()
    {
        Game.ReachMatch();
        Game.Tap("chatBtn");
        Game.Until("ChatItem");
        Game.Wait(.5);

        SKRect Bounds(string name) => ((Widget)World.Scene.Find(name)!).VisiblePixelBounds;
        var (power, list) = (Bounds(CueShotPowerScript.AreaName), Bounds(PvpChatScript.CardName));
        // A widget out of view could have empty bounds that touch nothing, and the next check
        // would then pass without proving anything.
        Assert.True(power.Width > 0 && list.Width > 0);
        Assert.False(power.IntersectsWith(list), $"The list at {list} covers the power bar at {power}.");
    }

    [Fact]
    public void The_list_goes_with_the_table()
    {
        Game.ReachMatch();
        Game.Tap("chatBtn");
        Game.Until("ChatItem");

        Game.EndMatch(won: false);
        Game.Until("rematchBtn");

        Assert.False(UILayer.instance.existPanel(UIPageNameConstant.WT_CHAT_DIALOG));
    }

    [Fact]
    public void In_an_online_match_the_list_blocks_the_pointer_and_leaves_the_turn_alone()
    {
        Game.SignInToEmptyScreen();
        var (table, match) = (GameController.instance, PVPController.instance);
        table.battleModelType = GlobalDef.kBattleModelType.kRealPvp;
        // The player holds the turn first, so opening the list has a turn to lose. It is passed on
        // while the list is open, so closing must neither hand it back nor leave the input
        // blocked.
        match.PassTurn(toPlayer: true);

        UILayer.instance.addPanel(UIPageNameConstant.WT_CHAT_DIALOG);
        Game.Wait(.5);
        Assert.True(match.isTurn2Player_1);
        Assert.False(table.TakesPointerInput);

        match.PassTurn(toPlayer: false);
        Game.Tap("closeBtn");
        Game.Step(2);
        Assert.False(match.isTurn2Player_1);
        Assert.False(table.IsInputBlocked);
    }

    private void Say(string phrase)
    {
        Game.Tap("chatBtn");
        Game.Tap(Target.Text(phrase));
    }
}
