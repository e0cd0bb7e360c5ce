/*
 * Checks how the pocket call, the exit dialog, the settings and the turn decide whether the cue
 * and its controls are available. Tests open a table, reach a dialog by notices or through the
 * menu with Choose, and then read the match state and what the screen shows. Simulated waits
 * matter here, since a dialog may ignore a tap that comes too early.
 */
using Tablorn.Game.Table.Controls;
using Tablorn.Game.Table.Cues;

namespace Tablorn.Game.Tests.Table.Cues;

public sealed class TableDialogTests : CueTest
{
    private const string Pocket = "PotDownLeft";

    [Fact]
    public void The_cue_and_the_controls_wait_for_the_called_pocket_and_a_hasty_tap_calls_none()
    {
        OpenEightBall();
        CueControls.ShowCue(false);
        CueControls.ShowControls(false);
        Facade.Send(NoticeType.PVP_SHOW_POT, true);
        Game.Notify(NoticeType.CUE_ALL_STOP);

        // This tap lands on the pocket in the same step as the dialog's notices and must be
        // ignored. The identical tap a second later is accepted, so timing alone makes the
        // difference.
        Game.Tap(PixelAt(-5.5f, -2.8f));
        Game.Wait(1);
        Assert.Equal(("", false), (Match.choosePot, Cue.Stick.Active));

        Game.Tap(PixelAt(-5.5f, -2.8f));
        Game.UntilCanShoot();
        Assert.Equal(Pocket, Match.choosePot);
        Assert.Equal([Pocket], TableSpace.PocketNames.Where(name => Game.Screen.Shows(name)));
    }

    [Fact]
    public void The_computers_call_is_its_own_and_brings_no_controls_back()
    {
        OpenEightBall();
        Match.PassTurn(toPlayer: false);
        Game.Notify(NoticeType.PVP_RESET_TIMER);
        Facade.Send(NoticeType.PVP_SHOW_POT, true);
        Game.Wait(1);

        // During the computer's turn a tap on a pocket must not call it; only the notice below
        // sets the call.
        Game.Tap(PixelAt(5.5f, 2.8f));
        Assert.Equal("", Match.choosePot);
        Facade.Send(NoticeType.PVP_CHOOSE_POT, Pocket);
        Game.Wait(1);

        // The cue returns so that the computer's stroke can be seen, while the power bar stays
        // hidden from the player.
        Assert.Equal((Pocket, true, false), (Match.choosePot, Cue.Stick.Active, Game.Screen.Shows("powerBar")));
    }

    [Theory]
    [InlineData(ClubIds.First, "You will lose the game and your entry fee.", "PVP_EXIT_GAME_AND_GET_RESULT", WayOut)]
    [InlineData(ClubIds.AllIn, "You will lose the game and prize!", "pvp_game_result")]
    public void Leaving_warns_of_its_cost_and_then_takes_the_clubs_way_out(
        int clubId,
        string warning,
        params string[] way
    )
    {
        OpenEightBall(new CoinsMarketModel { id = clubId, is_all_in = clubId == ClubIds.AllIn ? 1 : 0 });
        var heard = Hear(NoticeType.PVP_EXIT_GAME_AND_GET_RESULT.Name, CommandType.PVP_GAME_RESULT.Name, WayOut);

        Choose("leaveBtn");
        Assert.Contains(warning, Texts);
        // The dialog's confirming button has the same name as the menu entry that opened it, hence
        // the second tap.
        Game.Tap("leaveBtn");

        // The comparison covers names, count and order, so the all-in club must send its one
        // notice and neither of the other two.
        Assert.Equal(way, heard.Select(notification => notification.Name));
    }

    [Fact]
    public void The_exit_dialog_holds_the_cue_through_a_new_turn_and_the_back_key_frees_it()
    {
        OpenEightBall();
        Choose("leaveBtn");

        // Either of these notices could hand the cue back, so the dialog's hold has to outlast
        // both.
        Facade.Send(TableNotices.CUE_OPERA, CueOpera.Free);
        Game.Notify(NoticeType.PVP_RESET_TIMER);
        Assert.False(Game.CanShoot());

        Game.Press(Key.Escape);
        Game.Wait(0.5);
        Assert.True(Game.CanShoot() && !Game.Screen.Shows("keepGameBtn"));
    }

    [Fact]
    public void The_second_player_at_practice_has_the_cue_back_after_the_settings()
    {
        OpenEightBall(new CoinsMarketModel { id = ClubIds.Practice });
        // At the practice club the other side is played by hand too, so the cue must come back
        // although the turn is not the first player's.
        Match.PassTurn(toPlayer: false);
        Choose("settingsBtn");
        Assert.False(Game.CanShoot());

        Game.Press(Key.Escape);

        Assert.True(Game.CanShoot());
    }

    [Fact]
    public void The_exit_dialog_goes_with_its_table()
    {
        OpenEightBall();
        Choose("leaveBtn");

        Game.Notify(RemoveGamePlayCommand.REMOVE_GAME_PLAY);

        Assert.False(Game.Screen.Shows("keepGameBtn"));
    }

    private void Choose(string menuEntry)
    {
        foreach (var button in new[] { "menuBtn", menuEntry })
        {
            // The pause after a tap gives the menu time to open before its entry is tapped.
            Game.Tap(button);
            Game.Wait(0.4);
        }
    }
}
