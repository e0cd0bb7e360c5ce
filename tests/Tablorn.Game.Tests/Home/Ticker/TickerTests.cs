/*
 * Checks the line of news that crosses the top layer, on a shell without a backend game. Announce
 * sends a kind of notice and waits, and IsUp tells whether the ticker's panel still exists, so
 * each test can follow a line from its start to its removal.
 */
using Tablorn.Game.Home.Ticker;

namespace Tablorn.Game.Tests.Home.Ticker;

public sealed class TickerTests : ShellTest
{
    private static bool IsUp => UILayer.instance.existPanel(PanelNames.SEND_NOTIFY);

    [Fact]
    public void Every_kind_has_a_line_which_can_be_sent_away()
    {
        foreach (var kind in NotifyType.NOTIFY_LIST)
        {
            Announce(kind, thenWait: 5);
            Assert.DoesNotContain('<', Assert.Single(Texts));

            Facade.Send(NoticeType.HIDE_NOTIFY_BARRAGE);
            Game.Wait(1);
            Assert.False(IsUp);
        }
    }

    [Fact]
    public void One_line_crosses_at_a_time_whatever_the_game_speed()
    {
        World.Clock.TimeScale = 2.5f;
        // The name looks like markup and must be shown letter for letter.
        Saves.SaveRankPlayer1Name("<size=99>Ada");

        Announce(NotifyType.TYPE_RANK_PLAYER1, thenWait: 10);
        // Sent while the first line is still crossing. Ten seconds later only the first is on
        // screen, so the second has neither replaced it nor joined it.
        Announce(NotifyType.TYPE_TASK_GUIDE, thenWait: 10);
        Assert.Equal(["Player <size=99>Ada ranking #1 in 1 on 1 Play Mode now."], Texts);

        Game.Wait(11);
        Assert.False(IsUp);
    }

    [Theory]
    [InlineData("SplashPanel", false)]
    [InlineData("NewPlayer/GuideGamePanel", true)]
    public void A_line_gives_way_to_the_sign_in_and_to_a_table(string screen, bool isTable)
    {
        Announce(NotifyType.TYPE_TASK_GUIDE, thenWait: 2);
        Assert.True(IsUp);

        UILayer.instance.addPanel(screen, gameplay: isTable);
        Game.Wait(1);

        Assert.False(IsUp);
    }

    private void Announce(string kind, double thenWait)
    {
        Facade.Send(CommandType.SEND_NOTIFY, kind);
        Game.Wait(thenWait);
    }
}
