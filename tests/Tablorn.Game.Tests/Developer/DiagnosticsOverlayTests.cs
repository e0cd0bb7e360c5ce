/*
 * Checks the overlay that F10 shows and hides, by reading its lines from the screen. One test
 * covers frame rate and physics step, the other the lines about real-time play when no room or
 * opponent exists.
 */
using Tablorn.Game.Developer;
using Tablorn.Game.Modes.Online.Match.Service;
using Tablorn.Game.Modes.Online.Transport;
using Tablorn.Protocol.Configuration;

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
        // The step is 1/120 of a second, printed as a float.
        Assert.Contains("TimeStep: 0.008333334", Texts);

        Game.Press(Key.F10);
        // One frame is enough for the overlay to go.
        Game.Step();
        Assert.False(Game.Screen.Shows("fpsLine"));
    }

    [Fact]
    public void The_real_time_lines_show_what_there_is_and_stay_empty_where_there_is_none()
    {
        Game.SignIn();
        Game.EnableDeveloper();
        // Saved before the overlay opens; the rate 0.25 is expected below as 25%.
        Saves.SavePvpConfigModel(new PvpConfigModel { open_pvp = true, pvp_rate = 0.25 });

        Game.Press(Key.F10);
        Game.Wait(1);

        Assert.Contains("真人匹配是否开启 : 是, 匹配真人概率 : 25%, 当前随机概率值 : 0", Texts);
        // The game keeps its match service and heartbeat from the splash on; no room and no opponent yet.
        Assert.Contains($"PVP UID:{PVPService.Instance!.uid}", Texts);
        // With no room joined, counters read 0 and names end after their colon, so the lines are
        // still drawn.
        string[] empty = ["PING:0", "PVP OID:", "URL:", "PerSend:0", "PerReceive:0"];
        Assert.All(empty, line => Assert.Contains(line, Texts));
        Assert.Contains($"压帧:{PVPConstants.Instance.receivePushLocalFrame}", Texts);
    }
}
