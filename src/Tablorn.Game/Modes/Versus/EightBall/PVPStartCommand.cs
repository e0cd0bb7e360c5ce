/*
 * Answers the PVP_START notice by starting a game in the club it names. Execute sets up the
 * analytics, clears a leftover guide source and hands the club and the stake to EightBallStart.
 * DrawBreaker is only passed along there: it is called once the table has loaded, after the shared
 * state has been reset.
 */
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Modes.Versus.Clubs;
using Tablorn.Game.Modes.Versus.Result;
using Tablorn.Game.Table.Shots;
using Tablorn.Game.Table.State;
using static Tablorn.Game.App.GlobalDef;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Modes.Versus.EightBall;

/// <summary>Starts a game in a coin club.</summary>
public sealed class PVPStartCommand : Command<ClubGame>
{
    [Runs<PVPStartCommand>]
    public static readonly Notice<ClubGame> PVP_START = new(PanelNames.PVP_START);

    protected override void Execute(ClubGame game)
    {
        AnalysisCore.instance.initalize(AnalysisCore.ANALYSISTYPE.PVP_PLAY);
        // Only a source that points to the versus menu is cleared; any other is left as it is.
        if (GuidController.instance.openGuidSouceType == kOpenGuidSouceType.kPvpUi)
            GuidController.instance.openGuidSouceType = kOpenGuidSouceType.kNUll;

        new EightBallStart(game.Club)
        {
            AllInStake = game.AllInStake,
            Replaces = [PvpMenuPanel.PanelName, PvpFestivalPanel.PanelName, PvPGameResultScript.PanelName],
            PlayerBreaks = DrawBreaker,
        }.Run();
    }

    // A beginner is shown a break before having to play one.
    private static bool DrawBreaker()
    {
        // The level is tested first, so at level 1 the computer breaks without a draw. Other
        // levels have even odds.
        var playerBreaks = Saves.GetUserInfo().lv != 1 && World.Current.Random.Happens(.5);
        Saves.SaveAllInPlayerFirstPoleLastTime(playerBreaks);
        Saves.SavePvpAllInRound(clear: true);
        if (playerBreaks)
            Saves.setPlayer1RoundTimes();
        return playerBreaks;
    }
}
