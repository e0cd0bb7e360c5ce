/*
 * Checks that being away for 30 seconds, offline or suspended, ends a game at a staked club, and
 * that practice goes on regardless. Time is simulated, so the limit can be tried from both sides,
 * at 29.9 and at 30 seconds.
 */
using Tablorn.Game.App.Sound;

namespace Tablorn.Game.Tests.Table.Play;

public sealed class AbsenceTests : TableTest
{
    private const int ChampionshipClub = 12001;

    [Theory]
    [InlineData(ClubIds.First, 29.9, false)]
    [InlineData(ClubIds.First, 30, true)]
    [InlineData(ClubIds.Practice, 60, false)]
    public void A_long_outage_ends_a_staked_game_and_the_sound_always_returns(int club, double seconds, bool ends)
    {
        OpenEightBall(club);
        var heard = Hear("MenuPanel");

        Facade.Send(NoticeType.NETWORK_REAL_TIME, false);
        Game.Calendar.Advance(TimeSpan.FromSeconds(seconds));
        // A repeated offline notice must not restart the count, or the 30 second case would never
        // end the game.
        Facade.Send(NoticeType.NETWORK_REAL_TIME, false);
        Facade.Send(NoticeType.NETWORK_REAL_TIME, true);

        Assert.Equal((ends, 1), (heard.Count == 1, SoundManage.instance.changeSoundVolume));
    }

    [Theory]
    [InlineData(ClubIds.First, 29.9, null)]
    [InlineData(ClubIds.First, 30, PanelNames.PVP_MENU)]
    [InlineData(ChampionshipClub, 30, PanelNames.PVP_CHAMPION_MENU)]
    [InlineData(ClubIds.Practice, 60, null)]
    public void A_long_suspension_leads_back_to_the_club_menu(int club, double seconds, string? menu)
    {
        OpenEightBall(club);
        var heard = Hear(PanelNames.PVP_MENU, PanelNames.PVP_CHAMPION_MENU);

        Game.Suspend(TimeSpan.FromSeconds(seconds));

        // With no menu heard, SingleOrDefault gives an empty notification whose name is null,
        // matching the null rows; two menus would make it throw.
        Assert.Equal(menu, heard.SingleOrDefault().Name);
    }
}
