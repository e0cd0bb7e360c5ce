/*
 * Checks the tap codes that start and stop the automatic test, entered as real taps on the match
 * screen. Rounds are counted by the entry requests that reach the server, so a second POST means
 * that a second round began.
 */
using Tablorn.Game.Developer.AutoTest;

namespace Tablorn.Game.Tests.Developer;

public sealed class FirstHitTestTests : GameTest
{
    private static readonly Vector2 EmptySpot = new(640, 30);

    private int Entries => Network.Queries(HttpMethod.Post, ServiceConstants.POST_COINS_MARKET).Count;

    /// <summary>Taps a code, after a pause that keeps the taps before it out of it.</summary>
    private void TapTheCode(int[] groups)
    {
        // Waiting past the longest pause cuts off earlier taps, which could otherwise count
        // towards the first group.
        Game.Wait(TapCode.LongestPause + 0.5);
        foreach (var taps in groups)
        {
            for (var i = 0; i < taps; i++)
            {
                Game.Tap(EmptySpot);
                Game.Wait(0.2);
            }
            // Together with the 0.2 seconds after the last tap this leaves about 1.5 seconds
            // between groups, long enough to separate them and short enough to keep the code
            // alive.
            Game.Wait(1.3);
        }
    }

    [Fact]
    public void The_start_code_plays_round_after_round_and_the_stop_code_ends_it_at_once()
    {
        Game.EnableDeveloper();
        Game.ReachHome();
        Game.Tap("eightBallBtn");
        Game.Until("playBtn");

        TapTheCode([3, 3, 3]);
        Game.UntilMatchBegins();
        var struck = Hear(NoticeType.CUE_BOW);
        Game.Until(() => Entries == 2, "the second round", 120);

        Assert.Contains(struck, shot => shot.Read<float>() == 40);
        TapTheCode([2, 2]);
        // A running test would have entered another round in this time.
        Game.Wait(60);
        Assert.Equal(2, Entries);
        Assert.True(GameController.instance.CueBall is not null, "The stopped test left the table all the same");
    }

    [Fact]
    public void Without_the_developer_keys_the_start_code_does_nothing()
    {
        Game.ReachHome();
        Game.Tap("eightBallBtn");
        Game.Until("playBtn");

        TapTheCode([3, 3, 3]);
        Game.Wait(10);

        Assert.Equal(0, Entries);
    }
}
