using Tablorn.Game.Modes.Versus.Transition;

namespace Tablorn.Game.Tests.Modes.Versus.Transition;

public sealed class VersusScreenTests : ShellTest
{
    // A computer that breaks begins on the screen's end, which it would miss if its table were still loading.
    [Fact]
    public void The_versus_screen_parts_only_once_the_game_behind_it_is_ready()
    {
        var (covered, isReady) = (0, false);
        var ends = Hear(NoticeType.PVP_TRANSITION_END.Name);
        PvpTransitionCommand.Show(() => covered++, () => isReady, new() { name = "Ann" }, new() { name = "Bo" });

        Game.Wait(10);
        Assert.Equal((1, 0), (covered, ends.Count));
        Assert.True(UILayer.instance.existPanel(PvpTransitionPanelScript.PanelName));

        isReady = true;
        Game.Until(() => !UILayer.instance.existPanel(PvpTransitionPanelScript.PanelName), "the versus screen to go");
        Assert.Single(ends);
        Assert.False(UILayer.instance.existPanel(PvpTransitionPanelScript.PanelName));
    }
}
