using Tablorn.Game.App.Panels;
using Tablorn.Game.Modes.Versus.Championship.Progress;

namespace Tablorn.Game.Modes.Versus.Clubs;

/// <summary>Opens the championships, and ends the bracket of one that was being played.</summary>
public sealed class PvpChampionMenuCommand() : ClubMenuCommand(PvpChampionMenuPanel.PanelName)
{
    protected override void SetUp(ClubMenu script, ClubMenuCall? call)
    {
        UILayer.instance.removePanel(PvpChampionProgressPanel.PanelName);
        base.SetUp(script, call);
    }
}
