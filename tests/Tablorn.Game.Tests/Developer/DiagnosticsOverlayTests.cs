using Tablorn.Game.Developer;

namespace Tablorn.Game.Tests.Developer;

public sealed class DiagnosticsOverlayTests : GameTest
{
    [Fact]
    public void F10_shows_the_frame_rate_and_the_physics_step_and_hides_them_again()
    {
        Game.SignIn();
        Game.EnableDeveloper();

        Game.Press(Key.F10);
        Game.Wait(2);

        var overlay = Assert.IsType<GUIManager>(UILayer.instance.Find<GUIManager>(GUIManager.PanelName));
        Assert.InRange(overlay.FPS, 55, 65);
        Assert.Contains(Texts, text => text.StartsWith("FPS: ", StringComparison.Ordinal));
        Assert.Contains("TimeStep: 0.008333334", Texts);

        Game.Press(Key.F10);
        Game.Step();
        Assert.False(Game.Screen.Shows("fpsLine"));
    }
}
