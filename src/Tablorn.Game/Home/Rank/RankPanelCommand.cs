using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;

namespace Tablorn.Game.Home.Rank;

/// <summary>Opens the leaderboard over the screen that the body names, which is where it leads back to.</summary>
public sealed class RankPanelCommand() : ScreenCommand<RankPanelScript>(RankPanelScript.PanelName, Leaving.Hide)
{
    [Runs<RankPanelCommand>(ByName = true)]
    public static readonly Notice<string?> RANK_START = new(PanelNames.RANK_START);

    protected override void SetUp(RankPanelScript script, string? left) =>
        script.saveLastPanel(left ?? UILayer.HomePanel);
}
