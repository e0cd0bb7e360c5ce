/*
 * Checks the server switch on the splash screen, which only developers see. The first class starts
 * its driver with the developer option already set, because the switch appears before a test could
 * sign in; the second uses a plain driver and expects no switch.
 */
namespace Tablorn.Game.Tests.Developer;

public sealed class SplashSwitchTests() : DrivenTest<GameDriver>(new GameDriver(new DriveOptions { Developer = true }))
{
    [Fact]
    public void Switching_the_server_erases_every_preference_with_the_login_before_the_game_quits()
    {
        Game.Until("serverSwitchBtn");
        // Stores a login and a server type first, so that their absence after the tap shows the
        // erasure.
        Saves.SaveUserCookie("id=7; ");
        Saves.SaveSocketServerType(3);
        Assert.Contains("切换(正式)", Texts);

        Game.Tap("serverSwitchBtn");

        Assert.True(World.Lifetime.IsQuitRequested);
        // The debug flag reads true after the erasure, so the choice of server outlives it.
        Assert.Equal(("", 0, true), (Saves.GetUserCookie(), Saves.GetSocketServerType(), Saves.IsDebug()));
        Assert.Contains("切换(测试)", Texts);
    }

    [Fact]
    public void A_real_time_server_is_stored_and_the_game_quits()
    {
        Game.Until("serverSwitchBtn");

        Game.Tap(Target.Text("Test 2"));

        Assert.Equal((2, true), (Saves.GetSocketServerType(), World.Lifetime.IsQuitRequested));
    }
}

public sealed class SplashWithoutDeveloperTests : GameTest
{
    [Fact]
    public void A_players_splash_has_no_server_switch()
    {
        var seen = false;
        Game.Until(() =>
        {
            // Remembers a sighting in any polled frame; one look at the end would miss a switch
            // that had come and gone.
            seen |= Game.Screen.Shows("serverSwitchBtn");
            return Game.Screen.Shows("eightBallBtn");
        });
        Assert.False(seen);
    }
}
