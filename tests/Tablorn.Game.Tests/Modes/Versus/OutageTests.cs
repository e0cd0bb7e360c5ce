/*
 * Cuts the network in mid-match, retries in vain, restores it two seconds later and checks that
 * the game can still be played to its result.
 */
namespace Tablorn.Game.Tests.Modes.Versus;

public sealed class OutageTests : GameTest
{
    [Fact]
    public void A_match_goes_on_when_the_network_returns_just_after_a_vain_retry()
    {
        Game.ReachMatch();
        Game.IsOffline = true;
        Game.Until("retryBtn");
        Game.Tap("retryBtn");
        Game.Wait(2);

        Game.IsOffline = false;
        Game.Wait(2);

        Game.Play();
        Game.Until("headline");
    }
}
