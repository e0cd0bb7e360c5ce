/*
 * Opens the practice table for the club whose fee the practice dialog has just charged. It clears
 * the running score, then runs an EightBallStart that replaces the menus and the dialog the player
 * may have come through.
 */
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Modes.Versus;
using Tablorn.Game.Modes.Versus.Clubs;
using Tablorn.Game.Modes.Versus.EightBall;
using Tablorn.Game.Table.Shots;
using Tablorn.Protocol.Clubs;

namespace Tablorn.Game.Modes.Single.Practice;

/// <summary>Sets up the practice table. The body is the practice club.</summary>
public sealed class PVPracticeCommand : Command<CoinsMarketModel>
{
    protected override void Execute(CoinsMarketModel club)
    {
        AnalysisCore.instance.initalize(AnalysisCore.ANALYSISTYPE.PVP_PLAY);
        // The game-over dialog adds each winner to this value, so without the reset a new visit
        // would carry on the last score.
        Series.Current = default;
        new EightBallStart(club)
        {
            PlayerBreaks = () => true,
            Replaces =
            [
                PvpChampionMenuPanel.PanelName,
                PvpFestivalPanel.PanelName,
                PvpMenuPanel.PanelName,
                PanelNames.SETTINGS_START,
                PracticeDialogScript.PanelName,
            ],
        }.Run();
    }
}
