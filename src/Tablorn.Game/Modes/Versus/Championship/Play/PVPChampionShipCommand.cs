/*
 * Turns the player's current room into a running eight-ball game. The opponent comes from the
 * shared championship data, which is then cleared for the new game; the opponent is saved, an open
 * exit dialog is closed, and the start sequence runs with the menu and bracket panels listed for
 * replacement.
 */
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Modes.Versus.Championship.Progress;
using Tablorn.Game.Modes.Versus.Clubs;
using Tablorn.Game.Modes.Versus.EightBall;
using Tablorn.Game.Table.Menu;
using Tablorn.Game.Table.Shots;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Modes.Versus.Championship.Play;

/// <summary>Starts the game of the player's room: a single one, with a toss for the break.</summary>
public sealed class PVPChampionShipCommand : Command
{
    [Runs<PVPChampionShipCommand>(ByName = true)]
    public static readonly Notice PVP_CHAMPIONSHIP = new(PanelNames.PVP_CHAMPIONSHIP);

    protected override void Execute()
    {
        var data = ChampionShipData.GetChampionShipData();
        // Covers both a missing room and an empty opposing seat; returning here leaves the
        // championship data and the open panels as they were.
        if (data.championShipRoom.currentRoom?.Opponent is not { } opponent)
            return;

        AnalysisCore.instance.initalize(AnalysisCore.ANALYSISTYPE.CHAMPION_PLAY);
        data.clear();
        Saves.SaveAIUserInfo(opponent);

        // It is too late to leave from the bracket.
        UILayer.instance.removePanel(ExitDialogScript.PanelName);
        new EightBallStart(data.mMarketModel)
        {
            Panel = PanelNames.PVP_CHAMPIONSHIP,
            Replaces = [PvpChampionMenuPanel.PanelName, PvpChampionProgressPanel.PanelName],
            PlayerBreaks = () => World.Current.Random.Happens(.5),
        }.Run();
    }
}
